using Quiverline.Engine;
using Quiverline.Game.Scenes;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Frames go nowhere (<c>--headless</c>): no window, no GL, no audio device. The sound mixer is still
/// moved on by each frame's time, silently, so sounds end when they would in a window.
/// </summary>
public sealed class HeadlessOutput(Runtime runtime) : IFrameOutput
{
    public bool CloseRequested => false;

    /// <summary>Lays the UI out for the default portrait window, as a window of that size would.</summary>
    public void Load() => runtime.Application.SetScreenSize(HeadlessSession.ScreenWidth, HeadlessSession.ScreenHeight);

    public void BeforeFrame()
    {
    }

    public void AfterFrame(float frameSeconds) => runtime.Audio.AdvanceSeconds(frameSeconds);

    public void Draw()
    {
    }

    public void SaveScreenshot(string path) => throw new InvalidOperationException("A headless session draws nothing to save.");
}

/// <summary>No devices (<c>--headless</c> without a script): the engine's input state stays empty.</summary>
public sealed class NoInput : IInputSource
{
    public bool EndRequested => false;

    public void Feed()
    {
    }
}
