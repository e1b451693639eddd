using System.Numerics;
using Quiverline.Desktop.Rendering;
using Quiverline.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Draws filled rectangles from the glyph sheet, so they join the text in raylib's batch: a plain one
/// as one quad of the sheet's solid white, a rounded one with smooth corners, each a quarter of the
/// sheet's antialiased disc, and the rest the disc's solid middle (at most seven quads).
/// </summary>
public sealed class RoundedRectangles
{
    private readonly GlyphSheet sheet;
    private readonly RenderStats stats;

    public RoundedRectangles(GlyphSheet sheet, RenderStats stats)
    {
        this.sheet = sheet;
        this.stats = stats;
    }

    /// <summary>Fills the rectangle from (<paramref name="x0"/>, <paramref name="y0"/>) to (<paramref name="x1"/>, <paramref name="y1"/>), y down, in a premultiplied colour.</summary>
    public void Fill(float x0, float y0, float x1, float y1, Color color)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Vector2 solid = sheet.Solid;
        Begin(4, color);
        TexturedQuad.Draw(x0, y0, x1, y1, solid.X, solid.Y, solid.X, solid.Y);
        End(1);
    }

    /// <summary>Fills <paramref name="rect"/> (y down) with corners of <paramref name="radius"/> pixels in a premultiplied colour.</summary>
    public void Draw(RectF rect, float radius, Color color)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        float x0 = rect.X, x1 = rect.X + r, x2 = rect.XMax - r, x3 = rect.XMax;
        float y0 = rect.Y, y1 = rect.Y + r, y2 = rect.YMax - r, y3 = rect.YMax;
        Begin(7 * 4, color);
        SheetArea disc = sheet.Disc;
        Vector2 a = disc.At(0f, 0f), m = disc.At(0.5f, 0.5f), b = disc.At(1f, 1f);
        // Corners take the disc's quarters; edges and middle take its solid centre.
        TexturedQuad.Draw(x0, y0, x1, y1, a.X, a.Y, m.X, m.Y);
        TexturedQuad.Draw(x2, y0, x3, y1, m.X, a.Y, b.X, m.Y);
        TexturedQuad.Draw(x0, y2, x1, y3, a.X, m.Y, m.X, b.Y);
        TexturedQuad.Draw(x2, y2, x3, y3, m.X, m.Y, b.X, b.Y);
        TexturedQuad.Draw(x1, y0, x2, y3, m.X, m.Y, m.X, m.Y);
        TexturedQuad.Draw(x0, y1, x1, y2, m.X, m.Y, m.X, m.Y);
        TexturedQuad.Draw(x2, y1, x3, y2, m.X, m.Y, m.X, m.Y);
        End(7);
    }

    private void Begin(int vertices, Color color)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(sheet.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private void End(int quads)
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        stats.Quads(sheet.Texture.Id, quads);
    }
}
