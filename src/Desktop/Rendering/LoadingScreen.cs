using Quiverline.Desktop.Platform;
using Quiverline.Engine.UI;
using Quiverline.Game.Scenes;
using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The frame shown while the host loads, so the window is never blank: the loading scene's own splash
/// colour and its empty fill bar in the game area, so the splash that follows continues it rather than
/// being a second one in another style.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Draws one whole frame.</summary>
    public static void Show()
    {
        GameArea area = GameArea.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float scale = area.Height / Canvas.ReferenceHeight;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, RaylibConvert.ToRaylib(LoadingScene.Splash));
        float width = LoadingScene.BarSize.X * scale, height = LoadingScene.BarSize.Y * scale;
        var track = new Rectangle(area.X + (area.Width - width) / 2f, area.Y + area.Height - LoadingScene.BarBottom * scale - height / 2f, width, height);
        Raylib.DrawRectangleRounded(track, 1f, 8, RaylibConvert.ToRaylib(LoadingScene.BarTrack));
        Raylib.EndDrawing();
    }
}
