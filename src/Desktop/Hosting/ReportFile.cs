using Quiverline.Desktop.Platform;
using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Services.Report;
using Quiverline.Game.UI;

namespace Quiverline.Desktop.Hosting;

/// <summary>Writes the files a session leaves when the game quits (--report, --dump-layout), atomically, so a reader never sees half a file.</summary>
public static class ReportFile
{
    /// <param name="window">The window's own keys; null without a window.</param>
    public static int Write(Runtime runtime, SessionFrameTimes frameTimes, WindowOutput? window, string path) =>
        Save("report", path, () => SessionReport.Build(runtime, json =>
        {
            frameTimes.WriteReport(json);
            window?.Window.WriteReport(json);
        }));

    /// <param name="areaX">Left edge of the game area in the window, in pixels.</param>
    /// <param name="areaY">Top edge of the game area in the window, in pixels.</param>
    public static int WriteLayout(Runtime runtime, int areaX, int areaY, string path) =>
        Save("layout dump", path, () => LayoutDump.Build(runtime, areaX, areaY));

    private static int Save(string what, string path, Func<byte[]> build)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, build());
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the {what} {Quoted.Text(path)}: {e.Message}");
            return ExitCodes.Unavailable;
        }
    }
}
