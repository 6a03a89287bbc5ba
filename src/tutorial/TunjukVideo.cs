using System.Collections.Immutable;
using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>
/// The frame windows of one hand animation of the demonstration: frame 1 starts at 0, every frame
/// starts where the one before it ends, and lasts 0.025 s, or 1.025 s where the hand holds still on a
/// tile. The bounds are the decimal sums (0.025, 0.05, ..., 1.875), kept in thousandths so they carry
/// no rounding of their own.
/// </summary>
public sealed class HandAnimation
{
    private const int FrameMs = 25;
    private const int HeldMs = 1025;
    private readonly int[] _fromMs;
    private readonly int[] _toMs;

    public HandAnimation(int frames, params int[] held)
    {
        Frames = frames;
        Held = ImmutableArray.Create(held);
        _fromMs = new int[frames + 1];
        _toMs = new int[frames + 1];
        int at = 0;
        for (int j = 1; j <= frames; j++)
        {
            _fromMs[j] = at;
            at += Held.Contains(j) ? HeldMs : FrameMs;
            _toMs[j] = at;
        }
    }

    /// <summary>Frame count F; frames are numbered 1..F.</summary>
    public int Frames { get; }

    /// <summary>The held frames, in order.</summary>
    public ImmutableArray<int> Held { get; }

    /// <summary>Where frame J's window opens, in seconds.</summary>
    public double From(int frame) => _fromMs[frame] / 1000.0;

    /// <summary>Where frame J's window closes, in seconds.</summary>
    public double To(int frame) => _toMs[frame] / 1000.0;

    /// <summary>Where the last frame's window closes.</summary>
    public double End => To(Frames);

    /// <summary>Whether a clock shows frame J: the clock widened to double, both bounds included.</summary>
    public bool Shows(int frame, float clock) =>
        Thresholds.AtLeastD(clock, From(frame)) && Thresholds.AtMostD(clock, To(frame));

    /// <summary>The four animations of the demonstration, 1..4 at 1..4 (index 0 unused).</summary>
    public static readonly ImmutableArray<HandAnimation> Demonstration =
    [
        new(0),
        new(100, 35, 55, 70, 84, 100),
        new(65, 45, 65),
        new(52, 35, 52),
        new(35, 35),
    ];
}

/// <summary>
/// Hand animation K of the demonstration (<c>TunjukVideo1</c> .. <c>TunjukVideo4</c>): while its window
/// of the timeline is open its clock runs and exactly the frames whose windows hold the clock are
/// shown; outside the window nothing changes. A new run starts the clock at 0 again.
/// </summary>
public sealed class TunjukVideo : Component
{
    private RunWatch _run;

    public TunjukVideo(int animation, HandAnimation frames)
    {
        Animation = animation;
        Table = frames;
        Tunjuk = new SceneObject?[frames.Frames + 1];
    }

    /// <summary>K, the timeline window this animation plays in.</summary>
    public int Animation { get; }

    public HandAnimation Table { get; }

    /// <summary>The frame objects <c>Tunjuk1</c> .. <c>TunjukF</c>, at 1..F.</summary>
    public readonly SceneObject?[] Tunjuk;

    /// <summary>Seconds of animation played.</summary>
    public float _waktuTunjukVideo;

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        var s = Context.State;
        if (_run.NewRun(s)) _waktuTunjukVideo = 0;

        if (s.DEMOVideo._tunjukVideo[Animation] != 1) return;
        float t = _waktuTunjukVideo + DeltaTime;
        _waktuTunjukVideo = t;
        for (int j = 1; j <= Table.Frames; j++) Need(Tunjuk[j]).SetActive(Table.Shows(j, t));
    }
}
