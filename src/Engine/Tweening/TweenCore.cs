namespace Quiverline.Engine.Tweening;

/// <summary>
/// Timing shared by single tweens and sequences: delay, loops, callbacks and the play position.
/// Pooled: <see cref="Version"/> changes when the tween dies, which turns every handle to it stale.
/// </summary>
internal abstract class TweenCore
{
    internal TweenRunner Runner = null!;
    internal int Version;
    internal bool IsKilled;
    internal bool IsPaused;
    internal bool Realtime;
    internal bool Started;

    /// <summary>The key for kills by target; defaults to the object a shortcut animates.</summary>
    internal object? Target;

    /// <summary>The engine object whose destruction kills this tween, derived from <see cref="Target"/>.</summary>
    internal EngineObject? LivenessOwner;

    /// <summary>Set while the tween belongs to a sequence, which then drives its position.</summary>
    internal SequenceTween? Parent;

    internal float Delay;
    internal float DelayLeft;

    /// <summary>Length of one cycle in seconds.</summary>
    internal float Duration;

    /// <summary>Number of cycles; -1 is endless.</summary>
    internal int Loops = 1;

    internal LoopType LoopType;
    internal Ease Ease;
    internal Func<float, float>? Curve;
    internal Action? Updated, StepCompleted, Completed, Killed;

    /// <summary>Seconds played, delay excluded, over all cycles. Double so endless loops keep precision.</summary>
    internal double Position;

    private int completedLoops;
    private bool completedFired;

    internal bool IsEndless => Loops < 0;

    /// <summary>Seconds of all cycles; infinite when endless.</summary>
    internal double FullDuration => IsEndless ? double.PositiveInfinity : (double)Duration * Loops;

    internal void Init(TweenRunner runner, float duration)
    {
        Runner = runner;
        Duration = duration;
        IsKilled = false;
        IsPaused = false;
        Realtime = false;
        Started = false;
        Target = null;
        LivenessOwner = null;
        Parent = null;
        Delay = DelayLeft = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        Curve = null;
        Updated = StepCompleted = Completed = Killed = null;
        Position = 0;
        completedLoops = 0;
        completedFired = false;
        ResetKind();
    }

    internal void SetTarget(object? target)
    {
        Target = target;
        LivenessOwner = target switch
        {
            EngineObject engineObject => engineObject,
            Transform transform => transform.GameObject,
            _ => null,
        };
    }

    internal float EaseProgress(float t) => Curve is not null ? (t <= 0f ? 0f : t >= 1f ? 1f : Curve(t)) : EaseCurves.Evaluate(Ease, t);

    /// <summary>Advances a top-level tween by one frame's seconds, spending its delay first.</summary>
    internal void Advance(float seconds)
    {
        if (DelayLeft > 0f)
        {
            DelayLeft -= seconds;
            if (DelayLeft > 0f) return;
            seconds = -DelayLeft;
            DelayLeft = 0f;
        }
        Goto(Position + seconds);
    }

    /// <summary>
    /// Moves the play position to <paramref name="to"/> (clamped to the tween's length), firing the
    /// step callbacks of every cycle passed on the way, then the update and completion callbacks.
    /// Any callback may kill this tween; the walk stops as soon as one does.
    /// </summary>
    internal void Goto(double to)
    {
        int version = Version;
        double full = FullDuration;
        to = Math.Clamp(to, 0, full);
        if (!Started)
        {
            Started = true;
            Begin();
        }
        Position = to;

        if (Duration <= 0f)
        {
            // A zero-length cycle is over as soon as it is reached.
            Render(IsEndless ? 0 : Loops - 1, 0);
            if (!Notify(StepCompleted, version)) return;
        }
        else
        {
            int reached = (int)Math.Min(Math.Floor(to / Duration), IsEndless ? int.MaxValue : Loops);
            if (reached < completedLoops) completedLoops = reached;
            while (completedLoops < reached)
            {
                int cycle = completedLoops++;
                Render(cycle, Duration);
                if (Version != version || !Notify(StepCompleted, version)) return;
            }
            int current = IsEndless ? reached : Math.Min(reached, Loops - 1);
            Render(current, to - (double)current * Duration);
            if (Version != version) return;
        }

        if (!Notify(Updated, version)) return;
        if (to < full)
        {
            completedFired = false;
            return;
        }
        if (completedFired) return;
        completedFired = true;
        if (!Notify(Completed, version)) return;
        if (Parent is null) Kill();
    }

    /// <summary>Jumps to the end and completes: the end of the last cycle, or of the current one when endless.</summary>
    internal void Complete()
    {
        if (IsKilled || Parent is not null) return;
        int version = Version;
        DelayLeft = 0f;
        if (!IsEndless)
        {
            Goto(FullDuration);
            return;
        }
        double cycleEnd = Duration <= 0f ? Position : (Math.Floor(Position / Duration) + 1) * Duration;
        Goto(cycleEnd);
        if (Version != version || !Notify(Completed, version)) return;
        Kill();
    }

    /// <summary>Ends the tween where it stands; only <see cref="Killed"/> is called.</summary>
    internal void Kill()
    {
        if (IsKilled) return;
        IsKilled = true;
        Version++;
        KillChildren();
        Runner.Invoke(Killed);
    }

    /// <summary>Calls a callback; false when the tween died inside it.</summary>
    private bool Notify(Action? callback, int version)
    {
        if (callback is null) return true;
        Runner.Invoke(callback);
        return Version == version;
    }

    /// <summary>Called once, when the tween is first reached: captures start values.</summary>
    protected abstract void Begin();

    /// <summary>Shows cycle <paramref name="cycle"/> at <paramref name="localTime"/> seconds into it.</summary>
    protected abstract void Render(int cycle, double localTime);

    /// <summary>Clears the per-kind state when the tween is taken from the pool.</summary>
    protected abstract void ResetKind();

    protected virtual void KillChildren() { }
}
