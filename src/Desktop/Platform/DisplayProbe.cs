using System.Runtime.InteropServices;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes a connection, before the window library tries:
/// that library crashes the process when its own connection fails (no server, no authority), so a
/// refused connection has to be found here and reported as one line. The probe's connection is held
/// until the window is open: an X server resets when its last client leaves, and a window library
/// connecting during that reset is refused.
/// </summary>
internal static class DisplayProbe
{
    private static IntPtr held;

    /// <summary>Null when the display accepts a connection (or cannot be asked); otherwise why not.</summary>
    public static string? RefusalOf(string display)
    {
        Release();
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library has no X either; it reports that itself.
            return null;
        }
        if (connection == IntPtr.Zero) return $"the display \"{display}\" refused the connection (no X server there, or no permission to use it)";
        held = connection;
        return null;
    }

    /// <summary>The size of the display's default screen in pixels, while the probe's connection is held; null when it is not known.</summary>
    public static (int Width, int Height)? ScreenSize()
    {
        if (held == IntPtr.Zero) return null;
        int screen = XDefaultScreen(held);
        int width = XDisplayWidth(held, screen), height = XDisplayHeight(held, screen);
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <summary>Closes the probe's connection; called once the window library has its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        _ = XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);
}
