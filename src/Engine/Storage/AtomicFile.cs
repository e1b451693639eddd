using System.Globalization;
using System.Text;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Storage;

/// <summary>
/// File writes that never leave half a file: the data goes to a temporary file beside the target, is
/// flushed to disk and then renamed over the target. A failure removes the temporary file, leaves the
/// old file whole and propagates.
/// </summary>
public static class AtomicFile
{
    /// <summary>Lets a test put a failing stream between the writer and the temporary file.</summary>
    [ThreadStatic] internal static Func<Stream, Stream>? InterceptWrites;

    /// <summary>Temporary files are named <c>.&lt;target name&gt;.&lt;32 hex digits&gt;.tmp</c> beside their target.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="contents"/> as UTF-8 without a byte order mark.</summary>
    public static void WriteAllText(string path, string contents, UnixFileMode? unixMode = null) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(contents), unixMode);

    /// <param name="unixMode">Permissions of the new file on Unix; by default those the process's umask gives.</param>
    /// <exception cref="IOException">Creating, writing, flushing or renaming failed (or <see cref="UnauthorizedAccessException"/>); the old file is as it was.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixMode = null)
    {
        string target = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(target) ?? throw new IOException($"\"{path}\" names no file to write.");
        string temporary = Path.Combine(folder, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}{TemporarySuffix}");
        var create = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (unixMode is { } mode && !OperatingSystem.IsWindows()) create.UnixCreateMode = mode;
        try
        {
            using (var file = new FileStream(temporary, create))
            {
                StorageFaults.At(StorageStep.Write, target);
                Stream output = InterceptWrites?.Invoke(file) ?? file;
                output.Write(bytes);
                output.Flush();
                StorageFaults.At(StorageStep.Flush, target);
                // A rename alone is not durable: without this a power cut can leave an empty file.
                DiskFlush.Flush(file);
            }
            StorageFaults.At(StorageStep.Rename, target);
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e.Message.Contains(temporary, StringComparison.Ordinal))
        {
            TryDelete(temporary);
            // The temporary file has a new name on every try; naming the target keeps a failure that repeats
            // (a full disk) the same message, so it is reported once, not once per try.
            string message = e.Message.Replace(temporary, target, StringComparison.Ordinal);
            throw e is UnauthorizedAccessException ? new UnauthorizedAccessException(message, e) : new IOException(message, e);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames a file that could not be read to <c>&lt;name&gt;.unreadable-&lt;UTC yyyyMMdd-HHmmss&gt;</c>
    /// (with a number added if that exists), so nothing ever overwrites it, and logs why. Returns the new path.
    /// </summary>
    public static string SetAside(string path, string reason) => SetAside(path, reason, DateTime.UtcNow);

    internal static string SetAside(string path, string reason, DateTime utcNow)
    {
        string aside = AsideName(path, utcNow);
        // A folder in a file's place is moved aside whole, like a file, so the file can be written again.
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        // An error, not a warning: the player's data is at stake, and the game may switch warnings off.
        Log.Error($"Could not read {Quoted.Text(path)} ({Quoted.OneLine(reason)}); kept it as {Quoted.Text(aside)}.");
        return aside;
    }

    /// <summary>Copies a file that was only partly readable to the same name <see cref="SetAside(string, string)"/> gives, leaving it in place. Returns the copy's path.</summary>
    public static string CopyAside(string path) => CopyAside(path, DateTime.UtcNow);

    internal static string CopyAside(string path, DateTime utcNow)
    {
        string aside = AsideName(path, utcNow);
        File.Copy(path, aside);
        return aside;
    }

    private static string AsideName(string path, DateTime utcNow)
    {
        string stem = $"{path}.unreadable-{utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not remove the temporary file \"{path}\": {e.Message}");
        }
    }
}
