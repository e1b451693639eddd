using Quiverline.Game.Data;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Carries the display settings of the preferences into the window as they change: fullscreen,
/// vertical sync, the frame cap and the render scale. Only a change is carried, so a start with
/// --fullscreen or --render-scale keeps what the command line asked for until the player changes it.
/// F11 goes through here too, so the key and the setting always agree.
/// </summary>
public sealed class DisplayFollower
{
    private readonly PlayerSettings settings;
    private readonly GameWindow window;
    private readonly bool renderScaleFromSettings;
    private int fullscreen, vsync, renderScale;

    /// <param name="renderScaleFromSettings">False when the command line or a fixed step fixed the render scale.</param>
    public DisplayFollower(PlayerSettings settings, GameWindow window, bool renderScaleFromSettings)
    {
        this.settings = settings;
        this.window = window;
        this.renderScaleFromSettings = renderScaleFromSettings;
        fullscreen = settings.Get(PlayerSettings.Fullscreen);
        vsync = settings.Get(PlayerSettings.VSync);
        renderScale = settings.Get(PlayerSettings.RenderScale);
    }

    /// <summary>Frames a second to hold the loop to (0: as fast as it goes).</summary>
    public int FrameCap => settings.Get(PlayerSettings.FrameCap);

    /// <summary>Called once per frame: applies whatever setting changed since the last frame.</summary>
    public void Follow(WindowOutput output)
    {
        if (Changed(PlayerSettings.Fullscreen, ref fullscreen)) window.SetFullscreen(fullscreen != 0);
        if (Changed(PlayerSettings.VSync, ref vsync)) window.SetVSync(vsync != 0);
        if (Changed(PlayerSettings.RenderScale, ref renderScale) && renderScaleFromSettings)
            output.UseRenderScale(renderScale == 0 ? null : renderScale / 100f);
    }

    public void ToggleFullscreen()
    {
        window.ToggleFullscreen();
        fullscreen = window.IsFullscreen ? 1 : 0;
        settings.Set(PlayerSettings.Fullscreen, fullscreen);
    }

    /// <summary>Stores where the window was left, windowed, so the next start opens it there.</summary>
    public void RememberWindow()
    {
        Engine.RectF place = window.WindowedRect;
        settings.Set(PlayerSettings.WindowX, (int)place.X);
        settings.Set(PlayerSettings.WindowY, (int)place.Y);
        settings.Set(PlayerSettings.WindowWidth, Math.Max((int)place.Width, PlayerSettings.WindowWidth.Min));
        settings.Set(PlayerSettings.WindowHeight, Math.Max((int)place.Height, PlayerSettings.WindowHeight.Min));
    }

    private bool Changed(IntSetting setting, ref int seen)
    {
        int now = settings.Get(setting);
        if (now == seen) return false;
        seen = now;
        return true;
    }
}
