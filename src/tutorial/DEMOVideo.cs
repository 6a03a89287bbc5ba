using System.Collections.Immutable;
using WordSlide.Platform.Engine;

namespace WordSlide.Tutorial;

/// <summary>
/// The demonstration video's timeline (<c>DEMOVideo</c>): for 22 s after <c>MulaiVideoDEMO</c> it opens
/// the four hand animations' windows one after the other, raising each animation's flag and showing its
/// object while the window is open.
/// </summary>
public sealed class DEMOVideo : Component
{
    /// <summary>A window of the timeline, both ends included, compared in single precision.</summary>
    public readonly record struct Window(float From, float To);

    /// <summary>Windows 1 to 4 at 1..4 (index 0 unused); half a second apart, nothing before 4.5 s.</summary>
    public static readonly ImmutableArray<Window> Windows =
        [default, new(4.5f, 12.0f), new(12.5f, 16.0f), new(16.5f, 19.5f), new(20.0f, 22.0f)];

    /// <summary>The video ends (and its timer rewinds) once the timer reaches this.</summary>
    public const float End = 22.0f;

    /// <summary>The objects of hand animations 1 to 4, <c>ObjTunjukVideo1</c> .. <c>ObjTunjukVideo4</c> at 1..4.</summary>
    public readonly SceneObject?[] ObjTunjukVideo = new SceneObject?[5];

    /// <summary>Seconds since the video started.</summary>
    public float _waktuVideo;

    private RunWatch _run;

    public override FrameRole Role => FrameRole.Display;

    protected internal override void Update()
    {
        var own = Context.State.DEMOVideo;
        // A start button closes every window (see LevelDEMO); their objects go with them.
        if (_run.NewRun(Context.State))
            for (int k = 1; k <= 4; k++) Need(ObjTunjukVideo[k]).Hide();
        if (own._nilaiVideo != 1) return;
        float t = _waktuVideo + DeltaTime;
        _waktuVideo = t;
        for (int k = 1; k <= 4; k++)
        {
            var w = Windows[k];
            bool open = Thresholds.AtLeastF(t, w.From) && Thresholds.AtMostF(t, w.To);
            own._tunjukVideo[k] = open ? 1 : 0;
            Need(ObjTunjukVideo[k]).SetActive(open);
        }
        if (Thresholds.AtLeastF(t, End))
        {
            _waktuVideo = 0;
            own._nilaiVideo = 0;
        }
    }
}
