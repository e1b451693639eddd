using System.Runtime.InteropServices;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes a connection, before the window library tries:
/// that library crashes the process when its own connection fails (no server, no authority), so a
/// refused connection has to be found here and reported as one line.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Null when the display accepts a connection (or cannot be asked); otherwise why not.</summary>
    public static string? RefusalOf(string display)
    {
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
        _ = XCloseDisplay(connection);
        return null;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
