using System.Text.Unicode;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Storage;

/// <summary>Reads a stored text document whole, checked before any of it is believed.</summary>
internal static class StoredDocument
{
    /// <summary>The UTF-8 bytes of the file, without a byte order mark.</summary>
    /// <exception cref="IOException">The file cannot be read (or <see cref="UnauthorizedAccessException"/>).</exception>
    /// <exception cref="InvalidDataException">The file is over <see cref="StorageLimits.MaxDocumentBytes"/>, not UTF-8 text, or no file at all (see <see cref="DataFile.ReadAllBytes"/>).</exception>
    public static byte[] Read(string path)
    {
        StorageFaults.At(StorageStep.Read, path);
        byte[] bytes = DataFile.ReadAllBytes(path, StorageLimits.MaxDocumentBytes);
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        if (!Utf8.IsValid(bytes.AsSpan(start))) throw new InvalidDataException("the file is not UTF-8 text");
        return start == 0 ? bytes : bytes[start..];
    }
}
