namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Where a session's frames go: a window with sound, or nothing at all. The loop calls
/// <see cref="BeforeFrame"/>, feeds input, runs the engine's frame, then <see cref="AfterFrame"/>
/// and <see cref="Draw"/>, and ends the engine's frame.
/// </summary>
public interface IFrameOutput
{
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Before input and the engine's frame: window events and the game area's size.</summary>
    void BeforeFrame();

    /// <summary>After the engine's frame, with the game time it ran: sound.</summary>
    void AfterFrame(float frameSeconds);

    void Draw();

    /// <summary>Saves the game area of the last frame as a PNG.</summary>
    void SaveScreenshot(string path);
}
