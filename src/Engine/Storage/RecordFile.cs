using System.Buffers;

namespace Quiverline.Engine.Storage;

/// <summary>How reading a record file went, and whether the file may be written over.</summary>
public enum RecordFileState
{
    /// <summary>There is no file: a first start.</summary>
    Missing,

    /// <summary>Every field was read.</summary>
    Read,

    /// <summary>Read, but some values could not be and kept their defaults (see <see cref="RecordFileLoad.ReplacedFields"/>).</summary>
    Repaired,

    /// <summary>Not a record at all (malformed, empty, too big, not UTF-8); it was renamed aside and nothing was read.</summary>
    Damaged,

    /// <summary>The file is there but could not be read or kept aside; nothing may be written over it.</summary>
    Unreadable,
}

/// <summary>The outcome of <see cref="RecordFile.Load"/>.</summary>
public sealed record RecordFileLoad(RecordFileState State, IReadOnlyList<string> ReplacedFields, string? Problem, string? KeptAs)
{
    /// <summary>False when writing would destroy the only copy of data that could not be read.</summary>
    public bool CanWriteOver => State != RecordFileState.Unreadable && !(State == RecordFileState.Repaired && KeptAs is null);
}

/// <summary>
/// A record kept as a JSON file the player owns (the save): read leniently, field by field, so one bad
/// value costs that value only, and written atomically within <see cref="StorageLimits"/>. Whatever
/// could not be read is kept: a damaged file is renamed aside, a partly read one copied aside, and a file
/// that cannot be read at all is left alone.
/// </summary>
public static class RecordFile
{
    /// <param name="check">Runs after a successful read with the paths of the values left out; it may fix values of its own (out of a table's range) and add their paths.</param>
    public static RecordFileLoad Load(string path, object target, Action<List<string>>? check = null)
    {
        if (!DataFile.Exists(path)) return new(RecordFileState.Missing, [], null, null);
        byte[] bytes;
        try
        {
            bytes = StoredDocument.Read(path);
        }
        catch (InvalidDataException e)
        {
            return SetAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return KeepUnreadable(path, e.Message);
        }
        if (bytes.AsSpan().Trim(" \t\r\n"u8).IsEmpty) return SetAside(path, "the file holds only white space");

        var replaced = new List<string>();
        try
        {
            JsonRecordReader.Populate(bytes, target, null, replaced);
        }
        catch (JsonRecordException e)
        {
            return SetAside(path, e.Message);
        }
        check?.Invoke(replaced);
        if (replaced.Count == 0) return new(RecordFileState.Read, [], null, null);

        string fields = string.Join(", ", replaced);
        try
        {
            string aside = AtomicFile.CopyAside(path);
            Log.Error($"Read \"{path}\" but these values could not be and took their defaults: {fields}. The original is kept as \"{aside}\".");
            return new(RecordFileState.Repaired, replaced, null, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string problem = $"some values could not be read ({fields}) and the original could not be copied aside: {e.Message}";
            Log.Error($"Read \"{path}\" but {problem}; nothing will be written over it.");
            return new(RecordFileState.Repaired, replaced, problem, null);
        }
    }

    /// <summary>The record's file contents, checked against <see cref="StorageLimits"/>.</summary>
    /// <exception cref="InvalidDataException">The record holds a text or makes a file too long to be read back.</exception>
    public static byte[] Serialize(object record) => Checked(record).WrittenSpan.ToArray();

    /// <summary>Writes the record atomically: on any failure the old file is whole and the exception propagates.</summary>
    /// <exception cref="IOException">The write failed (or <see cref="UnauthorizedAccessException"/>, <see cref="InvalidDataException"/> from <see cref="Serialize"/>).</exception>
    public static void Save(string path, object record) => AtomicFile.WriteAllBytes(path, Checked(record).WrittenSpan);

    private static ArrayBufferWriter<byte> Checked(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArrayBufferWriter<byte> bytes = JsonRecordWriter.WriteUtf8(record);
        if (bytes.WrittenCount > StorageLimits.MaxDocumentBytes)
            throw new InvalidDataException($"The record makes {bytes.WrittenCount} bytes, more than the {StorageLimits.MaxDocumentBytes} a stored file may hold.");
        return bytes;
    }

    private static RecordFileLoad SetAside(string path, string reason)
    {
        try
        {
            return new(RecordFileState.Damaged, [], reason, AtomicFile.SetAside(path, reason));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return KeepUnreadable(path, $"{reason}, and it could not be moved aside: {e.Message}");
        }
    }

    private static RecordFileLoad KeepUnreadable(string path, string reason)
    {
        Log.Error($"Could not read \"{path}\" ({reason}); it is kept as it is and nothing will be written over it.");
        return new(RecordFileState.Unreadable, [], reason, null);
    }
}
