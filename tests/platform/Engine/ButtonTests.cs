/*
 * Checks how buttons receive presses and clicks, using scenes whose handlers write to a shared
 * log. Press names a button object directly, while Click takes a point and has to find the button
 * there. Either is given between frames and its effect is read after the next step, so the log
 * shows which handlers ran and in what order.
 */
using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class ButtonTests
{
    private readonly CallLog _log = new();

    /// <summary>
    /// Makes a square button centred on the position, whose handler logs "press" and its name.
    /// </summary>
    private SceneObject AddButton(Scene s, string name, SceneObject? parent, Vector2 position, float size)
    {
        var o = s.Create(name, parent);
        o.Position = position;
        o.Size = new(size, size);
        o.Button = new UiButton().Bind(() => _log.Add("press " + name), "Test." + name);
        return o;
    }

    [Fact]
    public void HandlersRunInBindingOrderBeforeTheUpdates()
    {
        SceneObject? button = null;
        var rt = EngineFixture.Runtime(s =>
        {
            // The controller is here to show that handlers come before updates: its line must
            // follow all three of theirs.
            s.AddProbe("Controller", _log, role: FrameRole.LevelController);
            button = s.Create("Button");
            button.Button = new UiButton()
                .Bind(() => _log.Add("first"), "Test.First")
                .Bind(() => _log.Add("second"), "Test.Second")
                .Bind(() => _log.Add("third"), "Test.Third");
        });
        // The first step uses up the controller's start, and clearing the log leaves only the
        // lines of the frame with the press.
        rt.Step();
        _log.Clear();

        rt.Press(button!);
        rt.Step();

        Assert.Equal(["first", "second", "third", "update Controller"], _log.Lines);
        Assert.Equal(["Test.First", "Test.Second", "Test.Third"], button!.Button!.HandlerNames);
    }

    public enum Blocked { HiddenButton, HiddenParent, NotInteractable }

    [Theory]
    [InlineData(Blocked.HiddenButton)]
    [InlineData(Blocked.HiddenParent)]
    [InlineData(Blocked.NotInteractable)]
    public void APressOrClickOnAButtonThatCannotTakeItDoesNothing(Blocked how)
    {
        SceneObject? button = null, panel = null;
        var rt = EngineFixture.Runtime(s =>
        {
            panel = s.Create("Panel");
            button = AddButton(s, "Button", panel, new(100, 100), 50);
        });
        switch (how)
        {
            // Hiding the parent leaves the button's own state alone, so this case proves that a
            // hidden ancestor blocks it too.
            case Blocked.HiddenButton: button!.Hide(); break;
            case Blocked.HiddenParent: panel!.Hide(); break;
            case Blocked.NotInteractable: button!.Button!.Interactable = false; break;
        }

        // Both routes are tried: the direct press, and a click on the button's centre. The two
        // steps after them would also reveal a press that was merely delayed by a frame.
        rt.Press(button!);
        rt.Click(new(100, 100));
        rt.Step(2);

        Assert.Empty(_log.Lines);
    }

    // Back (100..300) holds Child (140..200); Front (180..380) is a later sibling of Back.
    [Theory]
    [InlineData(null, 110, 110, "Back")]
    [InlineData(null, 150, 150, "Child")]
    [InlineData(null, 190, 190, "Front")]
    [InlineData(null, 250, 250, "Front")]
    [InlineData(null, 370, 370, "Front")]
    [InlineData(null, 500, 500, null)]
    [InlineData("hide Front", 190, 190, "Child")]
    [InlineData("hide Front", 250, 250, "Back")]
    [InlineData("disable Front", 190, 190, "Child")]
    [InlineData("disable Front", 250, 250, "Back")]
    [InlineData("hide Back", 150, 150, null)]
    [InlineData("disable Child", 150, 150, "Back")]
    public void AClickGoesToTheTopmostActiveInteractableButton(string? change, float x, float y, string? expected)
    {
        var rt = EngineFixture.Runtime(s =>
        {
            // A child's position is not relative to its parent: Child at 170 with size 60 covers
            // 140 to 200. The point 190 therefore lies in all three buttons, and the later sibling
            // Front wins over Back and its child.
            var root = s.Create("Root");
            var back = AddButton(s, "Back", root, new(200, 200), 200);
            AddButton(s, "Child", back, new(170, 170), 60);
            AddButton(s, "Front", root, new(280, 280), 200);
        });
        if (change != null)
        {
            // The change reads as a verb and an object name. Hiding Back takes Child away with it,
            // so 150 hits nothing, whereas disabling Child lets the click fall through to Back.
            var target = rt.Scene.Get(change.Split(' ')[1]);
            if (change.StartsWith("hide", StringComparison.Ordinal)) target.Hide();
            else target.Button!.Interactable = false;
        }

        // The hit test is checked first, then the click has to reach that same button and log
        // exactly one press.
        Assert.Equal(expected, rt.HitTest(new(x, y))?.Name);
        rt.Click(new(x, y));
        rt.Step();
        Assert.Equal(expected == null ? [] : ["press " + expected], _log.Lines);
    }
}
