using Quiverline.Desktop.Platform;
using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// Fills the bars around the portrait game area with the game's own edges, blurred, dimmed and mirrored
/// outwards: the sky, the islands and the clouds carry on to the edges of a wide window instead of black
/// bars, yet plainly sit behind the game. The blur comes free from shrinking the frame twice with bilinear
/// filtering and stretching the smallest copy back up; the controls stay in the game area drawn over it.
/// Only a narrow strip of the frame's edge is mirrored, however wide the bar: a wider one would carry the
/// middle of the picture (the archer, a button) out to the window's far edge as a detached blob.
/// </summary>
public sealed class SideFill : IDisposable
{
    // Each step shrinks by this factor; two steps leave about 1/36 of the frame's width.
    private const int Step = 6;
    private static readonly Color Dim = new(150, 156, 168, 255);

    // The most of the frame's width (or height) a bar mirrors: the scene's own edge, not what stands inside it.
    private const float EdgeShare = 0.12f;

    private RenderTexture2D half;
    private RenderTexture2D small;

    /// <summary>Shrinks <paramref name="game"/> into the blurred copy; call outside any drawing, before the window's frame.</summary>
    public void Prepare(Texture2D game, GameArea area, int windowWidth, int windowHeight)
    {
        if (!HasBars(area, windowWidth, windowHeight)) return;
        Ensure(ref half, Math.Max(1, game.Width / Step), Math.Max(1, game.Height / Step));
        Ensure(ref small, Math.Max(1, half.Texture.Width / Step), Math.Max(1, half.Texture.Height / Step));
        // The game's picture is kept for pixel-for-pixel showing; the blur needs it filtered while it shrinks.
        Raylib.SetTextureFilter(game, TextureFilter.Bilinear);
        Shrink(game, half);
        Raylib.SetTextureFilter(game, TextureFilter.Point);
        Shrink(half.Texture, small);
    }

    /// <summary>Draws the blurred copy into the bars, mirrored at the game area's edges so the scene runs on; call before the game area is drawn.</summary>
    public void Draw(GameArea area, int windowWidth, int windowHeight)
    {
        if (!HasBars(area, windowWidth, windowHeight) || small.Id == 0) return;
        Texture2D texture = small.Texture;
        float w = texture.Width, h = texture.Height;
        if (area.X > 0)
        {
            // The bar takes as much of the frame's edge as its own width, at most the edge strip, mirrored.
            float columns = w * MathF.Min(EdgeShare, (float)area.X / area.Width);
            int right = area.X + area.Width;
            Bar(texture, new Rectangle(0f, 0f, -columns, -h), new Rectangle(0, area.Y, area.X, area.Height));
            Bar(texture, new Rectangle(w - columns, 0f, -columns, -h), new Rectangle(right, area.Y, windowWidth - right, area.Height));
        }
        if (area.Y > 0)
        {
            float rows = h * MathF.Min(EdgeShare, (float)area.Y / area.Height);
            int bottom = area.Y + area.Height;
            // Stored bottom-up: the frame's top rows are the texture's last ones.
            Bar(texture, new Rectangle(0f, h - rows, w, rows), new Rectangle(area.X, 0, area.Width, area.Y));
            Bar(texture, new Rectangle(0f, 0f, w, rows), new Rectangle(area.X, bottom, area.Width, windowHeight - bottom));
        }
    }

    private static void Bar(Texture2D texture, Rectangle source, Rectangle dest) =>
        Raylib.DrawTexturePro(texture, source, dest, default, 0f, Dim);

    public void Dispose()
    {
        if (half.Id != 0) Raylib.UnloadRenderTexture(half);
        if (small.Id != 0) Raylib.UnloadRenderTexture(small);
        half = small = default;
    }

    private static bool HasBars(GameArea area, int windowWidth, int windowHeight) => area.Width < windowWidth || area.Height < windowHeight;

    private static void Ensure(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    // Copies as stored (no flip), so the copy stays bottom-up like its source.
    private static void Shrink(Texture2D from, RenderTexture2D into)
    {
        Raylib.BeginTextureMode(into);
        var source = new Rectangle(0, 0, from.Width, from.Height);
        var dest = new Rectangle(0, 0, into.Texture.Width, into.Texture.Height);
        // Copied, not blended over the copy of the frame before (see GameWindow.Present).
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(from, source, dest, default, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }
}
