using System.Numerics;

namespace WordSlide.Platform.Engine;

/// <summary>
/// One object of a scene: a named node in the tree with an optional tag, a position in the
/// virtual screen (pixels, y down, centre of the object), a size, an active flag and whatever
/// parts it carries (components, a collider, an image, a label, a button, an audio source).
/// Positions are absolute: moving a panel does not move its children, nothing in the game needs it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Parent = parent;
        parent?._children.Add(this);
    }

    public Scene Scene { get; }
    public string Name { get; }
    public string? Tag { get; set; }
    public SceneObject? Parent { get; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public Vector2 Position;
    public Vector2 Size;

    /// <summary>
    /// Siblings draw (and take clicks) in ascending layer, in creation order within a layer. Drop-downs
    /// and dialogs that one builder puts into a panel use a higher layer, so they stay above the board
    /// objects that later builders add to the same panel. Fixed when the scene is sealed.
    /// </summary>
    public int DrawLayer { get; set; }

    /// <summary>
    /// Drawn, with everything below it, after every object that is not on top itself, and so also
    /// first in line for clicks: a dialog with its shade, so that one shade covers everything behind
    /// the dialog, whichever layer or panel that belongs to. Objects on top keep their order among
    /// themselves. Fixed when the scene is sealed.
    /// </summary>
    public bool DrawOnTop { get; set; }

    /// <summary>The object's own flag; it is only active in the hierarchy when every parent is active too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    // Whether the object is active in the hierarchy is asked many times a frame; the answer is kept
    // until any object of the scene changes its own flag.
    private int _activeVersion = -1;
    private bool _activeInHierarchy;

    public bool ActiveInHierarchy
    {
        get
        {
            if (_activeVersion == Scene.ActiveVersion) return _activeInHierarchy;
            bool active = ActiveSelf && (Parent == null || Parent.ActiveInHierarchy);
            _activeInHierarchy = active;
            _activeVersion = Scene.ActiveVersion;
            return active;
        }
    }

    /// <summary>
    /// Drawn gliding toward its position over a few frames instead of jumping, with everything below it.
    /// For the eye only: the game's logic, collisions and clicks use the position itself.
    /// </summary>
    public bool EaseDrawing { get; set; }

    /// <summary>
    /// Something the player reads that a passing notice of the host must leave in view and stand well
    /// apart from (a board's clues, another notice). Buttons are left in view anyway.
    /// </summary>
    public bool KeepUncovered { get; set; }

    public UiImage? Image { get; set; }
    public UiText? Text { get; set; }
    public UiButton? Button { get; set; }
    public Collider? Collider { get; private set; }
    public AudioSource? Audio { get; set; }

    /// <summary>Depth-first draw order index, assigned when the scene is sealed.</summary>
    internal int DrawIndex;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        Scene.ActiveVersion++;
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    public Rect Bounds => new(Position.X - Size.X / 2, Position.Y - Size.Y / 2, Size.X, Size.Y);

    /// <summary>Adds a component, registered under <paramref name="name"/> (default: its class name).</summary>
    public T Add<T>(T component, string? name = null) where T : Component
    {
        component.Name = name ?? typeof(T).Name;
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public Collider AddCollider(Vector2 size, ColliderKind kind)
    {
        Collider = new Collider(this, size, kind);
        Scene.Register(Collider);
        return Collider;
    }

    public override string ToString() => Name;
}

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The two share some area (touching edges do not count).</summary>
    public bool Overlaps(Rect o) => X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;
}
