namespace Quiverline.Engine.Storage;

/// <summary>1-based line and column (in characters) of a place in UTF-8 text, for messages about files.</summary>
internal static class TextPosition
{
    public static (int Line, int Column) OfOffset(ReadOnlySpan<byte> utf8, long offset)
    {
        int end = (int)Math.Clamp(offset, 0, utf8.Length);
        ReadOnlySpan<byte> before = utf8[..end];
        int lineStart = before.LastIndexOf((byte)'\n') + 1;
        return (before.Count((byte)'\n') + 1, Characters(before[lineStart..]) + 1);
    }

    public static (int Line, int Column) OfLineAndByte(ReadOnlySpan<byte> utf8, long zeroBasedLine, long zeroBasedByte)
    {
        int lineStart = 0;
        for (long line = 0; line < zeroBasedLine; line++)
        {
            int next = utf8[lineStart..].IndexOf((byte)'\n');
            if (next < 0) break;
            lineStart += next + 1;
        }
        return OfOffset(utf8, lineStart + zeroBasedByte);
    }

    // Continuation bytes (10xxxxxx) do not start a character.
    private static int Characters(ReadOnlySpan<byte> utf8)
    {
        int count = 0;
        foreach (byte b in utf8)
        {
            if ((b & 0xC0) != 0x80) count++;
        }
        return count;
    }
}
