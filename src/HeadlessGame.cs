using WordSlide.Platform;
using WordSlide.Platform.Ads;
using WordSlide.Platform.Engine;

namespace WordSlide;

/// <summary>
/// The whole game without a window, stepped with a fixed frame time. Tests drive it through the same
/// buttons a player presses and read any state they like. The simulated advert service runs on a
/// clock that advances with the frames, and each step waits until the service's callbacks of that
/// frame have been handed to the frame loop, so advert timing is repeatable.
/// </summary>
public sealed class HeadlessGame
{
    public HeadlessGame(
        IStoredSettings? store = null,
        float frameTime = 1f / 60f,
        GameSettings? settings = null,
        SimulatedAdOptions? ads = null)
    {
        Store = store ?? new MemorySettings();
        Services = new RecordingServices();
        Log = new MemoryGameLog();
        Audio = new SilentAudio();
        Clock = new FrameTimeProvider();
        Ads = new SimulatedAdvertSdk(ads ?? new SimulatedAdOptions(), Clock);
        Context = new GameContext(Store, Services, Log, Audio, settings, Ads);
        FrameTime = frameTime;
        Runtime = new SceneRuntime(Context, GameScenes.Build);
    }

    public GameContext Context { get; }
    public SceneRuntime Runtime { get; }
    public IStoredSettings Store { get; }
    public RecordingServices Services { get; }
    public MemoryGameLog Log { get; }
    public SilentAudio Audio { get; }
    public FrameTimeProvider Clock { get; }
    public SimulatedAdvertSdk Ads { get; }
    public GameState State => Context.State;
    public Scene Scene => Runtime.Scene;
    public float FrameTime { get; set; }

    /// <summary>
    /// False (the default): a component call that ends on a missing scene reference fails the step,
    /// so a half-wired scene cannot pass a test. Tests that cut a reference on purpose set it.
    /// </summary>
    public bool ToleratesMissingReferences { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int missingBefore = Runtime.MissingReferenceCalls;
            HostFrame.Run(Runtime, FrameTime);
            if (Runtime.MissingReferenceCalls != missingBefore && !ToleratesMissingReferences)
                throw new InvalidOperationException(
                    $"frame {Runtime.FrameCount}: a call ended on a missing scene reference ({Runtime.LastMissingReference})");
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            SettleAdverts();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Waits until every advert event raised so far has been handled by its handlers.</summary>
    public void SettleAdverts()
    {
        if (!Ads.WaitForCallbacks(TimeSpan.FromSeconds(10)))
            throw new TimeoutException("the advert service's callbacks did not finish");
    }

    public SceneObject Object(string name) => Scene.Get(name);

    /// <summary>Presses a button by its object's name and runs the frame that handles it.</summary>
    public bool Press(string buttonName)
    {
        var o = Scene.Get(buttonName);
        bool takes = o.Button is { Interactable: true } && o.ActiveInHierarchy;
        Runtime.Press(o);
        Step();
        return takes;
    }
}
