namespace Quiverline.Engine;

/// <summary>
/// A <see cref="TimeProvider"/> whose clock is the runtime's unscaled game time: its timestamps and
/// timers move with the frames, not with the wall clock, so services that wait (an advertisement
/// that takes 1.5 s to load) behave the same in every run of a fixed-step session. Due timers fire
/// on the main thread at the start of the frame that passes them. Dates stay the wall clock's.
/// </summary>
public sealed class FrameTimeProvider : TimeProvider
{
    private readonly object gate = new();
    private readonly List<FrameTimer> timers = new();
    private readonly List<FrameTimer> due = new();
    private long now;

    internal FrameTimeProvider() { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (gate) return now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Called by the runtime at the start of each frame with the unscaled seconds since start.</summary>
    internal void AdvanceTo(double seconds)
    {
        lock (gate)
        {
            now = TimeSpan.FromSeconds(seconds).Ticks;
            if (timers.Count == 0) return;
            for (int i = timers.Count - 1; i >= 0; i--)
            {
                FrameTimer timer = timers[i];
                if (timer.DueAt > now) continue;
                due.Add(timer);
                timer.Rearm(now);
                if (timer.Period <= 0) timers.RemoveAt(i);
            }
        }
        // Callbacks run outside the lock: they may make or change timers.
        for (int i = due.Count - 1; i >= 0; i--) due[i].Fire();
        due.Clear();
    }

    private sealed class FrameTimer(FrameTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        public long DueAt;
        public long Period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                DueAt = clock.now + Math.Max(0, dueTime.Ticks);
                Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                clock.timers.Add(this);
            }
            return true;
        }

        public void Rearm(long now) => DueAt = now + Period;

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
