namespace Quiverline.Desktop.Hosting;

/// <summary>How much game time each frame runs.</summary>
public interface IFrameClock
{
    /// <summary>Called once per frame, just before the engine's frame.</summary>
    float NextFrameSeconds();
}

/// <summary>Every frame exactly 1/60 s, whatever the wall clock says (<c>--fixed-step</c>): replays and screenshots come out the same every time.</summary>
public sealed class FixedStepClock : IFrameClock
{
    public const float FrameSeconds = 1f / 60f;

    public float NextFrameSeconds() => FrameSeconds;
}
