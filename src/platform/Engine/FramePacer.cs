namespace WordSlide.Platform.Engine;

/// <summary>
/// Keeps the window's frames on a fixed beat (60 a second) by telling the host how long to sleep
/// after a frame's work. Frames are due on the beat, not a fixed sleep after the previous frame, so
/// the rate holds however long each frame took; a host that fell far behind (a stall, a window drag)
/// starts a new beat instead of racing through the missed frames.
/// </summary>
public sealed class FramePacer
{
    private readonly double _interval;
    private double _due = double.NaN;

    public FramePacer(double interval = 1.0 / 60.0) => _interval = interval;

    /// <summary>Seconds to wait from <paramref name="now"/> until the next frame is due (never negative).</summary>
    public double Wait(double now)
    {
        _due = double.IsNaN(_due) ? now + _interval : _due + _interval;
        if (_due < now - _interval) _due = now;
        return _due > now ? _due - now : 0;
    }
}
