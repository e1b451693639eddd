namespace Quiverline.Desktop.Platform;

/// <summary>
/// One fullscreen toggle per press of F11. Going in or out of fullscreen moves the keyboard focus,
/// and the window system then reports the held key as pressed again, frame after frame, so a plain
/// "pressed" check toggled on every frame the key was down and left the window in whichever state the
/// release caught. A press counts only after a release, and not within a moment of the last toggle.
/// </summary>
public sealed class FullscreenKey
{
    /// <summary>Seconds after a toggle in which the window's own focus changes are not taken for presses.</summary>
    public const double QuietSeconds = 0.3;

    private bool released = true;
    private double quietUntil = double.NegativeInfinity;

    /// <param name="held">Whether F11 is down this frame.</param>
    /// <param name="now">Real time in seconds.</param>
    public bool Pressed(bool held, double now)
    {
        if (!held)
        {
            released = true;
            return false;
        }
        if (!released || now < quietUntil) return false;
        released = false;
        quietUntil = now + QuietSeconds;
        return true;
    }
}
