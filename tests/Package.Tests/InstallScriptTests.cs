/*
 * Assembles a Linux package, runs its install.sh and then the installed uninstall.sh with sh, and
 * looks at what each leaves in a made-up home folder. The proof of a clean uninstall is a listing
 * of that home taken before the install and compared with one taken after the uninstall.
 * FakeRelease owns the folders on disk, so disposing it ends each test. The test is skipped on
 * other systems than Linux.
 */
using System.Diagnostics;
using Quiverline.Tools.Package;

namespace Quiverline.Package.Tests;

/// <summary>The Linux package's install.sh and uninstall.sh in a stand-in home folder.</summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly FakeRelease release = new();

    public void Dispose() => release.Dispose();

    [SkippableFact]
    public void Install_puts_the_game_entry_and_icons_under_local_and_uninstall_removes_exactly_those()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The install scripts are for Linux.");
        release.Assemble(ReleaseTarget.Linux);
        string package = Path.Combine(release.Stage, ReleaseTarget.Linux.PackageName(FakeRelease.Version));
        // The spaces are deliberate: a path left unquoted in either script would split here and
        // fail the test.
        string home = Path.Combine(release.Root, "home of a player");
        string share = Path.Combine(home, ".local", "share");
        // What the player had before: another program's menu entry and the game's saves.
        Directory.CreateDirectory(Path.Combine(share, "applications"));
        File.WriteAllText(Path.Combine(share, "applications", "editor.desktop"), "[Desktop Entry]");
        Directory.CreateDirectory(Path.Combine(share, "Quiverline"));
        File.WriteAllText(Path.Combine(share, "Quiverline", "company.game"), "{}");
        // Taken once the player's own files are in place, so the final comparison fails if the
        // uninstall removes them as well as if it leaves something behind.
        string[] before = Tree(home);

        Assert.Equal(0, Sh(Path.Combine(package, "install.sh"), home).ExitCode);

        string lib = Path.Combine(home, ".local", "lib", "quiverline");
        Assert.True(File.Exists(Path.Combine(lib, "Quiverline")));
        Assert.True(File.Exists(Path.Combine(lib, "assets", "tables", "WaveData.json")));
        // The command in .local/bin must be a symbolic link whose stored target is the full path
        // of the program; for a plain copy LinkTarget would be null.
        Assert.Equal(Path.Combine(lib, "Quiverline"), new FileInfo(Path.Combine(home, ".local", "bin", "quiverline")).LinkTarget);
        string entry = File.ReadAllText(Path.Combine(share, "applications", "quiverline.desktop"));
        // The path is expected in quotes, since this home has spaces in it.
        Assert.Contains($"Exec=\"{lib}/Quiverline\"", entry);
        Assert.Contains("Icon=quiverline", entry);
        foreach (int size in new[] { 64, 128, 256 }) Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "quiverline.png")), $"{size} px icon");

        (int exitCode, string output) = Sh(Path.Combine(lib, "uninstall.sh"), home);

        Assert.Equal(0, exitCode);
        Assert.Contains("saves are kept", output);
        // Compares paths only, folders included, so an empty folder left by the install fails too,
        // while a changed file content would not be noticed.
        Assert.Equal(before, Tree(home));
    }

    /// <summary>
    /// Relative paths in ordinal order, because the file system lists entries in no fixed order.
    /// </summary>
    private static string[] Tree(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).Order(StringComparer.Ordinal).ToArray();

    private static (int ExitCode, string Output) Sh(string script, string home)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        start.Environment["HOME"] = home;
        // A value inherited from the machine running the tests could point data files away from
        // the made-up home, so the script starts without one.
        start.Environment.Remove("XDG_DATA_HOME");
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
