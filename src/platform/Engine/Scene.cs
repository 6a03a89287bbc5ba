namespace WordSlide.Platform.Engine;

/// <summary>
/// A scene built in code: its objects, their components and colliders. Objects are created up front
/// and never added or removed while the scene runs, so the frame loop walks fixed arrays.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly Dictionary<string, SceneObject> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Component> _componentsByName = new(StringComparer.Ordinal);
    private readonly List<Component> _components = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _solids = new();
    private SceneObject[] _drawOrder = Array.Empty<SceneObject>();
    private Component[] _updateOrder = Array.Empty<Component>();

    public Scene(SceneRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public SceneRuntime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool Sealed { get; private set; }

    /// <summary>Grows whenever an object's own active flag changes; cached hierarchy answers compare it.</summary>
    internal int ActiveVersion;

    public IReadOnlyList<SceneObject> Objects => _objects;
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The colliders that stop a mover; kept apart because every moving tile looks through them.</summary>
    internal List<Collider> Solids => _solids;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Objects in drawing order: parents before children, siblings by draw layer, then creation order.</summary>
    public ReadOnlySpan<SceneObject> DrawOrder => _drawOrder;

    internal Component[] UpdateOrder => _updateOrder;

    public SceneObject Create(string name, SceneObject? parent = null, string? tag = null)
    {
        if (Sealed) throw new InvalidOperationException("objects are created before the scene runs");
        var o = new SceneObject(this, name, parent) { Tag = tag };
        _objects.Add(o);
        _byName.TryAdd(name, o);
        return o;
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        _componentsByName.TryAdd(component.Name, component);
    }

    internal void Register(Collider collider)
    {
        collider.Id = _colliders.Count;
        _colliders.Add(collider);
        if (collider.Kind == ColliderKind.Solid) _solids.Add(collider);
    }

    public SceneObject? Find(string name) => _byName.GetValueOrDefault(name);

    public SceneObject Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"no object named {name} in scene {Name}");

    /// <summary>The component registered under a name ("L44KlikKotak7"), or null.</summary>
    public Component? FindComponent(string name) => _componentsByName.GetValueOrDefault(name);

    public T Component<T>(string name) where T : Component =>
        FindComponent(name) as T ?? throw new KeyNotFoundException($"no {typeof(T).Name} named {name} in scene {Name}");

    /// <summary>The first object with the tag that is active in the hierarchy; hidden objects are not seen.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (string.Equals(o.Tag, tag, StringComparison.Ordinal) && o.ActiveInHierarchy)
                return o;
        return null;
    }

    /// <summary>Fixes the draw and update orders; called once, after the builder has made everything.</summary>
    internal void Seal()
    {
        var draw = new List<SceneObject>(_objects.Count);
        var onTop = new List<SceneObject>();
        foreach (var o in _objects)
            if (o.Parent == null) Walk(o, draw, onTop);
        draw.AddRange(onTop);
        _drawOrder = draw.ToArray();
        for (int i = 0; i < _drawOrder.Length; i++) _drawOrder[i].DrawIndex = i;

        // Stable sort by role keeps creation order within a role.
        _updateOrder = _components
            .Select((c, i) => (c, i))
            .OrderBy(p => (int)p.c.Role).ThenBy(p => p.i)
            .Select(p => p.c)
            .ToArray();
        Sealed = true;
    }

    /// <summary>Depth first; a subtree on top goes to <paramref name="onTop"/> whole, in the order met.</summary>
    private static void Walk(SceneObject o, List<SceneObject> into, List<SceneObject>? onTop)
    {
        if (o.DrawOnTop && onTop != null)
        {
            Walk(o, onTop, null);
            return;
        }
        into.Add(o);
        // Stable by layer: creation order within a layer.
        foreach (var child in o.Children.OrderBy(c => c.DrawLayer)) Walk(child, into, onTop);
    }
}
