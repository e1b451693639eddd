namespace Quiverline.Engine.Tests.Smoke;

/// <summary>
/// The program copied, as a player unpacks it, into a folder whose path has spaces and letters
/// beyond ASCII: it finds its assets beside itself, writes nothing there, and says in one line
/// what is missing when part of them was deleted.
/// </summary>
public sealed class UnpackedFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("quiverline-unpacked-").FullName;
    private readonly string program;
    private readonly string data;

    public UnpackedFolderTests()
    {
        program = Path.Combine(root, "Mes jeux à moi", "Quiverline Spiel ü");
        data = Path.Combine(root, "data");
        Copy(DesktopProcess.OutputFolder(), program);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_run_from_the_unpacked_folder_finds_its_assets_and_writes_nothing_beside_itself()
    {
        string[] before = Tree(program);

        DesktopProcess.Result result = DesktopProcess.Run(["--headless", "--scene", "Main", "--frames", "120", "--data-dir", data], environment: null, whileRunning: null, programFolder: program);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.True(File.Exists(Path.Combine(data, "company.game")));
        Assert.Equal(before, Tree(program));
    }

    [Theory]
    [InlineData("assets")]
    [InlineData("assets/locale")]
    [InlineData("assets/tables/WaveData.json")]
    public void Deleted_assets_are_named_in_one_line_with_code_1(string deleted)
    {
        string path = Path.Combine(program, deleted);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else File.Delete(path);

        DesktopProcess.Result result = DesktopProcess.Run(["--headless", "--frames", "5", "--data-dir", data], environment: null, whileRunning: null, programFolder: program);

        Assert.Equal(1, result.ExitCode);
        string message = result.Error.Trim();
        Assert.DoesNotContain('\n', message);
        Assert.Contains(Path.GetFileName(deleted), message);
        Assert.Contains("missing", message);
    }

    // The program's own files and the assets; the native libraries of other systems are left out.
    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            string[] parts = relative.Split(Path.DirectorySeparatorChar);
            if (parts[0] == "runtimes" && parts.Length > 1 && parts[1] != System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier) continue;
            string target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(target, File.GetUnixFileMode(file));
        }
    }

    private static string[] Tree(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).Order(StringComparer.Ordinal).ToArray();
}
