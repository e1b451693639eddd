namespace Quiverline.Desktop.Rendering;

/// <summary>
/// How much detail a shape gets from its size on screen. Below these radii the coarser meshes look
/// the same and cost a fraction: under software GL the vertex work is one thread's, so every level counts.
/// </summary>
public static class DetailLevels
{
    public const float CoarseBelowPixels = 28f;
    public const float TinyBelowPixels = 10f;

    public static MeshDetail For(float pixelRadius) =>
        pixelRadius < TinyBelowPixels ? MeshDetail.Tiny : pixelRadius < CoarseBelowPixels ? MeshDetail.Low : MeshDetail.High;

    /// <summary>
    /// The scales (pixels a unit spans) at which a piece of radius <paramref name="radius"/> changes its
    /// detail: below the first it is coarse, below the second tiny.
    /// </summary>
    public static (float Coarse, float Tiny) Steps(float radius) =>
        radius > 0f ? (CoarseBelowPixels / radius, TinyBelowPixels / radius) : (0f, 0f);
}
