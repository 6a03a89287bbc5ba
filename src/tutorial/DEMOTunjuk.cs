using System.Numerics;
using WordSlide.Platform.Engine;
using WordSlide.Shell;

namespace WordSlide.Tutorial;

/// <summary>
/// A practice hand (<c>DEMOTunjuk3</c>, <c>DEMOTunjuk4</c>, <c>DEMOTunjuk7</c>, <c>DEMOTunjuk8</c>,
/// <c>DEMOTunjuk11</c>, <c>DEMOTunjuk12</c>, <c>DEMOTunjuk15</c>): shown while its tile is the allowed
/// tile, pointing at that tile with the looping five-frame hand; hidden otherwise with its clock kept,
/// so a hand shown at two steps goes on where it stopped. Tiles 4, 8 and 12 are allowed in two
/// different slots, so the hand is drawn where its tile stands.
/// </summary>
public sealed class DEMOTunjuk : Component
{
    public DEMOTunjuk(int tile) => Tile = tile;

    /// <summary>The tile N the hand waits for.</summary>
    public int Tile { get; }

    /// <summary>The hand as a whole; its five frames lie inside it.</summary>
    public SceneObject? _objectTunjuk;

    /// <summary>The frames <c>_objectTunjuk1</c> .. <c>_objectTunjuk5</c>, at 1..5.</summary>
    public readonly SceneObject?[] Frames = new SceneObject?[6];

    /// <summary>The hand's animation clock.</summary>
    public float _waktuTunjuk;

    /// <summary>The tile's object, which the hand points at; its fingertip rests at the tile's centre.</summary>
    public SceneObject? FollowedTile;

    /// <summary>From the tile's centre to the centre of each frame.</summary>
    public Vector2 Offset;

    private RunWatch _run;

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        var s = Context.State;
        if (_run.NewRun(s)) _waktuTunjuk = 0;

        var hand = Need(_objectTunjuk);
        if (s.DEMONomorKlik._aktifKotakDEMO != Tile)
        {
            hand.Hide();
            return;
        }
        hand.Show();
        FollowTile(hand);
        PointingHand.Step(ref _waktuTunjuk, DeltaTime, Frames);
    }

    private void FollowTile(SceneObject hand)
    {
        if (FollowedTile == null) return;
        var at = FollowedTile.Position + Offset;
        hand.Position = at;
        for (int k = 1; k < Frames.Length; k++)
            if (Frames[k] is { } frame) frame.Position = at;
    }
}
