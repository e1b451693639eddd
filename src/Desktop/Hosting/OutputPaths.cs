using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Checks the files a session writes for the person who started it (--screenshot, --report,
/// --record-input, --dump-layout) before the session starts: each must name a file, and never one the
/// game keeps for itself in its data folder, which an output would silently write over.
/// </summary>
public static class OutputPaths
{
    // The game's own files in its data folder; an output may be beside them but never one of them.
    private static readonly string[] OwnFiles =
    [
        GameDataManager.DefaultSaveName, PreferencesStore.FileName, FileAnalyticsService.FileName,
        FileAnalyticsService.RotatedFileName, FileRemoteConfigService.FileName, ServicesConfig.FileName,
    ];

    /// <exception cref="UsageException">An output names a folder, or one of the game's own files.</exception>
    public static void Check(HostOptions options, string dataFolder)
    {
        Check("--screenshot", options.Screenshot, dataFolder);
        Check("--report", options.Report, dataFolder);
        Check("--record-input", options.RecordInput, dataFolder);
        Check("--dump-layout", options.DumpLayout, dataFolder);
    }

    private static void Check(string flag, string? path, string dataFolder)
    {
        if (path is null) return;
        string full = Path.GetFullPath(path);
        if (Path.EndsInDirectorySeparator(path) || Path.GetFileName(full).Length == 0 || Directory.Exists(full))
            throw new UsageException($"Option {flag} needs a file to write, not the folder {Quoted.Text(path)}.", showUsage: false);
        // A link is judged by what it leads to: writing through it would land there.
        var entry = new FileInfo(full);
        string target = entry.LinkTarget is null ? full : entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        if (IsOwnFile(full, Path.GetFullPath(dataFolder)) || IsOwnFile(target, Path.GetFullPath(dataFolder)))
            throw new UsageException($"Option {flag} would write over the game's own file {Quoted.Text(path)}; name another file.", showUsage: false);
    }

    private static bool IsOwnFile(string full, string dataFolder)
    {
        StringComparison names = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        string folder = Path.GetDirectoryName(full)!;
        if (string.Equals(folder, Path.Combine(dataFolder, PersistentServices.SoundCacheFolder), names)) return true;
        if (!string.Equals(folder, dataFolder, names)) return false;
        string name = Path.GetFileName(full);
        foreach (string own in OwnFiles)
        {
            if (string.Equals(name, own, names)) return true;
        }
        return false;
    }
}
