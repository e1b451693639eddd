/*
 * Checks how the data folder is chosen, created, tidied and refused. The choice is tested as a
 * pure function, with a dictionary in place of the process environment and the system passed as a
 * value, so the rows for every listed system run on any machine. The Resolve tests use real
 * temporary folders, because creation, cleanup of leftovers and permission errors only show on
 * disk.
 */
using Quiverline.Engine.Storage;

namespace Quiverline.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Columns are the override, the engine's own variable, XDG_DATA_HOME, the system and the
    /// expected folder. A blank or empty value counts as not given, and a relative XDG_DATA_HOME is
    /// passed over for the default under HOME.
    /// </summary>
    public static TheoryData<string?, string?, string?, string, string> Choices => new()
    {
        { "/given", "/from-env", "/xdg", "Linux", "/given" },
        { "  ", "/from-env", "/xdg", "Linux", "/from-env" },
        { null, "", "/xdg", "Linux", "/xdg/Quiverline" },
        { null, null, "relative/xdg", "Linux", "/home/ann/.local/share/Quiverline" },
        { null, null, null, "Linux", "/home/ann/.local/share/Quiverline" },
        { null, null, null, "MacOS", "/home/ann/Library/Application Support/Quiverline" },
        { null, null, null, "Windows", "/roaming/Quiverline" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_override_wins_then_the_environment_then_the_system_default(
        string? overridePath, string? fromEnvironment, string? xdgDataHome, string system, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = fromEnvironment,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = "/home/ann",
            ["APPDATA"] = "/roaming",
        };
        // GetFullPath puts the expected path in the running system's form, for instance with a
        // drive letter on Windows.
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Choose(overridePath, name => environment.GetValueOrDefault(name), Enum.Parse<DataFolder.HostSystem>(system)));
    }

    [Fact]
    public void Resolve_creates_the_folder()
    {
        using var temp = new TempFolder();
        // The parent is missing too, so both levels have to be created.
        string wanted = temp.File("nested/data");
        Assert.Equal(wanted, DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
        // An empty folder shows that testing for write access left no probe file behind.
        Assert.Empty(Directory.GetFileSystemEntries(wanted));
    }

    [Fact]
    public void Resolve_removes_what_interrupted_writes_left_and_nothing_else()
    {
        using var temp = new TempFolder();
        string id = Guid.NewGuid().ToString("N");
        string cache = Directory.CreateDirectory(temp.File("sound-cache")).FullName;
        // Leftover names start with a dot and carry a 32-digit hexadecimal id, which is what sets
        // them apart from a user's files.
        string[] stale = [$".company.game.{id}.tmp", $".preferences.json.{id}.tmp", $".write-probe-{id}"];
        // Near misses: a normal save, a file set aside, a hidden file without an id, and a
        // leftover's name with one more extension.
        string[] kept = ["company.game", "company.game.unreadable-20240305-070809", ".hidden-note", $".company.game.{id}.tmp.txt"];
        foreach (string name in stale.Concat(kept)) File.WriteAllText(temp.File(name), "x");
        // Cleanup has to reach into the sound-cache subfolder as well.
        File.WriteAllText(Path.Combine(cache, $".Award.clip.{id}.tmp"), "x");
        File.WriteAllText(Path.Combine(cache, "Award.clip"), "x");

        DataFolder.Resolve(temp.Path);

        // The lists are compared position by position, so the expected names are sorted first.
        Assert.Equal(kept.Append("sound-cache").Order(), temp.Names());
        Assert.Equal(["Award.clip"], Directory.GetFiles(cache).Select(Path.GetFileName));
    }

    [SkippableTheory]
    [InlineData(false, "cannot be created")]
    [InlineData(true, "is not writable")]
    public void A_folder_that_cannot_be_used_gets_one_message_naming_it(bool readOnlyFolder, string reason)
    {
        using var temp = new TempFolder();
        string folder;
        if (readOnlyFolder)
        {
            if (OperatingSystem.IsWindows()) throw new SkipException("Read-only folders are made with Unix permissions.");
            folder = temp.File("locked");
            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // Root ignores permission bits, so the folder would be usable and the expected error
            // would not come.
            Skip.If(CanWrite(folder), "This user writes into read-only folders (root).");
        }
        else
        {
            // A path below a plain file cannot become a directory, which makes creation fail
            // without any permissions.
            File.WriteAllText(temp.File("plain-file"), "");
            folder = temp.File("plain-file/data");
        }

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(folder));
        Assert.StartsWith($"The data folder \"{folder}\" {reason}: ", error.Message);
    }

    /// <summary>
    /// Finds out by writing a file. On success the probe stays behind, which does no harm here
    /// because the caller then skips and the folder is temporary. Errors other than denied access
    /// are passed on.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
