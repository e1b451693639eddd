/*
 * Checks that preferences survive from one run to the next and that a damaged file does not stop
 * the store. A new Harness stands for a new start of the program, because its store knows only
 * what Load finds in the folder. Values are set in memory and reach the disk through Save or when
 * the application quits; an unreadable file is renamed during Load, and the next Save writes a
 * fresh one.
 */
using System.Text;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Storage;

public class PreferencesStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_a_new_load_with_their_kinds()
    {
        using var folder = new TempFolder();
        PreferencesStore first = new Harness().Runtime.Preferences;
        first.Load(folder.Path);
        first.SetInt("GDPR", 1);
        first.SetFloat("volume", 0.1f);
        first.SetString("language", "Français");
        // One key holds one kind at a time: setting text under it drops the number, so GetInt
        // below falls back to its default of -1.
        first.SetInt("replaced", 3);
        first.SetString("replaced", "now text");
        first.SetInt("deleted", 4);
        first.DeleteKey("deleted");
        first.Save();

        PreferencesStore second = new Harness().Runtime.Preferences;
        second.Load(folder.Path);
        Assert.Equal(1, second.GetInt("GDPR"));
        Assert.Equal(0.1f, second.GetFloat("volume"));
        Assert.Equal("Français", second.GetString("language"));
        Assert.Equal(("now text", -1), (second.GetString("replaced"), second.GetInt("replaced", -1)));
        Assert.False(second.HasKey("deleted"));
        // This key was never set, so the caller's default comes back.
        Assert.Equal(7, second.GetInt("firstplay", 7));
        Assert.Equal(new[] { PreferencesStore.FileName }, folder.Names());
    }

    [Fact]
    public void Quitting_saves_what_changed()
    {
        using var folder = new TempFolder();
        var harness = new Harness();
        harness.Runtime.Preferences.Load(folder.Path);
        // The static Preferences class reaches the store of the harness just made, which the
        // reload at the end confirms.
        Preferences.SetInt("firstplay", 1);
        // Setting a value writes nothing yet, so the file checked below can only come from
        // quitting.
        Assert.Empty(folder.Names());

        harness.Runtime.Application.NotifyQuitting();

        PreferencesStore reloaded = new Harness().Runtime.Preferences;
        reloaded.Load(folder.Path);
        Assert.Equal(1, reloaded.GetInt("firstplay"));
    }

    /// <summary>
    /// The rows are text that breaks off, a value of the wrong kind, a root that is not an object,
    /// and bytes that are not UTF-8.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":{\"GDPR\":1")]
    [InlineData("{\"int\":{\"GDPR\":\"yes\"}}")]
    [InlineData("[\"GDPR\"]")]
    [InlineData("{\"string\":{\"GDPR\":\"\\xFF\"}}")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string contents)
    {
        using var folder = new TempFolder();
        // "\\xFF" stands for a lone byte 0xFF, which is not UTF-8.
        byte[] bytes = Encoding.UTF8.GetBytes(contents.Replace("\\xFF", "\u0001"));
        // Encoding a string cannot yield a lone 0xFF, so U+0001, which encodes to the single byte
        // 0x01 and occurs nowhere else in the rows, holds its place until this swap.
        bytes = [.. bytes.Select(b => b == 0x01 ? (byte)0xFF : b)];
        File.WriteAllBytes(folder.File(PreferencesStore.FileName), bytes);
        PreferencesStore store = new Harness().Runtime.Preferences;

        store.Load(folder.Path);
        Assert.False(store.HasKey("GDPR"));
        store.SetInt("GDPR", 1);
        store.Save();

        string aside = Assert.Single(folder.Names(), name => name != PreferencesStore.FileName);
        Assert.StartsWith(PreferencesStore.FileName + ".unreadable-", aside);
        // The damaged file is kept byte for byte, so its contents can still be recovered by hand.
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
        // The space after the colon is part of the check: the preferences file is written in a
        // spaced form, unlike the compact records.
        Assert.Contains("\"GDPR\": 1", File.ReadAllText(folder.File(PreferencesStore.FileName)));
    }
}
