using Quiverline.Engine;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// The one frame loop behind every mode of the host: where frames go (<see cref="IFrameOutput"/>),
/// what feeds input (<see cref="IInputSource"/>) and how long a frame is (<see cref="IFrameClock"/>)
/// are plugged in, the loop itself never changes. Updating and drawing never mix.
/// </summary>
public sealed class SessionLoop(Runtime runtime, IFrameOutput output, IInputSource input, IFrameClock clock)
{
    /// <summary>Stop after this many frames; null runs until the window closes, the game quits or the input ends.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Called after each frame (frame-time statistics).</summary>
    public Action? AfterEachFrame { get; init; }

    /// <summary>Runs frames until one of the ends; returns how many ran.</summary>
    public int Run()
    {
        int frames = 0;
        while (!output.CloseRequested)
        {
            output.BeforeFrame();
            input.Feed();
            float seconds = clock.NextFrameSeconds();
            runtime.Frame(seconds);
            output.AfterFrame(seconds);
            output.Draw();
            runtime.EndFrame();
            AfterEachFrame?.Invoke();
            frames++;
            if (runtime.Application.QuitRequested || input.EndRequested || frames >= FrameLimit) break;
        }
        return frames;
    }
}
