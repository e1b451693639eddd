using System.Numerics;
using Raylib_cs;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// The font atlas and copies of it with every glyph widened by a few pixels, stacked in one
/// texture: the letters on top, then one band per outline width, then a disc for rounded corners
/// whose solid middle also fills plain rectangles. Drawing a text's glyphs from a widened band
/// under the text gives its outline in a single pass instead of eight shifted ones, and text,
/// panels and fills from one texture stay in one draw call of raylib's batch.
/// </summary>
public sealed class GlyphSheet : IDisposable
{
    /// <summary>How far each band widens the glyphs, in pixels at the atlas's base size; the padding must exceed the widest.</summary>
    private static readonly float[] Widths = [3f, 8f];

    // PERF: one texture for letters and outlines keeps every text in one draw call of raylib's
    // batch; switching between separate textures cost ~7 ms a frame in the stress test under software GL.
    private readonly RenderTexture2D sheet;
    private readonly int bandHeight;

    private const int DiscSize = 256;

    // Clear rows between the last band and the disc, so the coarse mipmap levels that small corners
    // sample do not mix glyphs into them.
    private const int DiscGap = 32;

    /// <summary>Builds the sheet from a premultiplied atlas; <paramref name="padding"/> (the room around each glyph) caps how far the bands widen.</summary>
    public GlyphSheet(Texture2D atlas, int baseSize, int padding)
    {
        bandHeight = atlas.Height;
        var bands = new RenderTexture2D[Widths.Length];
        for (int i = 0; i < Widths.Length; i++)
        {
            float radius = MathF.Min(Widths[i] * baseSize / FontAtlas.LoadSize, padding - 1f);
            bands[i] = Widen(atlas, MathF.Max(0f, radius));
        }
        int discTop = atlas.Height * (1 + Widths.Length) + DiscGap;
        sheet = Raylib.LoadRenderTexture(Math.Max(atlas.Width, DiscSize), discTop + DiscSize);
        Texture2D disc = CoverageDisc.Create(DiscSize);
        Raylib.BeginTextureMode(sheet);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ZERO, Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate); // a plain copy: the bands are premultiplied already
        Copy(atlas, 0);
        for (int i = 0; i < bands.Length; i++) Copy(bands[i].Texture, (1 + i) * bandHeight);
        Copy(disc, discTop);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        foreach (RenderTexture2D band in bands) Raylib.UnloadRenderTexture(band);
        Raylib.UnloadTexture(disc);
        Texture2D texture = sheet.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        // PERF: one mip level per sample (not trilinear) halves the text's cost under software GL.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        sheet.Texture = texture;
        Disc = new SheetArea(0f, discTop / (float)texture.Height, DiscSize / (float)texture.Width, 1f);
        Solid = Disc.At(0.5f, 0.5f);
    }

    /// <summary>The whole sheet; glyph rectangles of the atlas address its top band.</summary>
    public Texture2D Texture => sheet.Texture;

    /// <summary>The rounded corners' disc: white, with its coverage as alpha.</summary>
    public SheetArea Disc { get; }

    /// <summary>A point of solid white amid the disc, for quads of one colour.</summary>
    public Vector2 Solid { get; }

    /// <summary>
    /// How far down (in sheet pixels) the band lies whose outline at <paramref name="fontSize"/>
    /// comes nearest to <paramref name="outlineWidth"/> pixels; add it to a glyph's outline rectangle.
    /// </summary>
    public float OutlineBandOffset(float outlineWidth, float fontSize)
    {
        float wanted = outlineWidth * FontAtlas.LoadSize / fontSize;
        int best = 0;
        for (int i = 1; i < Widths.Length; i++)
        {
            // Compared on a ratio scale: 2 px off a 3 px outline matters more than off an 8 px one.
            if (MathF.Abs(MathF.Log(Widths[i] / wanted)) < MathF.Abs(MathF.Log(Widths[best] / wanted))) best = i;
        }
        return (1 + best) * bandHeight;
    }

    // Puts a band `top` pixels below the sheet's top. Drawing in texture mode has
    // y down while the stored rows run bottom-up, so the flipped source lands it counted from the top.
    private void Copy(Texture2D band, int top)
    {
        var source = new Rectangle(0, 0, band.Width, -band.Height);
        float y = sheet.Texture.Height - top - band.Height;
        Raylib.DrawTexturePro(band, source, new Rectangle(0, y, band.Width, band.Height), Vector2.Zero, 0f, Color.White);
    }

    private static RenderTexture2D Widen(Texture2D atlas, float radius)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(atlas.Width, atlas.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ONE, Rlgl.ONE, Rlgl.ONE, Rlgl.MAX, Rlgl.MAX);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // The negative source height stores the copy upright, so glyph rectangles match the atlas's.
        var source = new Rectangle(0, 0, atlas.Width, -atlas.Height);
        Stamp(atlas, source, Vector2.Zero);
        ReadOnlySpan<(float Fraction, int Directions)> rings = [(1f / 3f, 8), (2f / 3f, 16), (1f, 24)];
        foreach (var (fraction, directions) in rings)
        {
            for (int d = 0; d < directions; d++)
            {
                (float sin, float cos) = MathF.SinCos(2f * MathF.PI * d / directions);
                Stamp(atlas, source, new Vector2(cos, sin) * radius * fraction);
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return target;
    }

    private static void Stamp(Texture2D atlas, Rectangle source, Vector2 offset) =>
        Raylib.DrawTexturePro(atlas, source, new Rectangle(offset.X, offset.Y, atlas.Width, atlas.Height), Vector2.Zero, 0f, Color.White);

    public void Dispose() => Raylib.UnloadRenderTexture(sheet);
}
