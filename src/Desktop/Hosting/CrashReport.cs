using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Quiverline.Engine.Storage;
using Quiverline.Game;

namespace Quiverline.Desktop.Hosting;

/// <summary>Writes what is known about an unhandled exception into the data folder.</summary>
public static class CrashReport
{
    /// <summary>Writes crash-&lt;UTC time&gt;.txt and returns its path; falls back to the temp folder when the data folder is unknown or fails.</summary>
    public static string Write(string? dataFolder, IReadOnlyList<string> args, Exception error)
    {
        DateTime now = DateTime.UtcNow;
        string text = Describe(now, args, error);
        string name = "crash-" + now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".txt";
        try
        {
            if (dataFolder is null) throw new IOException("no data folder");
            string path = Path.Combine(dataFolder, name);
            AtomicFile.WriteAllText(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The shared temporary folder is readable by every user; the report (arguments, paths) is the player's own.
            string path = Path.Combine(Path.GetTempPath(), "quiverline-" + name);
            AtomicFile.WriteAllText(path, text, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return path;
        }
    }

    private static string Describe(DateTime now, IReadOnlyList<string> args, Exception error)
    {
        var text = new StringBuilder();
        text.AppendLine("Quiverline crash report");
        text.Append("Time (UTC): ").AppendLine(now.ToString("O", CultureInfo.InvariantCulture));
        text.Append("Version: ").AppendLine(GameInfo.Version);
        text.Append("Runtime: ").Append(RuntimeInformation.FrameworkDescription).Append(" on ").AppendLine(RuntimeInformation.OSDescription);
        text.Append("Arguments: ").AppendLine(args.Count == 0 ? "(none)" : string.Join(' ', args));
        text.AppendLine();
        text.AppendLine(error.ToString());
        return text.ToString();
    }
}
