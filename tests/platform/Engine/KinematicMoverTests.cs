/*
 * Moves a body towards a single block and checks where KinematicMover leaves it. Solid colliders
 * stop a move at contact, while triggers, bodies and hidden solids let it through. Each test
 * builds its two-object scene with MoverAndBlock and compares the mover's final position.
 */
using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class KinematicMoverTests
{
    /// <summary>
    /// The mover itself is a Body; the kind argument applies to the block alone. The mover is set
    /// inside the scene callback, which has run by the time Runtime returns.
    /// </summary>
    private static (SceneRuntime Runtime, SceneObject Mover) MoverAndBlock(
        Vector2 start, Vector2 moverSize, Vector2 block, Vector2 blockSize, ColliderKind kind)
    {
        SceneObject? mover = null;
        var rt = EngineFixture.Runtime(s =>
        {
            mover = s.Create("Mover");
            mover.Position = start;
            mover.AddCollider(moverSize, ColliderKind.Body);
            var b = s.Create("Block");
            b.Position = block;
            b.AddCollider(blockSize, kind);
        });
        return (rt, mover!);
    }

    // Mover 20x20 at the origin, a 20x20 solid block, a move of 200 towards it.
    [Theory]
    [InlineData(100, 0, 200, 0, 80, 0)]
    [InlineData(-100, 0, -200, 0, -80, 0)]
    [InlineData(0, 100, 0, 200, 0, 80)]
    [InlineData(0, -100, 0, -200, 0, -80)]
    [InlineData(100, 100, 200, 200, 80, 80)]
    [InlineData(-100, 50, -200, 100, -80, 40)]
    [InlineData(100, 10, 200, 0, 80, 0)]
    [InlineData(100, 30, 200, 0, 200, 0)]
    [InlineData(100, 20, 200, 0, 200, 0)]
    [InlineData(-100, 0, 200, 0, 200, 0)]
    [InlineData(100, 0, 50, 0, 50, 0)]
    public void AMoveStopsAtContactWithASolidCollider(float bx, float by, float mx, float my, float ex, float ey)
    {
        var (_, mover) = MoverAndBlock(default, new(20, 20), new(bx, by), new(20, 20), ColliderKind.Solid);

        // Contact comes when the positions are 10 + 10 = 20 apart, so a block at 100 stops the
        // mover at 80. The whole move is cut at that point with no sliding: towards (-100, 50) it
        // ends at 0.4 of the way, (-80, 40). A block offset by exactly 20 is only grazed and does
        // not stop it.
        new KinematicMover(mover).Move(new Vector2(mx, my));

        Assert.Equal(ex, mover.Position.X, 3);
        Assert.Equal(ey, mover.Position.Y, 3);
    }

    // Layout-sized numbers whose contact position does not come out exact in single precision, so a
    // stop can leave the mover a rounding error inside the block.
    [Theory]
    [InlineData(484.1f, 782.9f, 93.5f, 104.5f, 1, 0, 96.2f, 31.2f)]
    [InlineData(264.1f, 233.5f, 117.8f, 60.7f, -1, 0, 196.5f, 27f)]
    [InlineData(406.5f, 24.1f, 64.2f, 103.7f, 0, 1, 137.6f, 27.6f)]
    [InlineData(14.4f, 584.3f, 20.8f, 85.1f, 0, -1, 152.6f, 1.5f)]
    public void AMoverThatHasStoppedAtASolidStaysOutsideItOnFurtherMoves(
        float x, float y, float w, float h, float dx, float dy, float distance, float step)
    {
        var start = new Vector2(x, y);
        var size = new Vector2(w, h);
        var direction = new Vector2(dx, dy);
        var block = start + direction * distance;
        var (_, mover) = MoverAndBlock(start, size, block, size, ColliderKind.Solid);
        var m = new KinematicMover(mover);

        // The slowest case needs 67.5 / 1.5 = 45 steps to reach the block, so the remaining moves
        // push against it, where a rounding error could let the mover in.
        for (int i = 0; i < 200; i++) m.Move(direction * step);

        var gap = Vector2.Abs(block - mover.Position);
        // Both objects have the same size, so at contact their positions differ by one full width
        // or height along the move.
        Assert.Equal(dx != 0 ? w : h, dx != 0 ? gap.X : gap.Y, 2);
        Assert.False(mover.Collider!.Overlaps(mover.Scene.Get("Block").Collider!));
    }

    [Theory]
    [InlineData(ColliderKind.Trigger)]
    [InlineData(ColliderKind.Body)]
    public void TriggersAndBodiesDoNotBlock(ColliderKind kind)
    {
        var (_, mover) = MoverAndBlock(default, new(20, 20), new(100, 0), new(20, 20), kind);

        new KinematicMover(mover).Move(new Vector2(200, 0));

        Assert.Equal(new Vector2(200, 0), mover.Position);
    }

    [Fact]
    public void AHiddenSolidDoesNotBlock()
    {
        var (rt, mover) = MoverAndBlock(default, new(20, 20), new(100, 0), new(20, 20), ColliderKind.Solid);
        // The block is still in the scene and still Solid; being hidden is enough to take it out
        // of the way.
        rt.Scene.Get("Block").Hide();

        new KinematicMover(mover).Move(new Vector2(200, 0));

        Assert.Equal(new Vector2(200, 0), mover.Position);
    }
}
