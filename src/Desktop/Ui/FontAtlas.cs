using System.Numerics;
using Quiverline.Engine;
using Raylib_cs;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// The UI font, loaded once at a large size with Latin-1, Latin Extended-A and common typographic
/// marks. Its atlas is premultiplied and mipmapped so text stays smooth from small labels to
/// titles; it lives in a <see cref="GlyphSheet"/> beside widened copies of it for one-pass outlines.
/// Glyph quads and advances are kept here, so drawing and measuring never search raylib's glyph list.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int LoadSize = 64;

    /// <summary>Room around each glyph in the atlas, wide enough for the widest outline copy.</summary>
    public const int Padding = 12;

    // PERF: the letters themselves need only a sliver of their padding; smaller quads shade fewer pixels.
    private const int FillPadding = 2;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private static readonly int[] ExtraCodepoints =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192,
    ];

    private const int DirectLookupSize = 0x180; // through Latin Extended-A

    private readonly int[] direct = new int[DirectLookupSize];
    private readonly Dictionary<int, int> others = new();
    private readonly GlyphQuad[] quads;
    private readonly int fallbackIndex;
    private readonly bool ownsFont;
    private Font font;

    private FontAtlas(Font font, bool ownsFont)
    {
        this.font = font;
        this.ownsFont = ownsFont;
        quads = new GlyphQuad[font.GlyphCount];
        Array.Fill(direct, -1);
        int pad = font.GlyphPadding;
        int fillPad = Math.Min(pad, FillPadding);
        float spaceAdvance = 0f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            Rectangle r = font.Recs[i];
            bool blank = glyph.Value is ' ' or '\t' or 0xA0;
            if (glyph.Value == ' ') spaceAdvance = glyph.AdvanceX;
            // raylib gives the no-break space (French puts one before ":", "!" and "%") no width at all; it is a space.
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Value == 0xA0 ? spaceAdvance : r.Width;
            quads[i] = new GlyphQuad(
                Padded(r, fillPad), new Vector2(glyph.OffsetX - fillPad, glyph.OffsetY - fillPad),
                Padded(r, pad), new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad),
                advance,
                blank);
            if (glyph.Value == '?') fallbackIndex = i;
            if (glyph.Value >= 0 && glyph.Value < DirectLookupSize) direct[glyph.Value] = i;
            else others[glyph.Value] = i;
        }
        Texture2D letters = Premultiplied(font.Texture);
        if (ownsFont) Raylib.UnloadTexture(font.Texture);
        Sheet = new GlyphSheet(letters, BaseSize, pad);
        Raylib.UnloadTexture(letters);
    }

    /// <summary>Font size at which advances and quads are measured; multiply by fontSize / BaseSize to draw.</summary>
    public int BaseSize => font.BaseSize;

    /// <summary>The premultiplied, mipmapped letters and outlines; glyph quads point into its top band.</summary>
    public GlyphSheet Sheet { get; }

    public static FontAtlas Load()
    {
        string? path = FontLocator.Find();
        if (path is not null && TryLoadTrueType(path, out Font loaded)) return new FontAtlas(loaded, ownsFont: true);
        Log.Warning(path is null
            ? "No TrueType font found on this system; text uses the built-in font (ASCII only)."
            : $"Could not load the font \"{path}\"; text uses the built-in font (ASCII only).");
        return new FontAtlas(Raylib.GetFontDefault(), ownsFont: false);
    }

    /// <summary>The glyph for <paramref name="codepoint"/>, or the font's '?' when it has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < DirectLookupSize)
        {
            int index = direct[codepoint];
            return index >= 0 ? index : fallbackIndex;
        }
        return others.TryGetValue(codepoint, out int found) ? found : fallbackIndex;
    }

    public ref readonly GlyphQuad Quad(int codepoint) => ref quads[GlyphIndex(codepoint)];

    /// <summary>Horizontal advance at <see cref="BaseSize"/>.</summary>
    public float Advance(int codepoint) => quads[GlyphIndex(codepoint)].Advance;

    public static float LineHeight(float fontSize) => fontSize * LineSpacing;

    private static Rectangle Padded(Rectangle r, int pad) => new(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);

    private static bool TryLoadTrueType(string path, out Font font)
    {
        font = default;
        int[] codepoints = Codepoints();
        int size = 0;
        byte* data = Raylib.LoadFileData(path, ref size);
        if (data == null || size <= 0) return false;
        GlyphInfo* glyphs;
        fixed (int* list = codepoints) glyphs = Raylib.LoadFontData(data, size, LoadSize, list, codepoints.Length, FontType.Default);
        Raylib.UnloadFileData(data);
        if (glyphs == null) return false;
        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, Padding, 0);
        font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font.Texture.Id != 0;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>(DirectLookupSize);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c < DirectLookupSize; c++) list.Add(c);
        list.AddRange(ExtraCodepoints);
        return list.ToArray();
    }

    // Premultiplied so the UI pass blends everything one way; the sheet adds the mipmaps.
    private static Texture2D Premultiplied(Texture2D source)
    {
        Image image = Raylib.LoadImageFromTexture(source);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        Sheet.Dispose();
        if (ownsFont)
        {
            // Our own atlas replaced the font's texture, which is already gone.
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
        font = default;
    }
}

/// <summary>
/// Where a glyph sits in the atlas and how to place it, in base-size pixels: a snug quad for the
/// letter and one with the whole padding for its widened outline copy.
/// </summary>
public readonly record struct GlyphQuad(Rectangle Source, Vector2 Offset, Rectangle OutlineSource, Vector2 OutlineOffset, float Advance, bool Blank);
