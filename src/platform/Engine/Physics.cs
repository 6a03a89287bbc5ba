using System.Numerics;

namespace WordSlide.Platform.Engine;

public enum ColliderKind
{
    /// <summary>A volume that reports bodies entering it and stops nothing.</summary>
    Trigger,
    /// <summary>A body that enters trigger volumes but does not block other movers.</summary>
    Body,
    /// <summary>A body that also stops movers at contact.</summary>
    Solid,
}

/// <summary>An axis-aligned box centred on its object's position.</summary>
public sealed class Collider
{
    internal Collider(SceneObject owner, Vector2 size, ColliderKind kind)
    {
        GameObject = owner;
        Size = size;
        Kind = kind;
    }

    public SceneObject GameObject { get; }
    public Vector2 Size { get; set; }
    public ColliderKind Kind { get; }
    public string? Tag => GameObject.Tag;
    internal int Id;

    public Vector2 Min => GameObject.Position - Size / 2;
    public Vector2 Max => GameObject.Position + Size / 2;

    /// <summary>Overlap of the open boxes: touching edges do not count.</summary>
    public bool Overlaps(Collider other) => OverlapsAt(GameObject.Position, other);

    /// <summary>Whether this box, centred at <paramref name="position"/> instead, would overlap the other.</summary>
    internal bool OverlapsAt(Vector2 position, Collider other)
    {
        Vector2 aMin = position - Size / 2, aMax = position + Size / 2, bMin = other.Min, bMax = other.Max;
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }
}

/// <summary>
/// Moves its object by an explicit vector per call. The move is swept against solid colliders and
/// stops at the first contact; trigger volumes and plain bodies never block it.
/// </summary>
public sealed class KinematicMover
{
    public KinematicMover(SceneObject owner) => GameObject = owner;

    public SceneObject GameObject { get; }

    public void Move(Vector3 motion) => Move(new Vector2(motion.X, motion.Y));

    public void Move(Vector2 motion)
    {
        var self = GameObject.Collider;
        if (self == null)
        {
            GameObject.Position += motion;
            return;
        }

        // Indexed loops: the mover runs every frame and must not allocate an enumerator.
        var colliders = GameObject.Scene.Solids;
        var from = GameObject.Position;
        float t = 1f;
        for (int i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (!Blocks(self, other)) continue;
            if (self.Overlaps(other)) continue; // already in contact: do not pin the mover in place
            float hit = SweepTime(self, other, motion);
            if (hit < t) t = hit;
        }
        GameObject.Position = from + motion * t;
        if (t < 1f) BackOutOfRounding(self, from, motion);
    }

    private static bool Blocks(Collider self, Collider other) =>
        other.Kind == ColliderKind.Solid && !ReferenceEquals(other, self) && other.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Rounding can leave the contact position a hair inside the solid the mover stopped at. The next
    /// call would take that for "already in contact" and let the mover pass through, so back off
    /// against the motion, by a growing hair, until every solid it started outside of is outside again.
    /// The hairs add up to under half a pixel: enough for any rounding, never a visible jump.
    /// </summary>
    private void BackOutOfRounding(Collider self, Vector2 from, Vector2 motion)
    {
        var back = new Vector2(MathF.Sign(motion.X), MathF.Sign(motion.Y));
        float hair = 1e-4f;
        for (int step = 0; step < 12 && EnteredASolid(self, from); step++, hair *= 2)
            GameObject.Position -= back * hair;
    }

    private bool EnteredASolid(Collider self, Vector2 from)
    {
        var colliders = GameObject.Scene.Solids;
        for (int i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (Blocks(self, other) && self.Overlaps(other) && !self.OverlapsAt(from, other)) return true;
        }
        return false;
    }

    /// <summary>Fraction of the motion after which the moving box first touches the other box (1 when never).</summary>
    private static float SweepTime(Collider mover, Collider other, Vector2 motion)
    {
        Vector2 aMin = mover.Min, aMax = mover.Max, bMin = other.Min, bMax = other.Max;
        float enter = 0f, exit = 1f;
        if (!Axis(aMin.X, aMax.X, bMin.X, bMax.X, motion.X, ref enter, ref exit)) return 1f;
        if (!Axis(aMin.Y, aMax.Y, bMin.Y, bMax.Y, motion.Y, ref enter, ref exit)) return 1f;
        return enter <= exit && enter < 1f ? enter : 1f;
    }

    private static bool Axis(float aMin, float aMax, float bMin, float bMax, float v, ref float enter, ref float exit)
    {
        if (v == 0f) return aMin < bMax && bMin < aMax;
        float t0 = (bMin - aMax) / v, t1 = (bMax - aMin) / v;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > enter) enter = t0;
        if (t1 < exit) exit = t1;
        return enter < exit;
    }
}

/// <summary>
/// Trigger bookkeeping: once per frame, after all updates, the overlaps of trigger volumes with bodies
/// at their final positions are compared with the previous step's; each new overlap is an entry,
/// delivered to the components of both objects. Only active, started objects take part, so an overlap
/// that exists when an object is shown counts as an entry in the frame its components start (the frame
/// it is shown in, unless it is shown during the updates). Leaving is not reported.
/// </summary>
internal sealed class TriggerTracker
{
    private HashSet<long> _previous = new(256);
    private HashSet<long> _current = new(256);
    private readonly List<(Collider Trigger, Collider Body)> _entries = new(64);
    private readonly List<int> _bodies = new(64);

    public void Reset()
    {
        _previous.Clear();
        _current.Clear();
        _stepped = false;
    }

    public void Step(Scene scene, SceneRuntime runtime)
    {
        var colliders = scene.Colliders;
        if (!Changed(colliders)) return; // the same colliders where they were: the same pairs, no entry
        _current.Clear();
        _entries.Clear();
        _bodies.Clear();
        for (int j = 0; j < colliders.Count; j++)
            if (colliders[j].Kind != ColliderKind.Trigger && _takesPart[j]) _bodies.Add(j);
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (trigger.Kind != ColliderKind.Trigger || !_takesPart[i]) continue;
            var t = _box[i];
            for (int b = 0; b < _bodies.Count; b++)
            {
                int j = _bodies[b];
                var o = _box[j];
                // Strict: touching edges do not overlap.
                if (!(t.MinX < o.MaxX && o.MinX < t.MaxX && t.MinY < o.MaxY && o.MinY < t.MaxY)) continue;
                var body = colliders[j];
                if (ReferenceEquals(body.GameObject, trigger.GameObject)) continue;
                long key = ((long)trigger.Id << 32) | (uint)body.Id;
                _current.Add(key);
                if (!_previous.Contains(key)) _entries.Add((trigger, body));
            }
        }
        (_previous, _current) = (_current, _previous);

        foreach (var (trigger, body) in _entries)
        {
            Deliver(runtime, trigger.GameObject, body);
            Deliver(runtime, body.GameObject, trigger);
        }
    }

    // What every collider was at the last step that paired them: whether it took part, and where.
    private bool[] _takesPart = [];
    private Vector2[] _position = [];
    private Vector2[] _size = [];
    private Box[] _box = [];
    private bool _stepped;

    /// <summary>A collider's bounds, worked out once a step instead of once a pair.</summary>
    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY);

    /// <summary>
    /// Works out which colliders take part now and whether anything differs from the last step that
    /// paired them: a collider shown, hidden, started, moved or resized. Pairing is the costly part
    /// (every trigger against every body), and a board at rest changes nothing from frame to frame.
    /// </summary>
    private bool Changed(IReadOnlyList<Collider> colliders)
    {
        int n = colliders.Count;
        bool changed = !_stepped || _takesPart.Length != n;
        if (_takesPart.Length != n)
        {
            _takesPart = new bool[n];
            _position = new Vector2[n];
            _size = new Vector2[n];
            _box = new Box[n];
        }
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            bool part = TakesPart(c.GameObject);
            var at = c.GameObject.Position;
            var size = c.Size;
            if (part != _takesPart[i] || (part && (at != _position[i] || size != _size[i])))
            {
                changed = true;
                _takesPart[i] = part;
                _position[i] = at;
                _size[i] = size;
                var half = size / 2;
                _box[i] = new Box(at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y);
            }
        }
        _stepped = true;
        return changed;
    }

    /// <summary>
    /// An object takes part once it is active and its components have had their first activation. One
    /// shown during the updates starts on the next frame; its overlaps wait until then, so that its own
    /// components get the entry too instead of losing it to a frame in which they could not be called.
    /// </summary>
    private static bool TakesPart(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].Started) return false;
        return true;
    }

    private static void Deliver(SceneRuntime runtime, SceneObject target, Collider other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Started || !target.ActiveInHierarchy) continue;
            runtime.Guard(c, static (comp, o) => comp.OnTriggerEnter(o), other);
        }
    }
}
