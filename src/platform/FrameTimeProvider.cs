namespace WordSlide.Platform;

/// <summary>
/// A clock that moves only when told to, for the headless host: it advances by each frame's time, so
/// the simulated advert service's delays pass in frame time. Timers fire on the thread that advances
/// the clock, in due order, each with the clock set to its due time.
/// </summary>
public sealed class FrameTimeProvider : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<Timer> _timers = [];
    private long _now;
    private long _sequence;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (_gate) return _now;
    }

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero).AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, firing every timer that falls due on the way (also ones set by callbacks).</summary>
    public void Advance(TimeSpan by)
    {
        long target;
        lock (_gate) target = _now + Math.Max(0, by.Ticks);
        while (true)
        {
            Timer? due = null;
            lock (_gate)
            {
                foreach (var t in _timers)
                    if (t.DueAt <= target && (due == null || (t.DueAt, t.Sequence).CompareTo((due.DueAt, due.Sequence)) < 0))
                        due = t;
                if (due == null)
                {
                    _now = target;
                    return;
                }
                _now = Math.Max(_now, due.DueAt);
                if (due.Period > 0) due.DueAt += due.Period;
                else _timers.Remove(due);
            }
            due.Callback(due.State);
        }
    }

    private sealed class Timer(FrameTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        public TimerCallback Callback => callback;
        public object? State => state;
        public long DueAt;
        public long Period;
        public long Sequence;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                clock._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                DueAt = clock._now + Math.Max(0, dueTime.Ticks);
                Period = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(1, period.Ticks);
                Sequence = clock._sequence++;
                clock._timers.Add(this);
            }
            return true;
        }

        public void Dispose()
        {
            lock (clock._gate) clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
