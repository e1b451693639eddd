using Quiverline.Engine.Storage;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Quiverline.Engine;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound;

/// <summary>
/// Synthesised clips kept on disk between runs, one file per clip ("&lt;clip name&gt;.clip"), so later starts
/// skip synthesis. Each file carries a key naming the clip and the build that rendered it: the game
/// assembly's module version id, which deterministic builds derive from the compiled code, so any change to
/// a recipe (or to anything else in the game) yields a new key and the clip is rendered afresh. A clip can
/// therefore never outlive the code that made it; the price is one rebuild after each change to the game.
/// Samples are stored as the machine's floats (little-endian on every desktop the game runs on), so a
/// cached clip is bit for bit the clip synthesis would make.
/// </summary>
internal sealed class SoundCache
{
    private const int FormatVersion = 1;
    private const int KeyBytes = 96;
    // magic, format version, key (UTF-8, zero-padded), sample rate, sample count, checksum
    private const int HeaderBytes = 4 + 4 + KeyBytes + 4 + 4 + 8;
    private static ReadOnlySpan<byte> Magic => "QLSC"u8;

    private readonly string directory;
    private readonly string buildId;

    public SoundCache(string directory, string buildId)
    {
        this.directory = directory;
        this.buildId = buildId;
    }

    /// <summary>The identity of the running game code.</summary>
    public static string CurrentBuildId => typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public string PathOf(string clipName) => Path.Combine(directory, clipName + ".clip");

    /// <summary>The cached samples of a clip, or null when the file is missing, from another build, or damaged (which is logged).</summary>
    public float[]? TryLoad(string clipName)
    {
        string path = PathOf(clipName);
        try
        {
            if (!DataFile.Exists(path)) return null;
            if (DataFile.WhyUnreadable(path) is { } notAFile) return Damaged(path, notAFile);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes || !header[..4].SequenceEqual(Magic))
                return Damaged(path, "it is not a sound cache file");
            if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion) return null;
            if (!header.Slice(8, KeyBytes).SequenceEqual(Key(clipName))) return null;
            int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeyBytes)..]);
            int count = BinaryPrimitives.ReadInt32LittleEndian(header[(12 + KeyBytes)..]);
            ulong checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[(16 + KeyBytes)..]);
            if (sampleRate != Dsp.SampleRate || count < 0 || (long)count * sizeof(float) != stream.Length - HeaderBytes)
                return Damaged(path, "its length does not match its header");
            // PERF: the samples are read straight into the clip's array: no second copy of a music track.
            var samples = new float[count];
            Span<byte> payload = MemoryMarshal.AsBytes(samples.AsSpan());
            if (stream.ReadAtLeast(payload, payload.Length, throwOnEndOfStream: false) < payload.Length)
                return Damaged(path, "it ends early");
            return Checksum(payload) == checksum ? samples : Damaged(path, "its samples fail their checksum");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the cached sound \"{path}\" ({error.Message}); synthesising it again.");
            return null;
        }
    }

    /// <summary>Writes a clip's file atomically. A cache that cannot be written costs only speed, so failures are logged, not thrown.</summary>
    public void Store(string clipName, float[] samples)
    {
        var bytes = new byte[HeaderBytes + samples.Length * sizeof(float)];
        Span<byte> span = bytes;
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], FormatVersion);
        Key(clipName).CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[(8 + KeyBytes)..], Dsp.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[(12 + KeyBytes)..], samples.Length);
        Span<byte> payload = span[HeaderBytes..];
        MemoryMarshal.AsBytes(samples.AsSpan()).CopyTo(payload);
        BinaryPrimitives.WriteUInt64LittleEndian(span[(16 + KeyBytes)..], Checksum(payload));
        try
        {
            Directory.CreateDirectory(directory);
            AtomicFile.WriteAllBytes(PathOf(clipName), bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not cache the sound \"{clipName}\" in \"{directory}\" ({error.Message}); it will be synthesised again next start.");
        }
    }

    private byte[] Key(string clipName)
    {
        var key = new byte[KeyBytes];
        Encoding.UTF8.GetBytes($"{clipName} {Dsp.SampleRate} {buildId}", key);
        return key;
    }

    private static float[]? Damaged(string path, string reason)
    {
        Log.Warning($"The cached sound \"{path}\" is damaged ({reason}); synthesising it again.");
        return null;
    }

    /// <summary>A quick 64-bit hash of the payload, to catch a file damaged on disk.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ulong Checksum(ReadOnlySpan<byte> payload)
    {
        ulong hash = 14695981039346656037UL;
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(payload);
        foreach (ulong word in words) hash = (hash ^ word) * 1099511628211UL;
        for (int i = words.Length * sizeof(ulong); i < payload.Length; i++) hash = (hash ^ payload[i]) * 1099511628211UL;
        return hash;
    }
}
