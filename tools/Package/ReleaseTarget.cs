namespace Quiverline.Tools.Package;

/// <summary>One platform the release is made for: its runtime id, how its program is named and how it is packed.</summary>
public sealed record ReleaseTarget(string Rid, string ProgramName, string ArchiveExtension, bool AppBundle)
{
    public static readonly ReleaseTarget Linux = new("linux-x64", "Quiverline", ".tar.gz", AppBundle: false);
    public static readonly ReleaseTarget Windows = new("win-x64", "Quiverline.exe", ".zip", AppBundle: false);
    public static readonly ReleaseTarget MacOS = new("osx-arm64", "Quiverline", ".tar.gz", AppBundle: true);

    public static readonly ReleaseTarget[] All = [Linux, Windows, MacOS];

    /// <summary>What the build names the program; the package renames it to <see cref="ProgramName"/>.</summary>
    public string PublishedProgramName => Rid.StartsWith("win", StringComparison.Ordinal) ? "Quiverline.Desktop.exe" : "Quiverline.Desktop";

    /// <summary>The archive's name and its single top folder: Quiverline-&lt;version&gt;-&lt;rid&gt;.</summary>
    public string PackageName(string version) => $"Quiverline-{version}-{Rid}";

    public string ArchiveName(string version) => PackageName(version) + ArchiveExtension;

    /// <summary>Where the program, its assets and native libraries sit inside the package folder.</summary>
    public string ProgramFolder(string packageFolder) =>
        AppBundle ? Path.Combine(packageFolder, "Quiverline.app", "Contents", "MacOS") : packageFolder;

    public static ReleaseTarget? Find(string rid) => Array.Find(All, t => t.Rid == rid);
}
