using Quiverline.Engine;
using Quiverline.Desktop.Platform;

namespace Quiverline.Desktop.Hosting;

/// <summary>The --screenshot of the last frame, taken at quit: a path that cannot be written is one clear line and a failure code, and the quit goes on.</summary>
internal static class ScreenshotStep
{
    public static int Save(WindowOutput output, string path)
    {
        try
        {
            output.SaveScreenshot(path);
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Could not save the screenshot {Quoted.Text(path)}: {e.Message}");
            return ExitCodes.Unavailable;
        }
    }
}
