using System.Numerics;

namespace WordSlide.Platform.Engine;

/// <summary>
/// Runs the current scene frame by frame, with or without a window. One frame, always in this order:
/// <list type="number">
/// <item>work handed over from other threads (advert callbacks) runs;</item>
/// <item>first activations: every component whose object is now active in the hierarchy and that has
/// not started yet starts (including those shown by a first activation of this frame), so a button
/// handler of this frame always finds the components around it started;</item>
/// <item>input: queued clicks are hit-tested against the topmost active, interactable button;</item>
/// <item>button handlers of the pressed buttons run, each button's handlers in binding order;</item>
/// <item>first activations again, for what the handlers have shown, all before any frame update;</item>
/// <item>frame updates of every started, active component, by role: level controllers, tile motion,
/// tiles, slots, rules, displays, shell;</item>
/// <item>physics: new trigger overlaps are delivered to both objects;</item>
/// <item>the frame is drawn (by the window's host; nothing headless);</item>
/// <item>end-of-frame callbacks run;</item>
/// <item>a scene load asked for during the frame takes effect: the new scene is built from scratch.</item>
/// </list>
/// </summary>
public sealed class SceneRuntime
{
    private readonly Func<SceneRuntime, int, Scene> _buildScene;
    private readonly Queue<Vector2> _clicks = new();
    private readonly Queue<SceneObject> _presses = new();
    private readonly List<UiButton> _pressed = new(8);
    private List<Action> _endOfFrame = new(4);
    private List<Action> _endOfFrameRunning = new(4);
    private readonly TriggerTracker _triggers = new();
    private Component[] _order = Array.Empty<Component>();
    private int? _pendingLoad;
    private Random? _shuffle;
    private readonly Action<Action> _guardCall;

    public SceneRuntime(GameContext context, Func<SceneRuntime, int, Scene> buildScene, int firstScene = 0)
    {
        Context = context;
        _buildScene = buildScene;
        _guardCall = Guard;
        Scene = null!;
        Load(firstScene);
    }

    public GameContext Context { get; }
    public Scene Scene { get; private set; }

    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of frame time since the runtime started (sum of the frame times).</summary>
    public double Time { get; private set; }

    public long FrameCount { get; private set; }
    public int SceneLoads { get; private set; }

    /// <summary>Components whose call ended on a missing scene reference, for diagnostics.</summary>
    public int MissingReferenceCalls { get; private set; }

    /// <summary>The component (type and object) whose call last ended on a missing scene reference.</summary>
    public string? LastMissingReference { get; private set; }

    /// <summary>Shuffles the update order within each role every frame (tests of order independence).</summary>
    public void ShuffleWithinRoles(int seed) => _shuffle = new Random(seed);

    /// <summary>Asks for a scene by build index; it replaces the current scene after this frame.</summary>
    public void LoadScene(int buildIndex) => _pendingLoad = buildIndex;

    public void WaitForEndOfFrame(Action callback) => _endOfFrame.Add(callback);

    /// <summary>A click at a point of the virtual screen, handled at the start of the next frame.</summary>
    public void Click(Vector2 point) => _clicks.Enqueue(point);

    /// <summary>
    /// Presses a button object directly (headless tests). It counts only if, at the next frame, the
    /// object is active in the hierarchy and its button is interactable, as a real click would.
    /// </summary>
    public void Press(SceneObject buttonObject) => _presses.Enqueue(buttonObject);

    /// <summary>The topmost active, interactable button under a point of the virtual screen.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        var order = Scene.DrawOrder;
        for (int i = order.Length - 1; i >= 0; i--)
        {
            var o = order[i];
            if (o.Button is { Interactable: true } && o.Bounds.Contains(point) && o.ActiveInHierarchy)
                return o;
        }
        return null;
    }

    public void RunFrame(float deltaTime, Action? draw = null)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;

        Context.MainThread.Drain(_guardCall);

        var order = CurrentOrder();
        StartNewlyActive(order);

        _pressed.Clear();
        while (_clicks.TryDequeue(out var p))
            if (HitTest(p) is { Button: { } b }) _pressed.Add(b);
        while (_presses.TryDequeue(out var o))
            if (o.Button is { Interactable: true } b && o.ActiveInHierarchy) _pressed.Add(b);
        foreach (var button in _pressed)
            for (int i = 0; i < button.Handlers.Count; i++)
                Guard(button.Handlers[i]);

        StartNewlyActive(order);
        for (int i = 0; i < order.Length; i++)
        {
            var c = order[i];
            if (c.Started && c.GameObject.ActiveInHierarchy)
                Guard(c, static (comp, _) => comp.Update(), 0);
        }

        _triggers.Step(Scene, this);

        draw?.Invoke();

        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        foreach (var callback in _endOfFrameRunning) Guard(callback);
        _endOfFrameRunning.Clear();

        if (_pendingLoad is int next)
        {
            _pendingLoad = null;
            Load(next);
        }
    }

    private void StartNewlyActive(Component[] order)
    {
        // A first activation may show a panel (the board reopened after a restart); that panel's
        // components start in this frame too, so go round again until a pass starts nothing.
        bool startedAny;
        do
        {
            startedAny = false;
            for (int i = 0; i < order.Length; i++)
            {
                var c = order[i];
                if (c.Started || !c.GameObject.ActiveInHierarchy) continue;
                c.Started = true;
                startedAny = true;
                Guard(c, static (comp, _) => comp.Start(), 0);
            }
        } while (startedAny);
    }

    private Component[] CurrentOrder()
    {
        if (_shuffle == null) return Scene.UpdateOrder;
        var source = Scene.UpdateOrder;
        if (_order.Length != source.Length) _order = new Component[source.Length];
        Array.Copy(source, _order, source.Length);
        int start = 0;
        while (start < _order.Length)
        {
            int end = start;
            while (end < _order.Length && _order[end].Role == _order[start].Role) end++;
            for (int i = end - 1; i > start; i--)
            {
                int j = _shuffle.Next(start, i + 1);
                (_order[i], _order[j]) = (_order[j], _order[i]);
            }
            start = end;
        }
        return _order;
    }

    private void Load(int buildIndex)
    {
        var scene = _buildScene(this, buildIndex);
        scene.Seal();
        Scene = scene;
        _triggers.Reset();
        _clicks.Clear();
        _presses.Clear();
        SceneLoads++;
    }

    internal void Guard<TState>(Component c, Action<Component, TState> call, TState state)
    {
        try
        {
            call(c, state);
        }
        catch (MissingSceneReferenceException)
        {
            MissingReferenceCalls++;
            LastMissingReference = c.GetType().Name + " on " + c.GameObject.Name;
        }
    }

    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (MissingSceneReferenceException)
        {
            MissingReferenceCalls++;
            LastMissingReference = "a queued or end-of-frame call";
        }
    }
}
