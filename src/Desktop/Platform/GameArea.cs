using System.Numerics;

namespace Quiverline.Desktop.Platform;

/// <summary>The 9:16 portrait area inside the window, centred with black bars on the sides that are too long.</summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width, height;
        if ((long)windowWidth * AspectHeight > (long)windowHeight * AspectWidth)
        {
            height = windowHeight;
            width = Math.Max(1, (int)MathF.Round(height * (float)AspectWidth / AspectHeight));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)MathF.Round(width * (float)AspectHeight / AspectWidth));
        }
        return new GameArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Window pixels (origin top left) to game-area pixels with the origin at the bottom left.</summary>
    public Vector2 FromWindow(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public bool Contains(Vector2 gamePoint) => gamePoint.X >= 0 && gamePoint.Y >= 0 && gamePoint.X < Width && gamePoint.Y < Height;
}
