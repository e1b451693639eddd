namespace Quiverline.Engine;

/// <summary>The clock of one runtime: scaled and unscaled frame times, fixed step and counters.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the simulation accepts; a stall beyond it is cut so nothing explodes.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    // The clocks are sums of frame times. A float sum stops moving once a frame is under half its last
    // digit (1/60 s at 2^19 s, under six days); a double keeps time to the microsecond for centuries.

    /// <summary>Scaled seconds since start; inside a fixed step it reads the fixed step's time.</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Real seconds since start; what expires in real time is timed against it.</summary>
    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup => UnscaledTime;

    public int FrameCount { get; private set; }

    /// <summary>Frame rate the host aims for; -1 lets it run as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool InFixedStep { get; internal set; }

    private float timeScale = 1f;
    private float fixedAccumulator;

    /// <summary>Puts the clocks where a session of that length would have them, so a test need not run its frames.</summary>
    internal void SetElapsed(double unscaledSeconds, double scaledSeconds)
    {
        UnscaledTime = unscaledSeconds;
        TimeSinceStart = scaledSeconds;
    }

    internal void BeginFrame(float rawSeconds)
    {
        float unscaled = Math.Clamp(float.IsFinite(rawSeconds) ? rawSeconds : 0f, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        UnscaledTime += unscaled;
        DeltaTime = unscaled * timeScale;
        TimeSinceStart += DeltaTime;
        fixedAccumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>Takes one fixed step from the accumulator if a whole one is there.</summary>
    internal bool TryTakeFixedStep()
    {
        // A small tolerance keeps 0.04 s from yielding one step because of float rounding.
        if (fixedAccumulator + 1e-6f < FixedDeltaTime) return false;
        fixedAccumulator -= FixedDeltaTime;
        if (fixedAccumulator < 0f) fixedAccumulator = 0f;
        return true;
    }
}

/// <summary>Static view of the current runtime's clock, for game code.</summary>
public static class Time
{
    private static Clock Clock => Runtime.Current.Clock;

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static double Elapsed => Clock.TimeSinceStart;
    public static double UnscaledElapsed => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
