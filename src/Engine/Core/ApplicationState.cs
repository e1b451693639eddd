namespace Quiverline.Engine;

/// <summary>
/// The application around the game: focus, quitting, the game area's size and safe area, and
/// requests to the device (opening a web address, vibrating) that the host carries out.
/// </summary>
public sealed class ApplicationState
{
    private readonly Runtime runtime;

    internal ApplicationState(Runtime runtime) => this.runtime = runtime;

    /// <summary>Size of the game area in pixels (the letterboxed portrait area, not the window).</summary>
    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    /// <summary>Safe area inside the game area, in pixels with the origin at the bottom left.</summary>
    public RectF SafeArea { get; private set; } = new(0, 0, 1080, 1920);

    public bool IsFocused { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Raised by <see cref="OpenUrl"/> for an accepted address; the host opens it.</summary>
    public event Action<string>? UrlOpenRequested;

    /// <summary>
    /// Raised on the main thread when an accepted address could not be opened: no host opens addresses, or the
    /// host found no browser. The screen that asked tells the player and shows the address to copy.
    /// </summary>
    public event Action<string>? UrlOpenFailed;

    /// <summary>Raised by <see cref="Vibrate"/> with the duration in milliseconds; the host rumbles a gamepad if it has one.</summary>
    public event Action<int>? VibrationRequested;

    /// <summary>Raised once when the application is about to quit, before the host closes.</summary>
    public event Action? Quitting;

    public void SetScreenSize(int width, int height, RectF? safeArea = null)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        SafeArea = safeArea ?? new RectF(0, 0, ScreenWidth, ScreenHeight);
    }

    public void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        runtime.Broadcast<IApplicationListener>(l => l.OnApplicationFocus(focused));
        runtime.Broadcast<IApplicationListener>(l => l.OnApplicationPause(!focused));
    }

    /// <summary>Asks the host to close after this frame; quit listeners and <see cref="Quitting"/> run once.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        NotifyQuitting();
    }

    /// <summary>
    /// Tells the game the application is closing (window closed, end of a timed run). Every quit step
    /// runs whatever an earlier one did: a failure (a full disk under one save) is one log line and the
    /// next step still runs, so one lost file never costs the others.
    /// </summary>
    public void NotifyQuitting()
    {
        if (quitNotified) return;
        quitNotified = true;
        var listeners = new List<IApplicationListener>();
        runtime.Scenes.CollectComponents(listeners);
        foreach (IApplicationListener listener in listeners)
        {
            string name = listener is Component c ? $"{c.GetType().Name} on \"{c.GameObject.Name}\"" : listener.GetType().Name;
            RunQuitStep(name, listener.OnApplicationQuit);
        }
        if (Quitting is null) return;
        foreach (Delegate step in Quitting.GetInvocationList()) RunQuitStep(step.Method.Name, (Action)step);
    }

    private static void RunQuitStep(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error($"A quit step failed ({name}): {e.GetType().Name}: {e.Message}");
        }
    }

    private bool quitNotified;

    /// <summary>Opens a web address. Only absolute http and https addresses are accepted; anything else is refused and logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // An error, not a warning: the game switches ordinary log lines off, and a refusal must be seen.
            Log.Error($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        if (UrlOpenRequested is null)
        {
            ReportUrlOpenFailed(uri.AbsoluteUri);
            return false;
        }
        UrlOpenRequested(uri.AbsoluteUri);
        return true;
    }

    /// <summary>The host's report that <paramref name="url"/> did not open; call it on the main thread.</summary>
    public void ReportUrlOpenFailed(string url) => UrlOpenFailed?.Invoke(url);

    public void Vibrate(int milliseconds = 400) => VibrationRequested?.Invoke(milliseconds);
}
