using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Services.Report;

namespace Quiverline.Desktop.Hosting;

/// <summary>Writes the session report (--report) when the game quits, atomically, so a reader never sees half a file.</summary>
public static class ReportFile
{
    public static int Write(Runtime runtime, SessionFrameTimes frameTimes, string path)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, SessionReport.Build(runtime, frameTimes.WriteReport));
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the report {Quoted.Text(path)}: {e.Message}");
            return ExitCodes.Unavailable;
        }
    }
}
