using WordSlide.Platform;
using WordSlide.Platform.Engine;

namespace WordSlide.Tests.Platform.Engine;

/// <summary>Small runtimes over scenes built by the test itself.</summary>
internal static class EngineFixture
{
    public const float Frame = 1f / 60f;

    public static GameContext NewContext() =>
        new(new MemorySettings(), new RecordingServices(), new MemoryGameLog(), new SilentAudio());

    /// <summary>A runtime whose every scene (any build index) is made by <paramref name="build"/>.</summary>
    public static SceneRuntime Runtime(Action<Scene> build) => Runtime((s, _) => build(s));

    public static SceneRuntime Runtime(Action<Scene, int> build, GameContext? context = null) =>
        new(context ?? NewContext(), (rt, index) =>
        {
            var s = new Scene(rt, "T", index);
            build(s, index);
            return s;
        });

    public static void Step(this SceneRuntime runtime, int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.RunFrame(Frame);
    }

    /// <summary>A probe on a new object of its own, registered under the object's name.</summary>
    public static Probe AddProbe(this Scene scene, string name, CallLog log, SceneObject? parent = null,
        FrameRole role = FrameRole.Shell, string? tag = null) =>
        scene.Create(name, parent, tag).Add(new Probe(log, role), name);
}

/// <summary>What the engine called, in order, across every probe of a test.</summary>
internal sealed class CallLog
{
    private readonly List<string> _lines = new();
    public IReadOnlyList<string> Lines => _lines;
    public void Add(string line) => _lines.Add(line);
    public void Clear() => _lines.Clear();
}

/// <summary>
/// A component that records its calls and keeps a timer of its frame updates; tests hang extra
/// behaviour on the hooks.
/// </summary>
internal sealed class Probe : Component
{
    private readonly CallLog _log;
    private readonly FrameRole _role;

    public Probe(CallLog log, FrameRole role = FrameRole.Shell)
    {
        _log = log;
        _role = role;
    }

    public override FrameRole Role => _role;

    public int Starts;
    public int Updates;
    public float Timer;
    public readonly List<(Collider Other, string? Tag)> Entries = new();

    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;
    public Action<Probe, Collider>? OnEnter;

    protected internal override void Start()
    {
        Starts++;
        _log.Add("start " + Name);
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Updates++;
        Timer += DeltaTime;
        _log.Add("update " + Name);
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Entries.Add((other, other.Tag));
        _log.Add("enter " + Name + " " + other.GameObject.Name);
        OnEnter?.Invoke(this, other);
    }

    /// <summary>Uses a scene reference that was never wired.</summary>
    public void UseMissingReference()
    {
        _log.Add("before " + Name);
        Need<SceneObject>(null);
        _log.Add("after " + Name);
    }
}
