using System.Numerics;
using Quiverline.Desktop.Rendering;
using Quiverline.Engine.Rendering;
using Raylib_cs;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Rasterises each <see cref="Sprite"/> once, the first time it is drawn, into a premultiplied
/// texture at twice its pixel height; mipmaps and trilinear sampling average the extra pixels down,
/// which antialiases the edges at any drawn size.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private const int Supersample = 2;
    private const int MaxSide = 4096;

    private readonly Dictionary<Sprite, RenderTexture2D> textures = new();
    private readonly IconTessellator tessellator = new();
    private readonly List<Vector2> triangles = new(1024);

    /// <summary>Rasterises the sprites of <paramref name="list"/> not seen before; call outside any texture mode, before the UI pass.</summary>
    public void Prepare(UiDrawList list)
    {
        ReadOnlySpan<UiDrawCommand> items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            Sprite? sprite = items[i].Sprite;
            if (sprite is not null && !textures.ContainsKey(sprite)) textures[sprite] = Rasterise(sprite);
        }
    }

    /// <summary>The sprite's texture, stored bottom-up like every render texture; false until <see cref="Prepare"/> has seen it.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        bool found = textures.TryGetValue(sprite, out RenderTexture2D target);
        texture = target.Texture;
        return found;
    }

    private RenderTexture2D Rasterise(Sprite sprite)
    {
        int height = Math.Clamp(sprite.PixelHeight * Supersample, 2, MaxSide);
        int width = Math.Clamp((int)MathF.Round(height * sprite.Aspect), 2, MaxSide);
        RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (IconShape shape in sprite.Shapes)
        {
            triangles.Clear();
            tessellator.Tessellate(shape, width, height, triangles);
            DrawTriangles(triangles, RaylibConvert.Premultiplied(shape.Color));
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        Texture2D texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeat (the default) would bleed the opposite edge into the border pixels.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        target.Texture = texture;
        return target;
    }

    // Each triangle goes in as a quad with its last corner repeated, the way raylib draws its own.
    private static void DrawTriangles(List<Vector2> points, Color color)
    {
        const int ChunkTriangles = 1024;
        for (int start = 0; start < points.Count; start += ChunkTriangles * 3)
        {
            int end = Math.Min(points.Count, start + ChunkTriangles * 3);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (int i = start; i + 2 < end; i += 3)
            {
                Rlgl.Vertex2f(points[i].X, points[i].Y);
                Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
                Rlgl.Vertex2f(points[i + 2].X, points[i + 2].Y);
                Rlgl.Vertex2f(points[i + 2].X, points[i + 2].Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void Dispose()
    {
        foreach (RenderTexture2D target in textures.Values) Raylib.UnloadRenderTexture(target);
        textures.Clear();
    }
}
