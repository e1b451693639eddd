/*
 * Checks what PreferencesStore does with a file it can read only in part, or not at all. Each test
 * writes a file into its own folder, loads it, and compares the values, the folder's names and the
 * bytes left after a save. The outcome depends on the damage: unknown sections are carried
 * through, single bad values fall to defaults with a copy kept, an oversized file is set aside,
 * and a file that fails to open for reading stays untouched.
 */
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Storage;

// The log sink is one for the process; the tests that swap it take turns.
[Collection("Engine log sink")]
public class PreferencesStoreDamageTests
{
    [Fact]
    public void A_byte_order_mark_and_an_unknown_section_are_read_and_the_section_is_written_back_as_it_was()
    {
        using var folder = new TempFolder();
        string path = folder.File(PreferencesStore.FileName);
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"int\":{\"GDPR\":1},\"colours\":{\"sky\":[3,\"\\ud800\"]}}"u8.ToArray()]);
        PreferencesStore store = new Harness().Runtime.Preferences;

        store.Load(folder.Path);
        store.SetInt("GDPR", 2);
        store.Save();

        Assert.Equal(2, store.GetInt("GDPR"));
        Assert.Equal([PreferencesStore.FileName], folder.Names());
        Assert.Contains("\"colours\": {\"sky\":[3,\"\\ud800\"]}", File.ReadAllText(path));
        store.Load(folder.Path);
        Assert.Equal(2, store.GetInt("GDPR"));
    }

    /// <summary>
    /// Each row pairs damaged sections with the words the log must use for them: a string where a
    /// number belongs, an undecodable value, an undecodable key, and an array in place of a
    /// section. A sound "firstplay" sits beside each, to show that its neighbours are still read.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        { "\"int\":{\"GDPR\":\"yes\",\"firstplay\":1}", "\"GDPR\"" },
        { "\"int\":{\"firstplay\":1},\"string\":{\"GDPR\":\"\\ud800\"}", "\"GDPR\"" },
        { "\"int\":{\"firstplay\":1,\"\\udfff\":3}", "a key of \"int\" that is not text" },
        { "\"int\":{\"firstplay\":1},\"string\":[\"GDPR\"]", "the section \"string\"" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_cannot_be_read_takes_its_default_alone_and_the_original_is_copied_aside(string sections, string named)
    {
        using var folder = new TempFolder();
        string path = folder.File(PreferencesStore.FileName);
        string content = "{" + sections + ",\"float\":{\"render_scale\":0.8}}";
        File.WriteAllText(path, content);
        var lines = new List<string>();
        Log.SetSink((_, line) => lines.Add(line));
        PreferencesStore store = new Harness().Runtime.Preferences;

        try
        {
            store.Load(folder.Path);
        }
        finally
        {
            // The sink outlives this test, so it is replaced even when Load throws; otherwise
            // later log lines would go on filling this list.
            Log.SetSink((level, line) => Console.Error.WriteLine($"[{level}] {line}"));
        }

        Assert.Equal((1, 0.8f, 0, ""), (store.GetInt("firstplay"), store.GetFloat("render_scale"), store.GetInt("GDPR"), store.GetString("GDPR")));
        string aside = Assert.Single(folder.Names(), n => n != PreferencesStore.FileName);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
        Assert.Contains(lines, l => l.Contains(named) && l.Contains(aside));
        store.SetInt("firstplay", 2);
        store.Save();
        Assert.Contains("\"firstplay\": 2", File.ReadAllText(path));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_kept_aside()
    {
        using var folder = new TempFolder();
        // SetLength gives the file its size, one byte over the limit, without building the content
        // in memory. The inner using closes it before the store opens it.
        using (var file = File.Create(folder.File(PreferencesStore.FileName))) file.SetLength(StorageLimits.MaxDocumentBytes + 1L);
        PreferencesStore store = new Harness().Runtime.Preferences;

        store.Load(folder.Path);

        Assert.StartsWith(PreferencesStore.FileName + ".unreadable-", Assert.Single(folder.Names()));
        Assert.Throws<ArgumentException>(() => store.SetString("name", new string('x', StorageLimits.MaxTextBytes + 1)));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_in_place_and_never_written_over()
    {
        using var folder = new TempFolder();
        string path = folder.File(PreferencesStore.FileName);
        File.WriteAllText(path, "{\"int\":{\"GDPR\":1}}");
        PreferencesStore store = new Harness().Runtime.Preferences;

        StorageFaults.Inject = (step, _) =>
        {
            if (step == StorageStep.Read) throw new UnauthorizedAccessException("Permission denied.");
        };
        try
        {
            store.Load(folder.Path);
        }
        finally
        {
            StorageFaults.Inject = null;
        }
        // The fault is already cleared here, so the unchanged file shows that the store itself
        // holds back the save after a failed read: GDPR becomes 0 in memory and stays 1 on disk.
        store.SetInt("GDPR", 0);
        store.Save();

        Assert.Equal("{\"int\":{\"GDPR\":1}}", File.ReadAllText(path));
        Assert.Equal([PreferencesStore.FileName], folder.Names());
    }
}
