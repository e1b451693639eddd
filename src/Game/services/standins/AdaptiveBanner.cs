namespace Quiverline.Game.Services.StandIns;

/// <summary>Size of the mediation's adaptive banner, in pixels of the game area.</summary>
public static class AdaptiveBanner
{
    /// <summary>Screens this high or lower get the small banner.</summary>
    public const int SmallScreenHeight = 720;

    public const float SmallHeight = 50f;
    public const float LargeHeight = 100f;

    // The common 320 x 50 banner shape, narrowed to the screen when it has to be.
    private const float WidthPerHeight = 6.4f;

    public static float Height(int screenHeight) => screenHeight <= SmallScreenHeight ? SmallHeight : LargeHeight;

    public static float Width(int screenWidth, int screenHeight) => MathF.Min(screenWidth, Height(screenHeight) * WidthPerHeight);
}
