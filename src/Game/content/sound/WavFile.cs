/*
 * Builds a clip's whole WAV image in memory, a fixed 44-byte header followed by the samples, so
 * that the file can be handed to the atomic writer in one piece.
 */
using System.Buffers.Binary;
using Quiverline.Engine.Audio;

namespace Quiverline.Game.Content.Sound;

/// <summary>Writes clips as 16-bit PCM mono WAV files.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>Writes <paramref name="clip"/> to <paramref name="path"/> atomically; see <see cref="AtomicFile.Write"/>.</summary>
    public static void Write(string path, AudioClip clip) => AtomicFile.Write(path, Encode(clip));

    /// <summary>The complete file contents: RIFF header, then samples rounded to 16 bits.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        float[] samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        Span<byte> header = bytes;
        WriteTag(header, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field, hence 44 - 8 = 36 plus the data:
        // 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        WriteTag(header, 8, "WAVE");
        WriteTag(header, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        // Bytes per second, at one channel of 2 bytes; it must agree with the frame size and bit
        // depth written next.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        WriteTag(header, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast so loud samples flatten at the limit instead of
            // wrapping; -1 becomes -32767, and 0.5 gives 16383.5, rounded to 16384.
            float value = Math.Clamp(samples[i], -1f, 1f) * short.MaxValue;
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeaderBytes + 2 * i), (short)MathF.Round(value));
        }
        return bytes;
    }

    private static void WriteTag(Span<byte> into, int offset, string tag)
    {
        // Tags need at least four ASCII characters, since each is narrowed to one byte.
        for (int i = 0; i < 4; i++) into[offset + i] = (byte)tag[i];
    }
}
