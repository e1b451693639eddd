using Quiverline.Game;
using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>The frame shown while the host loads, so the window is never blank: the title and a progress bar.</summary>
public static class LoadingScreen
{
    private static readonly Color Background = new(18, 22, 34, 255);
    private static readonly Color Track = new(48, 56, 80, 255);
    private static readonly Color Bar = new(255, 196, 64, 255);

    /// <summary>Draws one whole frame with <paramref name="progress"/> from 0 to 1.</summary>
    public static void Show(float progress)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        int titleSize = Math.Max(20, Math.Min(w, h) / 10);
        int titleWidth = Raylib.MeasureText(GameInfo.Title, titleSize);
        Raylib.DrawText(GameInfo.Title, (w - titleWidth) / 2, h / 2 - titleSize * 2, titleSize, Color.RayWhite);
        float barWidth = w * 0.6f, barHeight = Math.Max(6f, h * 0.012f);
        var track = new Rectangle((w - barWidth) / 2f, h / 2f, barWidth, barHeight);
        Raylib.DrawRectangleRounded(track, 1f, 8, Track);
        Raylib.DrawRectangleRounded(track with { Width = barWidth * Math.Clamp(progress, 0f, 1f) }, 1f, 8, Bar);
        Raylib.EndDrawing();
    }
}
