namespace WordSlide.Platform.Engine;

/// <summary>
/// Frame time for the window's host: seconds since the previous frame, clamped so that one slow frame
/// (a window drag, a stall in the desktop) can never jump over a rule's time window. The game runs
/// slower on a slow machine instead of skipping steps. A clock that goes backwards gives 0.
/// </summary>
public sealed class FrameClock
{
    private readonly Func<double> _nowSeconds;
    private readonly float _maxFrame;
    private double _previous = double.NaN;

    public FrameClock(Func<double> nowSeconds, float maxFrame = 0.05f)
    {
        _nowSeconds = nowSeconds;
        _maxFrame = maxFrame;
    }

    /// <summary>Seconds since the previous call, in [0, maxFrame]; the first call returns 0.</summary>
    public float Next()
    {
        double now = _nowSeconds();
        double elapsed = double.IsNaN(_previous) ? 0 : now - _previous;
        _previous = now;
        if (!(elapsed > 0)) return 0f;
        return elapsed >= _maxFrame ? _maxFrame : (float)elapsed;
    }
}
