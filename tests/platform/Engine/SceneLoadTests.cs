/*
 * Checks when a requested scene load happens and what outlives it. LoadScene only notes the
 * request: the current frame finishes its updates, physics and end-of-frame callbacks on the old
 * scene, and then the new one is built. Components are made anew with each build, while the state
 * held by the runtime's context carries on.
 */
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

public class SceneLoadTests
{
    private readonly CallLog _log = new();

    [Fact]
    public void ALoadTakesEffectAfterTheFrameAndItsEndOfFrameCallbacks()
    {
        var builds = new List<Scene>();
        var rt = EngineFixture.Runtime((s, index) =>
        {
            builds.Add(s);
            s.AddProbe("Loader", _log, role: FrameRole.LevelController).OnUpdate = p =>
            {
                // The same builder serves both scenes, so this check keeps scene 1 from asking for
                // another load.
                if (index != 0) return;
                p.Runtime.LoadScene(1);
                p.Runtime.WaitForEndOfFrame(() => _log.Add("end of frame in " + p.Runtime.Scene.BuildIndex));
            };
            s.AddProbe("Later", _log);
        });
        var first = rt.Scene;

        rt.Step();

        // Later is still updated and the callback still sees scene 0, although the load was asked
        // for first. No start lines of scene 1 appear, since it has not had a frame yet.
        Assert.Equal(["start Loader", "start Later", "update Loader", "update Later", "end of frame in 0"], _log.Lines);
        Assert.NotSame(first, rt.Scene);
        Assert.Equal(1, rt.Scene.BuildIndex);
        Assert.Equal(2, builds.Count);
    }

    [Fact]
    public void AReloadBuildsEveryComponentAnewAndKeepsTheStateRoot()
    {
        var rt = EngineFixture.Runtime(s => s.AddProbe("Counter", _log));
        var state = rt.Context.State;
        state.Level4X4.Level = 7;
        rt.Step(5);
        var old = rt.Scene.Component<Probe>("Counter");
        Assert.Equal(5, old.Updates);

        rt.LoadScene(0);
        // The old scene runs this frame to its end, its sixth update, before the swap; the new
        // probe has therefore not started yet.
        rt.Step();
        var fresh = rt.Scene.Component<Probe>("Counter");
        Assert.NotSame(old, fresh);
        Assert.Equal(0, fresh.Starts);
        Assert.Equal(0f, fresh.Timer);

        rt.Step();
        Assert.Equal(1, fresh.Starts);
        Assert.Equal(1, fresh.Updates);
        Assert.Equal(6, old.Updates);
        Assert.Same(state, rt.Context.State);
        Assert.Equal(7, rt.Context.State.Level4X4.Level);
    }

    [Fact]
    public void EndOfFrameCallbacksRunAfterTheUpdatesAndPhysicsOnce()
    {
        var rt = EngineFixture.Runtime(s =>
        {
            var slot = s.AddProbe("Slot", _log);
            slot.GameObject.AddCollider(new(10, 10), ColliderKind.Trigger);
            var tile = s.AddProbe("Tile", _log, role: FrameRole.LevelController);
            tile.GameObject.Position = new(100, 0);
            tile.GameObject.AddCollider(new(10, 10), ColliderKind.Body);
            tile.OnUpdate = p =>
            {
                // Updates already counts the running update, so this is the second frame, the
                // first one after the log is cleared.
                if (p.Updates != 2) return;
                p.GameObject.Position = default;
                p.Runtime.WaitForEndOfFrame(() => _log.Add("end of frame"));
            };
        });
        rt.Step();
        _log.Clear();

        rt.Step(3);

        // Only the first of the three frames has entries and a callback: an overlap that lasts
        // does not enter again, and a callback runs once per request.
        Assert.Equal(
            ["update Tile", "update Slot", "enter Slot Tile", "enter Tile Slot", "end of frame",
             "update Tile", "update Slot", "update Tile", "update Slot"],
            _log.Lines);
    }
}
