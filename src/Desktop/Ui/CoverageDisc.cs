/*
 * Computes the disc pixel by pixel in a CPU image, uploads it and returns the texture, which the
 * caller must unload.
 */
using Raylib_cs;

namespace Quiverline.Desktop.Ui;

/// <summary>A white disc in premultiplied colour with its antialiased coverage as alpha: the UI's rounded corners.</summary>
internal static unsafe class CoverageDisc
{
    public static Texture2D Create(int size)
    {
        Image image = Raylib.GenImageColor(size, size, new Color(0, 0, 0, 0));
        Color* pixels = (Color*)image.Data;
        float radius = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - radius, dy = y + 0.5f - radius;
                // The edge fades across one pixel: a pixel centre exactly on the radius gets 0.5,
                // stored as 128; half a pixel further in gives 1, further out 0.
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                byte a = (byte)MathF.Round(coverage * 255f);
                pixels[y * size + x] = new Color(a, a, a, a);
            }
        }
        Texture2D disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return disc;
    }
}
