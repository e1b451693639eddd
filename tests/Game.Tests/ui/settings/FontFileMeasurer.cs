/*
 * Reads a TrueType or OpenType file byte by byte and turns it into a table of whole-pixel
 * advances, from which text widths are summed. OfSystem chooses the file; the constructor locates
 * the tables, maps each codepoint to a glyph and stores its scaled advance. MeasureWidth needs
 * only that table, so the font's bytes are not kept. Numbers in the file are big-endian, and a
 * missing table or character map raises InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Tests.UI.Settings;

/// <summary>
/// Measures text as the window measures it, from the system font's own advance widths (its "hmtx"
/// and "cmap" tables), without a window: the font is loaded at 64 pixels from its ascent to its
/// descent, each advance cut to whole pixels there, and scaled to the size asked for; a character the
/// game does not load (beyond Latin Extended-A and a few marks) measures as "?".
/// </summary>
public sealed class FontFileMeasurer : ITextMeasurer
{
    private const int LoadSize = 64;
    private const float LineSpacing = 1.2f;
    private static readonly int[] ExtraCodepoints = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192];

    /// <summary>
    /// Codepoint to advance in pixels at LoadSize. It has to hold '?', the fallback of
    /// MeasureWidth, which the first loop of the constructor adds.
    /// </summary>
    private readonly Dictionary<int, int> advances = new();

    public FontFileMeasurer(string path)
    {
        Path = path;
        byte[] font = File.ReadAllBytes(path);
        int hhea = Table(font, "hhea"), hmtx = Table(font, "hmtx"), cmap = Table(font, "cmap");
        // The descent is normally negative, so the subtraction gives the full height. With 1900
        // and -500 units the scale is 64 / 2400, and an advance of 1250 units becomes 33.3, stored
        // as 33.
        int ascent = I16(font, hhea + 4), descent = I16(font, hhea + 6), metrics = U16(font, hhea + 34);
        float scale = (float)LoadSize / (ascent - descent);
        int format4 = Format4(font, cmap);
        for (int c = 32; c < 127; c++) Add(c);
        for (int c = 0xA0; c < 0x180; c++) Add(c);
        foreach (int c in ExtraCodepoints) Add(c);

        void Add(int codepoint)
        {
            int glyph = GlyphOf(font, format4, codepoint);
            // Only the first glyphs have a 4-byte record with an advance; later ones share the
            // last. With 100 records, glyph 250 reads record 99.
            int advance = U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1));
            advances[codepoint] = (int)(advance * scale);
        }
    }

    public string Path { get; }

    /// <summary>The font the game finds on this system (fontconfig's regular sans-serif as a .ttf or .otf), or null when there is none.</summary>
    public static FontFileMeasurer? OfSystem()
    {
        string? path = SystemFont();
        return path is null ? null : new FontFileMeasurer(path);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float widest = 0f, line = 0f;
        while (!text.IsEmpty)
        {
            // Decoding by rune counts a surrogate pair as one character. Broken UTF-16 yields
            // U+FFFD, which is not loaded and so measures as "?".
            Rune.DecodeFromUtf16(text, out Rune rune, out int used);
            text = text[used..];
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            line += advances.TryGetValue(rune.Value, out int a) ? a : advances['?'];
        }
        // The last line has no line break after it, so it is compared here. A sum of 96 at size 40
        // gives 96 * 40 / 64 = 60.
        return MathF.Max(widest, line) * fontSize / LoadSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    private static string? SystemFont()
    {
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("/usr/bin/fc-match", ["-f", "%{file}", "sans-serif:style=Regular"]) { RedirectStandardOutput = true };
            using var process = System.Diagnostics.Process.Start(start)!;
            // The output is read to its end before the wait, so the process cannot block on a full
            // pipe.
            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            string extension = System.IO.Path.GetExtension(path).ToLowerInvariant();
            if (extension is ".ttf" or ".otf" && File.Exists(path)) return path;
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
        // Reached when fc-match cannot be started or names a file of another type, such as a .ttc
        // collection.
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        return File.Exists(dejaVu) ? dejaVu : null;
    }

    private static int Table(byte[] font, string tag)
    {
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per record: the tag first, the
            // table's offset in the file at 8.
            int record = 12 + 16 * i;
            if (Encoding.ASCII.GetString(font, record, 4) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        throw new InvalidDataException($"The font has no \"{tag}\" table.");
    }

    // The Unicode BMP subtable (platform 3 encoding 1, or platform 0), which must be format 4.
    private static int Format4(byte[] font, int cmap)
    {
        int count = U16(font, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if ((platform == 3 && encoding == 1 || platform == 0) && U16(font, at) == 4) return at;
        }
        throw new InvalidDataException("The font has no format 4 Unicode character map.");
    }

    private static int GlyphOf(byte[] font, int table, int codepoint)
    {
        int segments = U16(font, table + 6) / 2;
        // Four parallel arrays, with two padding bytes after the first. For 10 segments they start
        // at 14, 36, 56 and 76 from the table.
        int ends = table + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            // Segments are sorted by their end, so the first one that reaches the codepoint
            // decides; if it starts later, the codepoint lies in a gap and gets glyph 0.
            if (codepoint > U16(font, ends + 2 * s)) continue;
            int first = U16(font, starts + 2 * s);
            if (codepoint < first) return 0;
            int delta = I16(font, deltas + 2 * s), offset = U16(font, offsets + 2 * s);
            // The sum wraps at 65536: codepoint 65 with delta -36 is glyph 29.
            if (offset == 0) return (codepoint + delta) & 0xFFFF;
            // A non-zero offset counts in bytes from the place where the offset itself is stored.
            int glyph = U16(font, offsets + 2 * s + offset + 2 * (codepoint - first));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private static int I16(byte[] font, int at) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at));
}
