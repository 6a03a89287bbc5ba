/*
 * Checks when components get their first Start and their updates as objects are hidden and shown.
 * Probes write each call to a shared log, and the tests compare its order after stepping the
 * runtime. The expected order within a frame is starts, then button handlers, then updates, with a
 * further round of starts when a handler shows a panel. Updates follow the role of a component
 * rather than the order of creation.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class FirstActivationTests
{
    private readonly CallLog _log = new();

    [Fact]
    public void ComponentsOfAHiddenPanelGetNoCalls()
    {
        Probe? inPanel = null;
        var rt = EngineFixture.Runtime(s =>
        {
            var panel = s.Create("Panel");
            panel.Hide();
            inPanel = s.AddProbe("InPanel", _log, panel);
        });

        rt.Step(5);

        Assert.Equal(0, inPanel!.Starts);
        Assert.Equal(0, inPanel.Updates);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The panel can be shown between frames or from within the frame by a handler; both must give
    /// the same log.
    /// </summary>
    public enum ShowBy { BeforeTheFrame, ButtonHandler }

    [Theory]
    [InlineData(ShowBy.BeforeTheFrame)]
    [InlineData(ShowBy.ButtonHandler)]
    public void EveryComponentShownInAFrameStartsBeforeAnyUpdates(ShowBy showBy)
    {
        SceneObject? panel = null, button = null;
        var rt = EngineFixture.Runtime(s =>
        {
            // Outside is active from the beginning and its role falls between those of Motion and
            // Display, so its update must land between theirs although it started long before.
            s.AddProbe("Outside", _log, role: FrameRole.Tile);
            panel = s.Create("Panel");
            panel.Hide();
            s.AddProbe("Motion", _log, panel, FrameRole.TileMotion);
            s.AddProbe("Display", _log, panel, FrameRole.Display);
            s.AddProbe("Controller", _log, panel, FrameRole.LevelController);
            button = s.Create("ShowButton");
            button.Button = new UiButton().Bind(() => panel.Show(), "Test.Show");
        });
        rt.Step(2);
        // Drops the start and updates of Outside, leaving only the frame in which the panel
        // appears.
        _log.Clear();

        if (showBy == ShowBy.BeforeTheFrame) panel!.Show();
        else rt.Press(button!);
        rt.Step();

        // Controller was created last in the panel but starts and updates first, because its role
        // decides.
        Assert.Equal(
            ["start Controller", "start Motion", "start Display",
             "update Controller", "update Motion", "update Outside", "update Display"],
            _log.Lines);
    }

    [Fact]
    public void APanelShownByAFirstActivationStartsInThatFrameBeforeAnyUpdate()
    {
        // As on launch, when the board selection reopens a board from its first activation.
        var rt = EngineFixture.Runtime(s =>
        {
            var panel = s.Create("Panel");
            panel.Hide();
            s.AddProbe("Selector", _log).OnStart = _ => panel.Show();
            s.AddProbe("Controller", _log, panel, FrameRole.LevelController);
            s.AddProbe("Menu", _log, panel);
        });

        rt.Step();

        // Menu shares Selector's role and starts right after it. Controller has an earlier role
        // but starts last, as it became active only during Selector's start; the updates then
        // return to role order.
        Assert.Equal(["start Selector", "start Menu", "start Controller", "update Controller", "update Selector", "update Menu"],
            _log.Lines);
    }

    [Fact]
    public void AComponentShownDuringTheUpdatesStartsOnTheNextFrame()
    {
        SceneObject? panel = null;
        var rt = EngineFixture.Runtime(s =>
        {
            panel = s.Create("Panel");
            panel.Hide();
            // One shown component runs before the one that shows it, one after.
            s.AddProbe("EarlyRole", _log, panel, FrameRole.LevelController);
            s.AddProbe("Shower", _log, role: FrameRole.Tile).OnUpdate = p =>
            {
                // The probe raises Updates before it calls the hook, so the panel is shown during
                // the second frame.
                if (p.Updates == 2) panel.Show();
            };
            s.AddProbe("LateRole", _log, panel, FrameRole.Shell);
        });
        rt.Step(2);
        // LateRole comes after Shower in role order, yet it gets no call in the frame that shows
        // it: without its Start it may not update.
        Assert.Equal(["start Shower", "update Shower", "update Shower"], _log.Lines);
        _log.Clear();

        rt.Step();

        Assert.Equal(["start EarlyRole", "start LateRole", "update EarlyRole", "update Shower", "update LateRole"], _log.Lines);
    }

    [Theory]
    [InlineData("Panel")]
    [InlineData("Timer")]
    public void HidingPausesATimerAndShowingResumesItWithoutAnotherStart(string hidden)
    {
        Probe? timer = null;
        var rt = EngineFixture.Runtime(s =>
        {
            var panel = s.Create("Panel");
            timer = s.AddProbe("Timer", _log, panel);
        });
        rt.Step(10);
        float before = timer!.Timer;

        rt.Scene.Get(hidden).Hide();
        rt.Step(30);
        // Exact equality is right here, since a paused timer has nothing added to it.
        Assert.Equal(before, timer.Timer);
        Assert.Equal(10, timer.Updates);

        rt.Scene.Get(hidden).Show();
        rt.Step(5);
        // Ten updates before hiding and five after showing make 15; the thirty hidden frames count
        // for nothing, and Start is not repeated.
        Assert.Equal(15, timer.Updates);
        Assert.Equal(1, timer.Starts);
        Assert.True(timer.Timer > before);
    }

    [Fact]
    public void AButtonPressedInTheFrameItsPanelFirstActivatesFindsThePanelStarted()
    {
        SceneObject? panel = null, toggle = null;
        Probe? controller = null;
        var rt = EngineFixture.Runtime(s =>
        {
            panel = s.Create("Panel");
            panel.Hide();
            controller = s.AddProbe("Controller", _log, panel, FrameRole.LevelController);
            toggle = s.Create("Toggle", panel);
            // The handler looks at Starts at the moment it runs, so the log itself tells whether
            // the press came too early.
            toggle.Button = new UiButton().Bind(
                () => _log.Add(controller!.Starts == 1 ? "press after start" : "press before start"), "Test.Toggle");
        });
        rt.Step(2);

        // Shown by an update of the frame before, pressed in the first frame it is active.
        panel!.Show();
        // The press is given while the panel is active but not yet started, so the coming frame
        // has to run Start before it delivers the press.
        rt.Press(toggle!);
        rt.Step();

        Assert.Equal(["start Controller", "press after start", "update Controller"], _log.Lines);
    }
}
