namespace Quiverline.Engine;

/// <summary>
/// What a routine may yield. Yielding null waits one frame. Wait objects hold no progress of their
/// own, so a cached instance may be yielded by many routines at once.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after this many seconds of scaled time; stands still while the time scale is 0.</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes after this many seconds of real time, whatever the time scale.</summary>
    public static WaitForSecondsRealtime Realtime(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitWhile While(Func<bool> condition) => new(condition);

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}

public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitForEndOfFrame : Wait
{
    internal WaitForEndOfFrame() { }
}
