/*
 * Checks VisualSignature, a number that stands for what a scene looks like: it must change with
 * the picture and hold still while the picture does. The first tests change one property at a time
 * in a tiny scene built by Small. The later ones step the real game through its menu and a board,
 * and collect the signatures in a set whose size is the number of different pictures.
 */
using System.Numerics;
using WordSlide.Platform.Engine;
using WordSlide.Tests.Shell;

namespace WordSlide.Tests.Platform.Engine;

public class VisualSignatureTests
{
    private static readonly Material Blue = new("Blue", new Rgba(0, 0, 255));
    private static readonly Material Red = new("Red", new Rgba(255, 0, 0));

    /// <summary>
    /// Root has neither image nor text, so Box and Label are the only objects that draw. One frame
    /// is run before the scene is handed out.
    /// </summary>
    private static (SceneRuntime Runtime, SceneObject Box, SceneObject Label) Small()
    {
        SceneObject box = null!, label = null!;
        var runtime = EngineFixture.Runtime(s =>
        {
            var root = s.Create("Root");
            box = s.Create("Box", root);
            box.Position = new Vector2(100, 100);
            box.Size = new Vector2(50, 50);
            box.Image = new UiImage(Blue);
            label = s.Create("Label", root);
            label.Text = new UiText(28) { Text = "ten" };
        });
        runtime.Step();
        return (runtime, box, label);
    }

    /// <summary>
    /// Each row makes one change to the box or the label. Setting an equal text through a new
    /// string instance counts as a change too, so the signature does not go by the letters alone.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> Changes => new()
    {
        { "moved", (b, _) => b.Position += new Vector2(1, 0) },
        { "resized", (b, _) => b.Size = new Vector2(50, 51) },
        { "hidden", (b, _) => b.Hide() },
        { "another look", (b, _) => b.Image!.Material = Red },
        { "another pose", (b, _) => b.Image!.Variant = 3 },
        { "turned", (b, _) => b.Image!.Rotation = 10 },
        { "another shape", (b, _) => b.Image!.Shape = Shape.Circle },
        { "new words", (_, l) => l.Text!.Text = "eleven" },
        { "same words anew", (_, l) => l.Text!.Text = new string("ten".AsSpan()) },
        { "another ink", (_, l) => l.Text!.Color = new Rgba(1, 2, 3) },
        { "bigger letters", (_, l) => l.Text!.FontSize = 30 },
        { "a number shown", (_, l) => l.Text!.SetNumber(7) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_visible_change_changes_the_signature(string change, Action<SceneObject, SceneObject> apply)
    {
        var (runtime, box, label) = Small();
        ulong before = VisualSignature.Of(runtime.Scene);

        apply(box, label);

        // The row's name is the failure message, since two differing numbers would not tell which
        // change went unnoticed.
        Assert.True(before != VisualSignature.Of(runtime.Scene), change);
    }

    [Fact]
    public void An_object_that_draws_nothing_does_not_count()
    {
        var (runtime, _, _) = Small();
        ulong before = VisualSignature.Of(runtime.Scene);

        // Box and Label are children of Root, so this also relies on a parent's move leaving their
        // signatures alone.
        runtime.Scene.Get("Root").Position = new Vector2(5, 5);
        runtime.Step(10);

        Assert.Equal(before, VisualSignature.Of(runtime.Scene));
    }

    [Fact]
    public void The_start_menu_without_the_welcome_hand_stays_the_same_picture_and_costs_no_allocation()
    {
        // The stored value keeps the welcome hand away, which would otherwise keep the picture
        // moving.
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", 1)));
        game.Step(30);
        ulong rest = VisualSignature.Of(game.Scene);
        var seen = new HashSet<ulong>();

        long allocated = Allocations.Steady(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                game.Step();
                // Adding a value the set already holds allocates nothing, so a steady picture
                // keeps the set out of the measurement.
                seen.Add(VisualSignature.Of(game.Scene));
            }
        });

        Assert.Equal([rest], seen);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void The_welcome_hand_changes_the_picture_while_it_moves()
    {
        var game = ShellGame.Start();
        var seen = new HashSet<ulong>();
        for (int i = 0; i < 48; i++)
        {
            game.Step();
            seen.Add(VisualSignature.Of(game.Scene));
        }

        // Several distinct pictures are asked for, not one per frame, as the hand need not move in
        // each of the 48.
        Assert.True(seen.Count >= 5, $"{seen.Count} pictures in one loop of the hand");
    }

    [Fact]
    public void A_board_changes_while_it_deals_and_rests_once_dealt()
    {
        var game = ShellGame.Start(ShellGame.Stored(("NilaiWelcome", 1)));
        game.OpenBoard(1);
        // Restarting through the help dialog sets off a deal, which the loop below then watches
        // from its first frame.
        game.PressAll("L44HelpButton", "L44HelpRestart", "L44RestartOk");
        var dealing = new HashSet<ulong>();
        for (int i = 0; i < 300; i++)
        {
            game.Step();
            dealing.Add(VisualSignature.Of(game.Scene));
        }
        // Gives the last movements time to finish, so that the frames collected next show only the
        // board at rest.
        game.StepSeconds(2);
        var resting = new HashSet<ulong>();
        for (int i = 0; i < 120; i++)
        {
            game.Step();
            resting.Add(VisualSignature.Of(game.Scene));
        }

        // The logic moves each tile in steps (the drawing glides between them): at least one new
        // picture for every tile that flies in.
        Assert.True(dealing.Count >= BoardProfiles.L44.Tiles, $"{dealing.Count} pictures in the deal");
        Assert.Single(resting);
    }
}
