namespace Quiverline.Engine.Storage;

/// <summary>
/// Sizes the reader and the writer of stored documents (the save, the preferences) agree on, so whatever
/// was loaded can always be written back: a document or a text over them is damaged when read and
/// refused when written.
/// </summary>
public static class StorageLimits
{
    public const int MaxDocumentBytes = 16 * 1024 * 1024;

    /// <summary>Longest text field, in UTF-8 bytes.</summary>
    public const int MaxTextBytes = 64 * 1024;

    internal static bool IsTextTooLong(string text) =>
        // PERF: most texts are short; only count bytes when the characters alone could pass the limit.
        text.Length * 3 > MaxTextBytes && System.Text.Encoding.UTF8.GetByteCount(text) > MaxTextBytes;
}
