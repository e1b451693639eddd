/*
 * Checks how record files, preferences and input scripts load when something other than a readable
 * data file sits at their path. The first three theories let NotAFile.Make put one kind of
 * obstacle in a fresh temporary folder, load through NotAFile.Within, then look at the folder or
 * the error. Records and preferences recover and can be saved again, while an input script throws.
 * The last theory tests DataFile's byte limit by itself.
 */
using Quiverline.Engine.Input;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Storage;

/// <summary>A pipe, a folder, an endless device or an empty file where a data file should be: refused or set aside, never waited on.</summary>
public class NotAFileTests
{
    /// <summary>
    /// Built from the enum itself, so a kind added to NotAFileKind runs through the three theories
    /// below with no change here.
    /// </summary>
    public static TheoryData<NotAFileKind> Kinds => new(Enum.GetValues<NotAFileKind>());

    private sealed class Probe
    {
        public int Gold;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_record_file_that_is_no_file_is_set_aside_and_a_new_one_can_be_written(NotAFileKind kind)
    {
        using var folder = new TempFolder();
        string path = folder.File("company.game");
        NotAFile.Make(path, kind);

        RecordFileLoad load = NotAFile.Within(path, () => RecordFile.Load(path, new Probe()));
        // Save has to follow Load: the load sets the obstacle aside under the name in KeptAs,
        // which frees the path for an ordinary file.
        RecordFile.Save(path, new Probe { Gold = 3 });

        Assert.Equal(RecordFileState.Damaged, load.State);
        Assert.StartsWith("company.game.unreadable-", Path.GetFileName(load.KeptAs));
        Assert.Equal(["company.game", Path.GetFileName(load.KeptAs)!], folder.Names());
        Assert.Equal("{\"Gold\":3}", File.ReadAllText(path));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Preferences_that_are_no_file_are_set_aside_and_the_store_starts_empty(NotAFileKind kind)
    {
        using var folder = new TempFolder();
        string path = folder.File(PreferencesStore.FileName);
        NotAFile.Make(path, kind);
        PreferencesStore store = new Harness().Runtime.Preferences;

        NotAFile.Within(path, () => store.Load(folder.Path));
        store.SetInt("GDPR", 1);
        store.Save();

        Assert.StartsWith(PreferencesStore.FileName + ".unreadable-", Assert.Single(folder.Names(), n => n != PreferencesStore.FileName));
        Assert.Contains("\"GDPR\": 1", File.ReadAllText(path));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_input_script_that_is_no_file_stops_with_one_line_naming_it(NotAFileKind kind)
    {
        using var folder = new TempFolder();
        string path = folder.File("script.txt");
        NotAFile.Make(path, kind);

        var error = NotAFile.Within(path, () => Assert.Throws<InputScriptException>(() => InputScript.Load(path)));

        Assert.StartsWith(path + ": the input script cannot be read: ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The limit is inclusive: 4096 bytes pass a limit of 4096, while 4097 throw instead of coming
    /// back cut to the first 4096.
    /// </summary>
    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    [InlineData(100_000, false)]
    public void A_read_never_goes_past_its_limit(int bytes, bool read)
    {
        using var folder = new TempFolder();
        string path = folder.File("data.bin");
        File.WriteAllBytes(path, new byte[bytes]);

        if (read) Assert.Equal(bytes, DataFile.ReadAllBytes(path, 4096).Length);
        else Assert.Throws<InvalidDataException>(() => DataFile.ReadAllBytes(path, 4096));
    }
}
