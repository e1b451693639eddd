using Raylib_cs;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// The UI font, loaded once at a large size with Latin-1, Latin Extended-A and common typographic
/// marks, its atlas premultiplied and mipmapped so text stays smooth from small labels to titles.
/// Glyph advances are kept here so layout and measuring never call into raylib per letter.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int LoadSize = 64;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private static readonly int[] ExtraCodepoints =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192,
    ];

    private const int DirectLookupSize = 0x180; // through Latin Extended-A

    private readonly int[] direct = new int[DirectLookupSize];
    private readonly Dictionary<int, int> others = new();
    private readonly float[] advances;
    private readonly int fallbackIndex;
    private readonly bool ownsGlyphs;

    private FontAtlas(Font font, bool ownsGlyphs, string source)
    {
        this.ownsGlyphs = ownsGlyphs;
        Source = source;
        Font = font;
        advances = new float[font.GlyphCount];
        Array.Fill(direct, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo glyph = font.Glyphs[i];
            advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            if (glyph.Value == '?') fallbackIndex = i;
            if (glyph.Value >= 0 && glyph.Value < DirectLookupSize) direct[glyph.Value] = i;
            else others[glyph.Value] = i;
        }
    }

    public Font Font { get; private set; }

    /// <summary>The font file in use, or "built-in" for raylib's own font.</summary>
    public string Source { get; }

    /// <summary>Font size at which advances are measured; multiply by fontSize / BaseSize to draw.</summary>
    public int BaseSize => Font.BaseSize;

    public static FontAtlas Load()
    {
        string? path = FontLocator.Find();
        if (path is not null)
        {
            int[] codepoints = Codepoints();
            Font font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var atlas = new FontAtlas(font, ownsGlyphs: true, path);
                atlas.PrepareTexture();
                return atlas;
            }
        }
        var fallback = new FontAtlas(Raylib.GetFontDefault(), ownsGlyphs: false, "built-in");
        fallback.PrepareTexture();
        return fallback;
    }

    /// <summary>The glyph raylib draws for <paramref name="codepoint"/> (its '?' when the font lacks it).</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < DirectLookupSize)
        {
            int index = direct[codepoint];
            return index >= 0 ? index : fallbackIndex;
        }
        return others.TryGetValue(codepoint, out int found) ? found : fallbackIndex;
    }

    /// <summary>Horizontal advance at <see cref="BaseSize"/>, exactly as raylib steps when drawing.</summary>
    public float Advance(int codepoint) => advances[GlyphIndex(codepoint)];

    public static float LineHeight(float fontSize) => fontSize * LineSpacing;

    private static int[] Codepoints()
    {
        var list = new List<int>(DirectLookupSize);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c < DirectLookupSize; c++) list.Add(c);
        list.AddRange(ExtraCodepoints);
        return list.ToArray();
    }

    // Premultiplied so the UI pass can blend everything one way; mipmaps keep small sizes from shimmering.
    private void PrepareTexture()
    {
        Font font = Font;
        Image image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // The built-in font's own texture stays with raylib; ours replaces it in this copy only.
        if (ownsGlyphs) Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
        Font = font;
    }

    public void Dispose()
    {
        if (ownsGlyphs) Raylib.UnloadFont(Font);
        else Raylib.UnloadTexture(Font.Texture);
        Font = default;
    }
}
