namespace Quiverline.Engine.Testing;

/// <summary>
/// Drives a runtime without a window: fixed frame time, a fixed seed and exceptions that surface.
/// Tests build a scene (by builder or by hand), then <see cref="Step"/> it and read its state.
/// </summary>
public sealed class Harness
{
    public Harness(int seed = 1, float frameTime = 1f / 60f, int screenWidth = 1080, int screenHeight = 1920)
    {
        Runtime = new Runtime(seed) { RethrowComponentExceptions = true };
        FrameTime = frameTime;
        Runtime.Application.SetScreenSize(screenWidth, screenHeight);
    }

    public Runtime Runtime { get; }

    public float FrameTime { get; set; }

    /// <summary>Runs whole frames of <see cref="FrameTime"/> until <paramref name="seconds"/> have passed (at least one).</summary>
    public void Step(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameTime));
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs exactly one frame of <paramref name="dt"/> seconds (or <see cref="FrameTime"/>).</summary>
    public void Frame(float? dt = null)
    {
        Runtime.MakeCurrent();
        Runtime.Step(dt ?? FrameTime);
    }

    /// <summary>Sets the clocks as a session of that many seconds would have them, without running its frames.</summary>
    public void SetElapsed(double unscaledSeconds, double scaledSeconds) => Runtime.Clock.SetElapsed(unscaledSeconds, scaledSeconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        float elapsed = 0f;
        while (!condition())
        {
            if (elapsed > maxSeconds) throw new TimeoutException($"Condition not met within {maxSeconds} s.");
            Frame();
            elapsed += FrameTime;
        }
    }

    /// <summary>Builds objects with creation hooks deferred until <paramref name="build"/> returns, as a scene load does.</summary>
    public void Build(Action build)
    {
        Runtime.MakeCurrent();
        Runtime.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Runtime.EndBuild();
        }
    }
}
