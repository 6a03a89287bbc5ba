namespace WordSlide.Platform.Engine;

/// <summary>
/// Seconds since the previous frame from a real clock, clamped so that one slow frame (a stall, a
/// window drag) never advances the game's timers past a rule's window in one step.
/// </summary>
public sealed class FrameClock
{
    private readonly Func<double> _now;
    private readonly float _maxFrame;
    private double? _last;

    public FrameClock(Func<double> nowSeconds, float maxFrame = 0.05f)
    {
        _now = nowSeconds;
        _maxFrame = maxFrame;
    }

    public float Next()
    {
        double now = _now();
        double elapsed = _last is double last ? now - last : 0;
        _last = now;
        return (float)Math.Clamp(elapsed, 0, _maxFrame);
    }
}
