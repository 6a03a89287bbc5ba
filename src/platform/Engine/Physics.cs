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
    public bool Overlaps(Collider other)
    {
        Vector2 aMin = Min, aMax = Max, bMin = other.Min, bMax = other.Max;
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

        float t = 1f;
        var colliders = GameObject.Scene.Colliders;
        for (int i = 0; i < colliders.Count; i++) // by index: a foreach over the interface allocates its enumerator
        {
            var other = colliders[i];
            if (other.Kind != ColliderKind.Solid || ReferenceEquals(other, self) || !other.GameObject.ActiveInHierarchy)
                continue;
            if (self.Overlaps(other)) continue; // already in contact: do not pin the mover in place
            float hit = SweepTime(self, other, motion);
            if (hit < t) t = hit;
        }
        GameObject.Position += motion * t;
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
/// delivered to the components of both objects. Only active objects take part, so an overlap that
/// exists when an object is shown counts as an entry in that frame. Leaving is not reported.
/// </summary>
internal sealed class TriggerTracker
{
    private HashSet<long> _previous = new(256);
    private HashSet<long> _current = new(256);
    private readonly List<(Collider Trigger, Collider Body)> _entries = new(64);

    public void Reset()
    {
        _previous.Clear();
        _current.Clear();
    }

    public void Step(Scene scene, SceneRuntime runtime)
    {
        _current.Clear();
        _entries.Clear();
        var colliders = scene.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (trigger.Kind != ColliderKind.Trigger || !trigger.GameObject.ActiveInHierarchy) continue;
            for (int j = 0; j < colliders.Count; j++)
            {
                var body = colliders[j];
                if (body.Kind == ColliderKind.Trigger || ReferenceEquals(body.GameObject, trigger.GameObject)) continue;
                if (!body.GameObject.ActiveInHierarchy || !trigger.Overlaps(body)) continue;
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
