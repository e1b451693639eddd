using Quiverline.Desktop.Rendering;
using Quiverline.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Draws rounded rectangles with smooth corners: each corner is a quarter of an antialiased disc
/// texture, the rest is the disc's solid middle, so a whole rectangle is nine quads of one texture
/// in raylib's batch.
/// </summary>
public sealed unsafe class RoundedRectangles : IDisposable
{
    private const int DiscSize = 256;

    private readonly RenderStats stats;
    private Texture2D disc;

    public RoundedRectangles(RenderStats stats)
    {
        this.stats = stats;
        // Premultiplied white with the disc's coverage as alpha; mipmaps keep small corners smooth.
        Image image = Raylib.GenImageColor(DiscSize, DiscSize, new Color(0, 0, 0, 0));
        Color* pixels = (Color*)image.Data;
        float radius = DiscSize * 0.5f;
        for (int y = 0; y < DiscSize; y++)
        {
            for (int x = 0; x < DiscSize; x++)
            {
                float dx = x + 0.5f - radius, dy = y + 0.5f - radius;
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                byte a = (byte)MathF.Round(coverage * 255f);
                pixels[y * DiscSize + x] = new Color(a, a, a, a);
            }
        }
        disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref disc);
        Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(disc, TextureWrap.Clamp);
    }

    /// <summary>Fills <paramref name="rect"/> (y down) with corners of <paramref name="radius"/> pixels in a premultiplied colour.</summary>
    public void Draw(RectF rect, float radius, Color color)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        float x0 = rect.X, x1 = rect.X + r, x2 = rect.XMax - r, x3 = rect.XMax;
        float y0 = rect.Y, y1 = rect.Y + r, y2 = rect.YMax - r, y3 = rect.YMax;
        Rlgl.CheckRenderBatchLimit(9 * 4);
        Rlgl.SetTexture(disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Corners take the disc's quarters; edges and middle take its solid centre.
        TexturedQuad.Draw(x0, y0, x1, y1, 0f, 0f, 0.5f, 0.5f);
        TexturedQuad.Draw(x2, y0, x3, y1, 0.5f, 0f, 1f, 0.5f);
        TexturedQuad.Draw(x0, y2, x1, y3, 0f, 0.5f, 0.5f, 1f);
        TexturedQuad.Draw(x2, y2, x3, y3, 0.5f, 0.5f, 1f, 1f);
        TexturedQuad.Draw(x1, y0, x2, y3, 0.5f, 0.5f, 0.5f, 0.5f);
        TexturedQuad.Draw(x0, y1, x1, y2, 0.5f, 0.5f, 0.5f, 0.5f);
        TexturedQuad.Draw(x2, y1, x3, y2, 0.5f, 0.5f, 0.5f, 0.5f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        stats.Quads(disc.Id, 7);
    }


    public void Dispose() => Raylib.UnloadTexture(disc);
}
