using System.Numerics;
using Raylib_cs;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Copies of the font atlas with every glyph widened by a few pixels, made once on the GPU by
/// max-blending shifted copies. Drawing a text's glyphs from one of them under the text gives its
/// outline in a single pass instead of eight shifted ones.
/// </summary>
public sealed class OutlineAtlas : IDisposable
{
    /// <summary>How far each copy widens the glyphs, in pixels at the atlas's base size; the padding must exceed the widest.</summary>
    private static readonly float[] Widths = [3f, 8f];

    private readonly RenderTexture2D[] copies;
    private readonly int baseSize;

    /// <summary>Makes the copies; <paramref name="padding"/> (the room around each glyph) caps how far they can widen.</summary>
    public OutlineAtlas(Texture2D atlas, int baseSize, int padding)
    {
        this.baseSize = baseSize;
        copies = new RenderTexture2D[Widths.Length];
        for (int i = 0; i < Widths.Length; i++)
        {
            float radius = MathF.Min(Widths[i] * baseSize / FontAtlas.LoadSize, padding - 1f);
            copies[i] = Widen(atlas, MathF.Max(0f, radius));
        }
    }

    /// <summary>The copy whose outline at <paramref name="fontSize"/> comes nearest to <paramref name="outlineWidth"/> pixels.</summary>
    public Texture2D For(float outlineWidth, float fontSize)
    {
        float wanted = outlineWidth * FontAtlas.LoadSize / fontSize;
        int best = 0;
        for (int i = 1; i < Widths.Length; i++)
        {
            // Compared on a ratio scale: 2 px off a 3 px outline matters more than off an 8 px one.
            if (MathF.Abs(MathF.Log(Widths[i] / wanted)) < MathF.Abs(MathF.Log(Widths[best] / wanted))) best = i;
        }
        return copies[best].Texture;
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
        Texture2D texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        target.Texture = texture;
        return target;
    }

    private static void Stamp(Texture2D atlas, Rectangle source, Vector2 offset) =>
        Raylib.DrawTexturePro(atlas, source, new Rectangle(offset.X, offset.Y, atlas.Width, atlas.Height), Vector2.Zero, 0f, Color.White);

    public void Dispose()
    {
        foreach (RenderTexture2D copy in copies) Raylib.UnloadRenderTexture(copy);
    }
}
