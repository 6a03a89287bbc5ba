using WordSlide.Platform.Engine;

namespace WordSlide.Platform;

/// <summary>
/// What every host (the window and the headless game) does around the runtime, so the stored
/// settings are saved the same way in both: after each frame the store gets its tick, and once the
/// game has asked to quit, or the host stops, whatever is not saved or logged yet is written.
/// </summary>
public static class HostFrame
{
    /// <summary>Runs one frame; false once the game has asked to quit (the store is saved by then).</summary>
    public static bool Run(SceneRuntime runtime, float deltaTime, Action? draw = null)
    {
        runtime.RunFrame(deltaTime, draw);
        var context = runtime.Context;
        context.Store.Tick();
        if (!context.Services.QuitRequested) return true;
        Stop(runtime);
        return false;
    }

    /// <summary>The host stops: whatever the store has not saved yet is saved, and the log written out.</summary>
    public static void Stop(SceneRuntime runtime)
    {
        runtime.Context.Store.Flush();
        runtime.Context.Log.Flush();
    }
}
