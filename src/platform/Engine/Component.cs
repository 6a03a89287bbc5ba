namespace WordSlide.Platform.Engine;

/// <summary>
/// Where a component runs in the frame. Updates run role by role in this order; within a role the
/// order is the order of creation (tests may shuffle it to prove an outcome does not depend on it).
/// </summary>
public enum FrameRole
{
    LevelController = 0,
    TileMotion = 1,
    Tile = 2,
    Slot = 3,
    Rules = 4,
    Display = 5,
    Shell = 6,
}

/// <summary>
/// Base of every game component. The engine calls <see cref="Start"/> once, on the first frame the
/// object is active in the hierarchy, then <see cref="Update"/> once per frame while it stays active,
/// and <see cref="OnTriggerEnter"/> when a collider newly overlaps this object's collider.
/// </summary>
public abstract class Component
{
    private SceneObject? _gameObject;

    public SceneObject GameObject => _gameObject ?? throw new InvalidOperationException("component not attached");
    public Scene Scene => GameObject.Scene;
    public SceneRuntime Runtime => GameObject.Scene.Runtime;
    public GameContext Context => GameObject.Scene.Runtime.Context;

    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime => GameObject.Scene.Runtime.DeltaTime;

    public virtual FrameRole Role => FrameRole.Shell;

    internal bool Started;

    /// <summary>The name the component is registered under (its class name in the game's design, "L44KlikKotak7").</summary>
    public string Name { get; internal set; } = "";

    internal void Attach(SceneObject owner) => _gameObject = owner;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>
    /// A scene reference that was never wired ends the call that needs it, as a missing reference
    /// does in the game's design; the runtime catches this and carries on with the next call.
    /// </summary>
    protected static T Need<T>(T? reference) where T : class =>
        reference ?? throw new MissingSceneReferenceException();
}

public sealed class MissingSceneReferenceException : Exception
{
    public MissingSceneReferenceException() : base("a scene reference is missing") { }
}
