/*
 * Writes a short clip to a temporary folder and checks the resulting WAV file byte by byte, first
 * the header fields at their fixed offsets and then the samples.
 */
using System.Buffers.Binary;
using System.Text;
using Quiverline.Engine.Audio;
using Quiverline.Engine.Tests.Storage;

namespace Quiverline.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Writes_a_16_bit_mono_file_with_clipped_samples()
    {
        using var folder = new TempFolder();
        string path = folder.File("hit.wav");

        WavFile.Write(path, new AudioClip("hit", new[] { 0f, 0.5f, -1f, 2f }, 22050));

        byte[] b = File.ReadAllBytes(path);
        // A 44-byte header plus four samples of two bytes.
        Assert.Equal(44 + 8, b.Length);
        Assert.Equal("RIFF|WAVE|fmt |data", string.Join('|', Encoding.ASCII.GetString(b, 0, 4), Encoding.ASCII.GetString(b, 8, 4),
            Encoding.ASCII.GetString(b, 12, 4), Encoding.ASCII.GetString(b, 36, 4)));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        // In order: PCM format, one channel, sample rate, bytes per second (22050 x 2), bytes per
        // frame and bits per sample.
        Assert.Equal((1, 1, 22050, 44100, 2, 16), (
            BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34))));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        short[] samples = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i))).ToArray();
        // Samples are scaled by 32767: 0.5 gives 16383.5, rounded to 16384, and 2 is clipped to 1
        // first.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, samples);
    }
}
