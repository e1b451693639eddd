/*
 * Each test points SoundBank.Load at a folder in a particular condition (empty, filled by another
 * build, damaged or unusable) and requires the same clips as the shared fixture bank. Tests that
 * need a filled cache copy the fixture's template, which is synthesised only on first use.
 * Afterwards they inspect the files to see whether clips were read back, replaced or repaired.
 */
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Content.Sound;

[Collection(SoundBankCollection.Name)]
public sealed class SoundCacheTests(SoundBankFixture fixture) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets an empty folder of its own
    /// and Dispose removes it.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("quiverline-sound-cache-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// Also used after a load by "build-b", which works because a clip's file has the same path
    /// whichever build wrote it.
    /// </summary>
    private string PathOf(string clip) => new SoundCache(directory, SoundBankFixture.BuildId).PathOf(clip);

    /// <summary>
    /// Samples must match exactly, without tolerance, so synthesis has to give identical results on
    /// each run.
    /// </summary>
    private void AssertSameAsSynthesised(SoundBank bank)
    {
        for (int i = 0; i < fixture.Bank.All.Count; i++)
        {
            Assert.Equal(fixture.Bank.All[i].Name, bank.All[i].Name);
            Assert.Equal(fixture.Bank.All[i].Samples, bank.All[i].Samples);
        }
    }

    [Fact]
    public void The_first_start_synthesises_and_caches_and_the_next_reads_the_same_clips_back()
    {
        AssertSameAsSynthesised(SoundBank.Load(directory, SoundBankFixture.BuildId));
        var written = fixture.Bank.All.ToDictionary(c => c.Name, c => File.GetLastWriteTimeUtc(PathOf(c.Name)));

        SoundBank again = SoundBank.Load(directory, SoundBankFixture.BuildId);

        AssertSameAsSynthesised(again);
        // Unchanged write times show that the second load read the files and did not write them
        // anew.
        foreach (var (name, time) in written) Assert.Equal(time, File.GetLastWriteTimeUtc(PathOf(name)));
        Assert.Empty(Directory.GetFiles(directory, "*.tmp"));
    }

    [Fact]
    public void Clips_from_another_build_are_synthesised_again_and_replaced()
    {
        fixture.CopyFilledCacheTo(directory);
        byte[] before = File.ReadAllBytes(PathOf("sfx_Award"));

        AssertSameAsSynthesised(SoundBank.Load(directory, "build-b"));

        Assert.NotEqual(before, File.ReadAllBytes(PathOf("sfx_Award")));
        // One file per clip means the new build's clips took the place of the old ones instead of
        // piling up beside them.
        Assert.Equal(fixture.Bank.All.Count, Directory.GetFiles(directory, "*.clip").Length);
    }

    public enum Damage { FlippedSample, Truncated, Garbage, Empty }

    [Theory]
    [InlineData(Damage.FlippedSample)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Empty)]
    public void A_damaged_file_is_synthesised_again_and_repaired(Damage damage)
    {
        fixture.CopyFilledCacheTo(directory);
        string path = PathOf(SoundBank.EffectName(SoundFX.Reroll));
        byte[] good = File.ReadAllBytes(path);
        // The flipped bit leaves the length and the start of the file intact, so only a check that
        // covers the contents can notice it. The other cases break the file's size or its whole
        // form.
        byte[] bad = damage switch
        {
            Damage.FlippedSample => good.Select((b, i) => i == good.Length - 7 ? (byte)(b ^ 0x10) : b).ToArray(),
            Damage.Truncated => good[..(good.Length / 2)],
            Damage.Garbage => "not a sound at all"u8.ToArray(),
            _ => [],
        };
        File.WriteAllBytes(path, bad);

        AssertSameAsSynthesised(SoundBank.Load(directory, SoundBankFixture.BuildId));

        // The repaired file equals the first byte for byte, so what is written depends only on the
        // clip and the build id.
        Assert.Equal(good, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_still_gives_every_clip()
    {
        string blocked = Path.Combine(directory, "in-the-way");
        // A file already holds this path, so no directory can be created there and nothing can be
        // cached.
        File.WriteAllText(blocked, "a file where the cache folder should be");

        AssertSameAsSynthesised(SoundBank.Load(blocked, SoundBankFixture.BuildId));
    }
}
