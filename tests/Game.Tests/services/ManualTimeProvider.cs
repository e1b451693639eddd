/*
 * Keeps a wall time and a tick count that Advance moves together, with a list of the timers still
 * waiting. Creating or changing a timer puts it on the list; Advance takes off those that are due
 * and calls them. A fired timer comes back only through another Change.
 */
namespace Quiverline.Game.Tests.Services;

/// <summary>A clock that moves only when a test advances it; due timers fire on the advancing thread.</summary>
internal sealed class ManualTimeProvider : TimeProvider
{
    /// <summary>
    /// Guards both clock values and the list, as code on worker threads may read the time or set
    /// timers during an Advance.
    /// </summary>
    private readonly object gate = new();
    private readonly List<Timer> timers = new();
    private DateTimeOffset utcNow = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private long ticks;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate) return utcNow;
    }

    /// <summary>
    /// Ticks are counted in this unit, so elapsed times worked out from timestamps equal the
    /// seconds advanced.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (gate) return ticks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(double seconds)
    {
        List<Timer> due = new();
        lock (gate)
        {
            ticks += TimeSpan.FromSeconds(seconds).Ticks;
            utcNow += TimeSpan.FromSeconds(seconds);
            foreach (Timer t in timers)
            {
                if (t.DueAt <= ticks) due.Add(t);
            }
            // A separate loop, because removing from the list while enumerating it would throw.
            foreach (Timer t in due) timers.Remove(t);
        }
        // Called outside the lock, so a callback may wait for another thread that uses this clock.
        // Timers set by a callback wait for the next Advance, even with no delay.
        foreach (Timer t in due) t.Fire();
    }

    private sealed class Timer(ManualTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        public long DueAt;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                // Taking it off first keeps a timer that is set again from being listed, and
                // fired, twice.
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                // At 3 s a delay of 0.5 s gives 35,000,000 ticks. A delay of zero is due at the
                // next Advance, not at once.
                DueAt = clock.ticks + dueTime.Ticks;
                clock.timers.Add(this);
            }
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.gate) clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
