using Quiverline.Desktop.Hosting;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>Frames as long as the display took to show the last one (the engine caps a stall).</summary>
public sealed class DisplayClock : IFrameClock
{
    public float NextFrameSeconds() => Raylib.GetFrameTime();
}
