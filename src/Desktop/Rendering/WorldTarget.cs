using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The texture the 3D world is drawn into when it is drawn below the game area's size, stretched
/// over the game area afterwards (bilinear). At full scale there is none: the world is drawn
/// straight into the game area's texture, as sharp as it gets.
/// </summary>
public sealed class WorldTarget : IDisposable
{
    private RenderTexture2D texture;

    /// <summary>The world's size in pixels for a game area of <paramref name="width"/> x <paramref name="height"/> at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>Starts drawing the world into a texture of the given size, made anew only when the size changes.</summary>
    public void Begin(int width, int height)
    {
        if (texture.Id == 0 || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
            texture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(texture);
    }

    public static void End() => Raylib.EndTextureMode();

    public uint TextureId => texture.Texture.Id;

    /// <summary>Draws the world over the whole of the current target, of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Stretch(int width, int height)
    {
        // Render textures are stored bottom-up; the negative source height turns them upright.
        var source = new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height);
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(0, 0, width, height), default, 0f, Color.White);
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = default;
    }
}
