/*
 * Builds each platform's package from FakeRelease's small program and reads the finished archive
 * back. The layout test takes its rows from Layouts and compares the full list of shipped files,
 * the others check Unix file modes and the refusal of an incomplete package. Archive.List supplies
 * names for the layout, Archive.Entries supplies modes, and Read fetches one file's text from
 * either archive format. Each case has its own FakeRelease, disposed at the end.
 */
using System.Formats.Tar;
using System.IO.Compression;
using Quiverline.Tools.Package;

namespace Quiverline.Package.Tests;

/// <summary>The package tool on a small stand-in program: names, layout, version and modes of each platform's archive.</summary>
public sealed class PackageAssemblerTests : IDisposable
{
    private readonly FakeRelease release = new();

    public void Dispose() => release.Dispose();

    /// <summary>
    /// Each row holds the platform's rid, the archive name and the files below the top folder. The
    /// list is exact, so a file added to or dropped from a package must be changed here too.
    /// </summary>
    public static TheoryData<string, string, string[]> Layouts => new()
    {
        {
            "linux-x64", "Quiverline-1.2.3-linux-x64.tar.gz",
            ["Quiverline", "libraylib.so", "assets/tables/WaveData.json", "assets/locale/en.json", "README.txt", "LICENSES/raylib.txt",
             "quiverline.desktop", "icons/quiverline-64.png", "icons/quiverline-128.png", "icons/quiverline-256.png", "install.sh", "uninstall.sh"]
        },
        {
            "win-x64", "Quiverline-1.2.3-win-x64.zip",
            ["Quiverline.exe", "raylib.dll", "assets/tables/WaveData.json", "assets/locale/en.json", "README.txt", "LICENSES/raylib.txt", "quiverline.ico"]
        },
        {
            "osx-arm64", "Quiverline-1.2.3-osx-arm64.tar.gz",
            ["Quiverline.app/Contents/MacOS/Quiverline", "Quiverline.app/Contents/MacOS/libraylib.so", "Quiverline.app/Contents/MacOS/assets/tables/WaveData.json",
             "Quiverline.app/Contents/MacOS/assets/locale/en.json",
             "Quiverline.app/Contents/Info.plist", "Quiverline.app/Contents/Resources/quiverline.icns", "README.txt", "LICENSES/raylib.txt"]
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_platform_gets_its_named_archive_with_one_top_folder_and_its_own_pieces(string rid, string name, string[] files)
    {
        string archive = release.Assemble(ReleaseTarget.Find(rid)!);

        Assert.Equal(name, Path.GetFileName(archive));
        string top = $"Quiverline-1.2.3-{rid}/";
        IReadOnlyList<string> entries = Archive.List(archive);
        Assert.All(entries, e => Assert.StartsWith(top, e));
        // Folder entries end with '/' and are dropped, since only files are compared. The top
        // folder is cut off, so Quiverline-1.2.3-win-x64/raylib.dll becomes raylib.dll.
        string[] shipped = entries.Where(e => !e.EndsWith('/')).Select(e => e[top.Length..]).ToArray();
        // Sorting both sides makes the archive's order irrelevant, while a missing, extra or
        // doubled file still fails.
        Assert.Equal(files.Order(), shipped.Order());
        Assert.DoesNotContain(shipped, f => f.EndsWith(".pdb", StringComparison.Ordinal) || f.StartsWith("Quiverline.Desktop", StringComparison.Ordinal));
        string readme = Read(archive, top + "README.txt");
        Assert.Contains("Quiverline 1.2.3", readme);
        if (rid == "osx-arm64") Assert.Contains("<string>1.2.3</string>", Read(archive, top + "Quiverline.app/Contents/Info.plist"));
    }

    [SkippableFact]
    public void The_linux_program_and_scripts_stay_executable_in_the_archive()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes are only kept on Unix.");
        string archive = release.Assemble(ReleaseTarget.Linux);

        // Keyed by bare file name, which works only while no two entries share one: a duplicate
        // makes ToDictionary throw. The trailing '/' is trimmed because GetFileName would
        // otherwise give an empty name for each folder.
        Dictionary<string, UnixFileMode> modes = Archive.Entries(archive).ToDictionary(e => Path.GetFileName(e.Name.TrimEnd('/')), e => e.Mode);
        // Execute permission for others is the one asked for, so a program only its owner could
        // run would fail.
        foreach (string file in new[] { "Quiverline", "install.sh", "uninstall.sh" }) Assert.True(modes[file].HasFlag(UnixFileMode.OtherExecute), file);
        // A counter-check: marking everything in the package executable would pass the loop above
        // but not this.
        Assert.False(modes["README.txt"].HasFlag(UnixFileMode.UserExecute));
    }

    [Fact]
    public void A_package_without_its_language_files_is_refused_naming_them()
    {
        // Assert.Throws wants exactly this exception type; a derived one would fail the test.
        var error = Assert.Throws<InvalidOperationException>(() => release.Assemble(ReleaseTarget.Linux, withLocale: false));

        Assert.Contains("assets/locale/", error.Message);
    }

    private static string Read(string archive, string entry)
    {
        // Only the extension decides how the archive is opened, as in Archive itself.
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using ZipArchive zip = ZipFile.OpenRead(archive);
            using var zipReader = new StreamReader(zip.GetEntry(entry)!.Open());
            return zipReader.ReadToEnd();
        }
        // Single throws when the entry is absent or present twice, so a wrong path fails here and
        // not with empty text.
        TarEntry tar = Archive.Entries(archive).Single(e => e.Name == entry);
        // The stream is still readable after Archive.Entries has closed the file, because the
        // entries were read with their data copied.
        using var reader = new StreamReader(tar.DataStream!);
        return reader.ReadToEnd();
    }
}
