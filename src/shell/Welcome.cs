using System.Collections.Immutable;
using WordSlide.Platform.Engine;
using static WordSlide.Platform.Engine.Thresholds;

namespace WordSlide.Shell;

/// <summary>
/// The welcome prompt: shown with a pointing hand until the tutorial has been finished once. The hand
/// runs a 0.8 s loop of five frames (1, 2, 3, 4, 5, 4, 3, 2, then 1 held).
/// </summary>
public sealed class Welcome : Component
{
    /// <summary>
    /// The hand's windows, each closed at both ends. The bound 0 and both bounds at 0.25 compare in
    /// single precision, every other bound widens the clock to double; a clock on a shared bound runs
    /// both windows, and the later one's frame stays.
    /// </summary>
    private static readonly ImmutableArray<(Threshold From, Threshold To, int Frame)> Windows =
    [
        (Threshold.F(0f), Threshold.D(0.05), 1),
        (Threshold.D(0.05), Threshold.D(0.1), 2),
        (Threshold.D(0.1), Threshold.D(0.15), 3),
        (Threshold.D(0.15), Threshold.D(0.2), 4),
        (Threshold.D(0.2), Threshold.F(0.25f), 5),
        (Threshold.F(0.25f), Threshold.D(0.3), 4),
        (Threshold.D(0.3), Threshold.D(0.35), 3),
        (Threshold.D(0.35), Threshold.D(0.4), 2),
        (Threshold.D(0.4), Threshold.D(0.8), 1),
    ];

    private const double LoopLength = 0.8;

    /// <summary>Clock of the pointing hand.</summary>
    public float _waktuButtonDemo;

    /// <summary>The prompt that carries the hand.</summary>
    public SceneObject? _imgWelcome;

    /// <summary>The five frames of the hand, <c>_objectTunjuk1</c> .. <c>_objectTunjuk5</c> at 1..5.</summary>
    public readonly SceneObject?[] _objectTunjuk = new SceneObject?[6];

    protected internal override void Start()
    {
        Context.State.Welcome._nilaiWelcome = Context.Store.GetInt("NilaiWelcome");
    }

    protected internal override void Update()
    {
        if (Context.State.Welcome._nilaiWelcome != 0)
        {
            Need(_imgWelcome).Hide();
            return;
        }
        Need(_imgWelcome).Show();
        float t = _waktuButtonDemo + DeltaTime;
        _waktuButtonDemo = t;
        foreach (var (from, to, frame) in Windows)
            if (from.ReachedBy(t) && NotAbove(t, to)) ShowFrame(frame);
        if (AtLeastD(t, LoopLength)) _waktuButtonDemo = 0;
    }

    private static bool NotAbove(float t, Threshold bound) =>
        bound.Double ? AtMostD(t, bound.Value) : AtMostF(t, (float)bound.Value);

    private void ShowFrame(int frame)
    {
        for (int k = 1; k <= 5; k++) Need(_objectTunjuk[k]).SetActive(k == frame);
    }
}
