using Quiverline.Game.Content.Art.Icons;
using Quiverline.Tools.Package;
using Quiverline.Tools.Package.Icons;

namespace Quiverline.Package.Tests;

/// <summary>
/// A small stand-in for a published program (a stub program, one table, one language, the native
/// library and a debug file) with the real templates, icons and a licence, in a temporary folder.
/// </summary>
public sealed class FakeRelease : IDisposable
{
    public const string Version = "1.2.3";

    public FakeRelease()
    {
        Root = Directory.CreateTempSubdirectory("quiverline-package-").FullName;
        Stage = Path.Combine(Root, "stage");
        Output = Path.Combine(Root, "out");
        IconFolder = SharedIcons.Value;
        LicenceFolder = Path.Combine(Root, "licences");
        Directory.CreateDirectory(LicenceFolder);
        File.WriteAllText(Path.Combine(LicenceFolder, "raylib.txt"), "zlib");
    }

    // Drawing the icon set takes a few seconds, so every test shares one, drawn once and removed when the tests end.
    private static readonly Lazy<string> SharedIcons = new(() =>
    {
        string folder = Directory.CreateTempSubdirectory("quiverline-package-icons-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return Path.GetDirectoryName(IconSet.Write(Icons.App, folder).Ico)!;
    });

    public string Root { get; }

    public string Stage { get; }

    public string Output { get; }

    public string IconFolder { get; }

    public string LicenceFolder { get; }

    public static string FilesFolder => Path.Combine(AppContext.BaseDirectory, "files");

    /// <summary>A publish folder for <paramref name="target"/>; the program is a shell script that prints its arguments.</summary>
    public string Publish(ReleaseTarget target, bool withLocale = true)
    {
        string folder = Path.Combine(Root, "publish", target.Rid);
        Directory.CreateDirectory(Path.Combine(folder, "assets", "tables"));
        File.WriteAllText(Path.Combine(folder, "assets", "tables", "WaveData.json"), "[]");
        if (withLocale)
        {
            Directory.CreateDirectory(Path.Combine(folder, "assets", "locale"));
            File.WriteAllText(Path.Combine(folder, "assets", "locale", "en.json"), "{}");
        }
        string program = Path.Combine(folder, target.PublishedProgramName);
        File.WriteAllText(program, "#!/bin/sh\necho \"$@\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, (UnixFileMode)0b111_101_101);
        File.WriteAllText(Path.Combine(folder, target == ReleaseTarget.Windows ? "raylib.dll" : "libraylib.so"), "native");
        File.WriteAllText(Path.Combine(folder, "Quiverline.Desktop.pdb"), "debug");
        return folder;
    }

    public string Assemble(ReleaseTarget target, bool withLocale = true) =>
        PackageAssembler.Assemble(target, new PackageAssembler.Inputs(Publish(target, withLocale), Version, FilesFolder, IconFolder, LicenceFolder), Stage, Output);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
