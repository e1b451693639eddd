namespace Quiverline.Engine;

/// <summary>Static view of the game area for game code.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Application.ScreenWidth;
    public static int Height => Runtime.Current.Application.ScreenHeight;
    public static RectF SafeArea => Runtime.Current.Application.SafeArea;
}
