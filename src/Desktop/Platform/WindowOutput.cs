using Quiverline.Desktop.Hosting;
using Quiverline.Desktop.Rendering;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Frames into the native window: the 3D scene, then the UI into the game area's texture, shown
/// letterboxed; sound to the audio device (or silently). Loads its font, meshes and sprites once,
/// before the loop.
/// </summary>
public sealed class WindowOutput : IFrameOutput, IDisposable
{
    private readonly Runtime runtime;
    private readonly GameWindow window;
    private readonly UiFrameSource uiSource;
    private readonly bool unlimitedFrameRate;
    private FontAtlas? font;
    private WorldRenderer? world;
    private SpriteCache? sprites;
    private UiRenderer? ui;
    private AudioOutput? audio;
    private DeviceRequests? devices;

    /// <param name="unlimitedFrameRate">Run as fast as possible (benchmarks) instead of the game's target frame rate.</param>
    public WindowOutput(Runtime runtime, GameWindow window, UiFrameSource uiSource, bool unlimitedFrameRate)
    {
        this.runtime = runtime;
        this.window = window;
        this.uiSource = uiSource;
        this.unlimitedFrameRate = unlimitedFrameRate;
    }

    public GameWindow Window => window;

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Loads fonts, renderers and the audio device, showing the host's progress bar meanwhile.</summary>
    public void Load()
    {
        LoadingScreen.Show(0f);
        font = FontAtlas.Load();
        runtime.UI.TextMeasurer = new RaylibTextMeasurer(font);
        LoadingScreen.Show(0.3f);
        world = new WorldRenderer();
        sprites = new SpriteCache();
        ui = new UiRenderer(font, sprites);
        LoadingScreen.Show(0.5f);
        audio = AudioOutput.Open(runtime);
        devices = new DeviceRequests(runtime.Application);
        LoadingScreen.Show(0.7f);
        runtime.Application.SetScreenSize(window.Area.Width, window.Area.Height);
    }

    public void BeforeFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
        window.Refresh();
        runtime.Application.SetScreenSize(window.Area.Width, window.Area.Height);
        // Follow the game's wish (-1: as fast as the display allows).
        int fps = runtime.Clock.TargetFrameRate;
        Raylib.SetTargetFPS(unlimitedFrameRate || fps < 0 ? 0 : fps);
    }

    public void AfterFrame(float frameSeconds) => audio!.Update(frameSeconds);

    public void Draw()
    {
        UiDrawList list = uiSource.Build(runtime);
        sprites!.Prepare(list);
        Raylib.BeginTextureMode(window.Target);
        world!.Draw(runtime.Rendering);
        Raylib.EndTextureMode();
        // The bars beside the game area show the scene without the HUD, so it is copied before the UI.
        window.CaptureScene();
        Raylib.BeginTextureMode(window.Target);
        ui!.Draw(list, window.Area.Height);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        window.Present();
        Raylib.EndDrawing();
    }

    public void SaveScreenshot(string path) => window.SaveScreenshot(path);

    public void Dispose()
    {
        devices?.Dispose();
        audio?.Dispose();
        ui?.Dispose();
        sprites?.Dispose();
        world?.Dispose();
        font?.Dispose();
    }
}
