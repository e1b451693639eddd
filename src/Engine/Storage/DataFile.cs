using System.Text;

namespace Quiverline.Engine.Storage;

/// <summary>
/// Reads the files a player or a tool can put in the game's way (the save, the preferences, caches,
/// configuration overrides, scripts) without trusting what is there: a folder, a pipe or a device in a
/// file's place is refused before it is opened, so nothing ever waits on one, and no read goes past
/// its limit, so a file that never ends cannot fill the memory.
/// </summary>
public static class DataFile
{
    /// <summary>Whether anything is at <paramref name="path"/>: a file, a folder, a pipe, a device.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Why the entry at <paramref name="path"/> cannot be read as a data file, or null when it can (or
    /// when nothing is there). Pipes and devices show no length, so an entry of no length is not opened
    /// at all: an empty file holds nothing to read either.
    /// </summary>
    public static string? WhyUnreadable(string path)
    {
        if (Directory.Exists(path)) return "it is a folder, not a file";
        var entry = new FileInfo(path);
        if (!entry.Exists) return null;
        FileSystemInfo target = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true) ?? entry;
        if (target is FileInfo { Exists: true, Length: 0 }) return "it is empty, or a pipe or a device rather than a file";
        return null;
    }

    /// <summary>The whole file, read only when it is a file of at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="InvalidDataException">It is no file (a folder, a pipe, a device), it is empty, or it holds more than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">It is missing or cannot be read (or <see cref="UnauthorizedAccessException"/>).</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        if (WhyUnreadable(path) is { } why) throw new InvalidDataException(why);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // The length is a hint only: the file may grow while it is read, so the limit is kept on the bytes read.
        long hint = file.CanSeek ? file.Length : 0;
        if (hint > maxBytes) throw TooBig(maxBytes);
        var bytes = new byte[hint > 0 ? hint : Math.Min(maxBytes, 4096)];
        int read = 0;
        while (true)
        {
            if (read == bytes.Length)
            {
                int next = file.ReadByte();
                if (next < 0) break;
                if (read >= maxBytes) throw TooBig(maxBytes);
                Array.Resize(ref bytes, (int)Math.Min(maxBytes, Math.Max(4096L, read * 2L)));
                bytes[read++] = (byte)next;
                continue;
            }
            int got = file.Read(bytes, read, bytes.Length - read);
            if (got == 0) break;
            read += got;
        }
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>The whole file as UTF-8 text (a byte order mark is dropped; bytes that are not UTF-8 become U+FFFD), as <see cref="ReadAllBytes"/> reads it.</summary>
    /// <exception cref="InvalidDataException">As <see cref="ReadAllBytes"/>.</exception>
    /// <exception cref="IOException">As <see cref="ReadAllBytes"/>.</exception>
    public static string ReadAllText(string path, int maxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    private static InvalidDataException TooBig(int maxBytes) => new($"it holds more than the {maxBytes} bytes such a file may");
}
