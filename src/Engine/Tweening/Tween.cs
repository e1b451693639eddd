namespace Quiverline.Engine.Tweening;

/// <summary>
/// Handle to a running tween or sequence. Setters return the handle, so calls chain. Tweens are
/// pooled: once the tween has died (completed or killed) its handle is stale, every setter and
/// control does nothing and the queries report an inactive tween, even after the pooled tween
/// has been reused. The default handle is stale from the start. Callbacks run in the tween phase
/// of the frame (after routines, before animators and late updates) and may start or kill any
/// tween, this one included.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <summary>The live tween behind this handle, or null when it has died.</summary>
    internal TweenCore? Core => core is not null && core.Version == version ? core : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Core is not null;

    /// <summary>True while active and not paused (its delay counts as playing).</summary>
    public bool IsPlaying => Core is { IsPaused: false };

    /// <summary>Seconds played over all cycles, delay excluded; 0 when inactive.</summary>
    public float Elapsed => Core is { } c ? (float)c.Position : 0f;

    /// <summary>Seconds of one cycle; 0 when inactive.</summary>
    public float Duration => Core is { } c ? c.Duration : 0f;

    /// <summary>The ease of the progress; <see cref="Ease.Unset"/> is OutQuad.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Core is { } c)
        {
            c.Ease = ease;
            c.Curve = null;
        }
        return this;
    }

    /// <summary>A custom ease: progress 0 to 1 in, eased progress out. The ends stay exactly 0 and 1.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Core is { } c) c.Curve = curve;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles (any negative count is endless, 0 is one).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Core is { } c)
        {
            c.Loops = count < 0 ? -1 : Math.Max(1, count);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first cycle; the start value is read after the wait.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween delay must be zero seconds or more.");
        if (Core is { Started: false } c) c.Delay = c.DelayLeft = seconds;
        return this;
    }

    /// <summary>Runs on real (unscaled) time, so it goes on while the game's time scale is 0.</summary>
    public Tween SetRealtime(bool realtime = true)
    {
        if (Core is { } c) c.Realtime = realtime;
        return this;
    }

    /// <summary>
    /// The key for <see cref="TweenRunner.Kill"/> and <see cref="TweenRunner.IsTweening"/>. A
    /// game object, component or transform as target also kills the tween when it is destroyed.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        Core?.SetTarget(target);
        return this;
    }

    /// <summary>Called every frame the tween moves, after the value has been set.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Core is { } c) c.Updated = callback;
        return this;
    }

    /// <summary>Called at the end of every cycle, including the last.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        if (Core is { } c) c.StepCompleted = callback;
        return this;
    }

    /// <summary>Called once when the last cycle ends, or when completed early; never for a kill without completion.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Core is { } c) c.Completed = callback;
        return this;
    }

    /// <summary>Called once when the tween dies, whether it completed or was killed.</summary>
    public Tween OnKill(Action? callback)
    {
        if (Core is { } c) c.Killed = callback;
        return this;
    }

    /// <summary>Stops the tween where it stands, or first completes it when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (Core is not { } c) return;
        if (complete) c.Complete();
        else c.Kill();
    }

    /// <summary>Jumps to the end and completes (an endless tween ends its current cycle). Does nothing inside a sequence.</summary>
    public void Complete() => Core?.Complete();

    public void Pause()
    {
        if (Core is { } c) c.IsPaused = true;
    }

    public void Play()
    {
        if (Core is { } c) c.IsPaused = false;
    }

    public bool Equals(Tween other) => core == other.core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
