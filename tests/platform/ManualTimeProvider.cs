/*
 * Keeps virtual time for tests as a current instant plus a list of armed timers, all guarded by
 * one lock. Creating or changing a timer puts it in the list with an absolute due time, and
 * Advance repeatedly takes out the earliest one due, moves the clock and runs its callback. No
 * real time passes, so a timer with a zero due time also waits for the next Advance call.
 */
namespace WordSlide.Tests.Platform;

/// <summary>
/// A clock that moves only when told to. Timers fire on the thread that calls <see cref="Advance"/>,
/// in due order, with the clock set to each one's due time.
/// </summary>
internal sealed class ManualTimeProvider : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<ManualTimer> _timers = [];
    private DateTimeOffset _now = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private long _sequence;

    /// <summary>
    /// Matches the 100 ns ticks GetTimestamp returns, so elapsed times computed from two timestamps
    /// agree with the clock.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
        {
            return _now;
        }
    }

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock forward, firing every timer that falls due on the way, including ones set by callbacks.</summary>
    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        DateTimeOffset target;
        lock (_gate)
        {
            target = _now + by;
        }

        // The list is searched afresh each pass because callbacks may change it. With a 10 s
        // period first due at 10 s, advancing 25 s from zero fires at 10 and 20, then leaves the
        // clock at 25 and the timer due at 30.
        while (true)
        {
            ManualTimer? due;
            lock (_gate)
            {
                due = null;
                foreach (ManualTimer timer in _timers)
                {
                    if (timer.DueAt <= target && (due is null || (timer.DueAt, timer.Sequence).CompareTo((due.DueAt, due.Sequence)) < 0))
                    {
                        due = timer;
                    }
                }

                if (due is null)
                {
                    _now = target;
                    return;
                }

                // A due time already behind the clock must not turn it back.
                if (due.DueAt > _now)
                {
                    _now = due.DueAt;
                }

                // A periodic timer is queued again before its callback runs, so a Change or
                // Dispose made inside the callback takes effect on the next firing.
                _timers.Remove(due);
                if (due.Period > TimeSpan.Zero)
                {
                    Schedule(due, _now + due.Period);
                }
            }

            // Runs outside the lock, so other threads can use the clock during a callback.
            due.Fire();
        }
    }

    /// <summary>Timers still waiting to fire.</summary>
    public int PendingTimers
    {
        get
        {
            lock (_gate)
            {
                return _timers.Count;
            }
        }
    }

    /// <summary>
    /// Callers hold the lock and have already removed the timer, since this adds without looking
    /// for duplicates.
    /// </summary>
    private void Schedule(ManualTimer timer, DateTimeOffset dueAt)
    {
        timer.DueAt = dueAt;
        // A fresh number on each arming breaks ties: timers due together fire in the order they
        // were armed.
        timer.Sequence = ++_sequence;
        _timers.Add(timer);
    }

    private sealed class ManualTimer(ManualTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset DueAt { get; set; }

        public long Sequence { get; set; }

        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner._gate)
            {
                owner._timers.Remove(this);
                // Infinite becomes zero, so Advance needs only one test to recognise a one-shot
                // timer.
                Period = period == Timeout.InfiniteTimeSpan ? TimeSpan.Zero : period;
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    owner.Schedule(this, owner._now + dueTime);
                }
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (owner._gate)
            {
                owner._timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
