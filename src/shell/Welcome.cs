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
        PointingHand.Step(ref _waktuButtonDemo, DeltaTime, _objectTunjuk);
    }
}

/// <summary>
/// The looping five-frame pointing hand of the welcome prompt and of the tutorial's practice hands:
/// frames 1, 2, 3, 4, 5, 4, 3, 2 for 0.05 s each, then frame 1 held for 0.4 s.
/// </summary>
public static class PointingHand
{
    /// <summary>
    /// The hand's windows, each closed at both ends. The bound 0 and both bounds at 0.25 compare in
    /// single precision, every other bound widens the clock to double; a clock on a shared bound runs
    /// both windows, and the later one's frame stays.
    /// </summary>
    public static readonly ImmutableArray<(Threshold From, Threshold To, int Frame)> Windows =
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

    /// <summary>The clock goes back to 0 once it reaches this; what it ran past the loop is dropped.</summary>
    public const double LoopLength = 0.8;

    /// <summary>
    /// One frame of the hand: the clock takes the frame time first, then every window that holds it
    /// shows its frame alone (frames indexed 1..5), then a clock at the end of the loop goes back to 0.
    /// A missing frame ends the step where it is needed, with the clock already advanced.
    /// </summary>
    public static void Step(ref float clock, float deltaTime, SceneObject?[] frames)
    {
        float t = clock + deltaTime;
        clock = t;
        foreach (var (from, to, frame) in Windows)
            if (from.ReachedBy(t) && to.NotPassedBy(t)) ShowFrame(frames, frame);
        if (AtLeastD(t, LoopLength)) clock = 0;
    }

    private static void ShowFrame(SceneObject?[] frames, int frame)
    {
        for (int k = 1; k <= 5; k++)
            (frames[k] ?? throw new MissingSceneReferenceException()).SetActive(k == frame);
    }
}
