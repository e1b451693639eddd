/*
 * Exporting is tested at two levels: SoundExport.WriteAll for the files and paths it produces, and
 * WavFile.Encode for the value of a single sample. The header fields are read straight from their
 * byte offsets, so the checks do not depend on a reader that could share the encoder's mistakes.
 * Files go to a temporary folder that belongs to one test.
 */
using System.Buffers.Binary;
using Quiverline.Engine.Audio;
using Quiverline.Game.Content.Sound;

namespace Quiverline.Game.Tests.Content.Sound;

[Collection(SoundBankCollection.Name)]
public sealed class SoundExportTests(SoundBankFixture fixture) : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("quiverline-sound-export-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void Every_clip_is_written_as_a_16_bit_mono_wav_named_after_it()
    {
        // Not created here, so WriteAll has to make the folder itself.
        string target = Path.Combine(directory, "new-folder");

        IReadOnlyList<string> paths = SoundExport.WriteAll(target, fixture.Bank);

        Assert.Equal(fixture.Bank.All.Select(c => Path.Combine(target, c.Name + ".wav")), paths);
        Assert.Contains(Path.Combine(target, "sfx_BowAcross.wav"), paths);
        Assert.Contains(Path.Combine(target, "music_0.wav"), paths);
        // Both sides are sorted because the file system promises no order. The comparison also
        // shows that no extra files were left behind.
        Assert.Equal(paths.Order(), Directory.GetFiles(target).Order());
        foreach (AudioClip clip in fixture.Bank.All)
        {
            byte[] wav = File.ReadAllBytes(Path.Combine(target, clip.Name + ".wav"));
            Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
            Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22))); // mono
            Assert.Equal(clip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
            // The data size at offset 40 counts bytes, two for each 16-bit sample.
            Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
            // The size at offset 4 leaves out the eight bytes of the "RIFF" tag and the size field
            // itself.
            Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        }
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-1f, -32767)]
    [InlineData(1.7f, 32767)] // out of range clamps instead of wrapping round
    [InlineData(-3f, -32767)]
    public void Samples_are_rounded_to_16_bits_and_clamped(float sample, short expected)
    {
        // The scale is 32767 on both sides of zero: 0.5 gives 16383.5, rounded to 16384, and -1
        // gives -32767, so -32768 is not reached.
        byte[] wav = WavFile.Encode(new AudioClip("one", [sample]));

        // The samples start right after the 44-byte header.
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_by_name()
    {
        string blocked = Path.Combine(directory, "in-the-way");
        File.WriteAllText(blocked, "a file where the folder should be");

        // The folder's parent is a file, so creating it must fail. Assert.Throws wants exactly
        // IOException, and a derived type would not pass.
        var error = Assert.Throws<IOException>(() => SoundExport.WriteAll(Path.Combine(blocked, "sounds"), fixture.Bank));
        Assert.Contains("in-the-way", error.Message);
    }
}
