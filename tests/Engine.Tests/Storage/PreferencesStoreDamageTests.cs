/*
 * Covers preference files that are odd, oversized or inaccessible, and whether the store reads,
 * sets aside or leaves each one. The difference matters for the user's data: a file judged bad is
 * renamed so that a new one can take its place, while a file that merely could not be opened may
 * be good and must survive a later Save.
 */
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Storage;

public class PreferencesStoreDamageTests
{
    [Fact]
    public void A_byte_order_mark_and_an_unknown_section_are_read_not_reset()
    {
        using var folder = new TempFolder();
        // The first three bytes are the UTF-8 byte order mark, which a strict JSON parser rejects
        // unless it is stripped first.
        File.WriteAllBytes(folder.File(PreferencesStore.FileName), [0xEF, 0xBB, 0xBF, .. "{\"int\":{\"GDPR\":1},\"colours\":{\"sky\":3}}"u8.ToArray()]);
        PreferencesStore store = new Harness().Runtime.Preferences;

        store.Load(folder.Path);

        Assert.Equal(1, store.GetInt("GDPR"));
        Assert.Equal([PreferencesStore.FileName], folder.Names());
    }

    [Fact]
    public void A_file_over_the_size_limit_is_kept_aside()
    {
        using var folder = new TempFolder();
        // SetLength gives the size without writing any contents, and the 1L makes the sum a long.
        // The file is closed before Load, since an open handle can block a rename.
        using (var file = File.Create(folder.File(PreferencesStore.FileName))) file.SetLength(StorageLimits.MaxDocumentBytes + 1L);
        PreferencesStore store = new Harness().Runtime.Preferences;

        store.Load(folder.Path);

        Assert.StartsWith(PreferencesStore.FileName + ".unreadable-", Assert.Single(folder.Names()));
        // The store still works after the damage, and it refuses an overlong string when it is
        // set, not later at Save.
        Assert.Throws<ArgumentException>(() => store.SetString("name", new string('x', StorageLimits.MaxTextBytes + 1)));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_in_place_and_never_written_over()
    {
        using var folder = new TempFolder();
        string path = folder.File(PreferencesStore.FileName);
        File.WriteAllText(path, "{\"int\":{\"GDPR\":1}}");
        PreferencesStore store = new Harness().Runtime.Preferences;

        // Only the read step fails, so a write attempted by Save would go through and show up in
        // the file.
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
        store.SetInt("GDPR", 0);
        // Save returns quietly even with a changed value pending; the change is not written.
        store.Save();

        Assert.Equal("{\"int\":{\"GDPR\":1}}", File.ReadAllText(path));
        Assert.Equal([PreferencesStore.FileName], folder.Names());
    }
}
