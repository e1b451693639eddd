using Quiverline.Desktop.Hosting;
using Quiverline.Desktop.Rendering;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;
using System.Diagnostics;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Frames into the native window: the 3D scene (at the render scale, see <see cref="RenderScale"/>),
/// then the UI at full size into the game area's texture, shown letterboxed; sound to the audio
/// device (or silently). Loads its font, meshes and sprites once, before the loop. Each frame is
/// shown at the start of the next frame's drawing, so the rasteriser fills its pixels while the
/// next frame's update runs (software GL does that on threads of its own); the picture lags one frame.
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
    private readonly WorldTarget worldTarget = new();
    private RenderScale renderScale = RenderScale.Automatic();
    private readonly FullscreenKey fullscreenKey = new();
    private bool framePending;
    private uint pendingTarget;
    private long lastFrameStart;
    private int framesDrawn;

    /// <param name="unlimitedFrameRate">Run as fast as possible (benchmarks) instead of the game's target frame rate.</param>
    public WindowOutput(Runtime runtime, GameWindow window, UiFrameSource uiSource, DisplayFollower display, bool unlimitedFrameRate)
    {
        this.runtime = runtime;
        this.window = window;
        Display = display;
        this.uiSource = uiSource;
        this.unlimitedFrameRate = unlimitedFrameRate;
    }

    public GameWindow Window => window;

    /// <summary>The display settings the window follows.</summary>
    public DisplayFollower Display { get; }

    /// <summary>Draw calls, triangles and the GL's wait over the frames after the warm-up.</summary>
    public RenderStats Stats { get; } = new();

    /// <summary>The share of the game area's size the world is drawn at now.</summary>
    public float RenderScaleValue => renderScale.Value;

    /// <summary>Fixes the render scale, or lets the frames choose it (null).</summary>
    public void UseRenderScale(float? fixedScale) => renderScale = fixedScale is { } s ? RenderScale.Fixed(s) : RenderScale.Automatic();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Loads fonts, renderers and the audio device, showing the host's progress bar meanwhile.</summary>
    public void Load()
    {
        LoadingScreen.Show();
        font = FontAtlas.Load();
        runtime.UI.TextMeasurer = new RaylibTextMeasurer(font);
        LoadingScreen.Show();
        world = new WorldRenderer(Stats);
        sprites = new SpriteCache();
        ui = new UiRenderer(font, sprites, Stats);
        LoadingScreen.Show();
        audio = AudioOutput.Open(runtime);
        devices = new DeviceRequests(runtime);
        LoadingScreen.Show();
        runtime.Application.SetScreenSize(window.Area.Width, window.Area.Height);
    }

    public void BeforeFrame()
    {
        Display.Follow(this);
        window.Refresh();
        runtime.Application.SetScreenSize(window.Area.Width, window.Area.Height);
        // The player's frame cap (0: as fast as the display allows) stands in for the game's own 60.
        Raylib.SetTargetFPS(unlimitedFrameRate ? 0 : Display.FrameCap);
    }

    public void AfterFrame(float frameSeconds)
    {
        audio!.Update(frameSeconds);
        // Read as the game reads keys, so an input script's F11 toggles too.
        if (fullscreenKey.Pressed(runtime.Input.GetKey(Key.F11), Raylib.GetTime())) Display.ToggleFullscreen();
    }

    public void Draw()
    {
        // A frame drawn into a texture that a resize has since replaced is dropped, not shown.
        long frameStart = Stopwatch.GetTimestamp();
        double frameMs = lastFrameStart == 0 ? 0.0 : Stopwatch.GetElapsedTime(lastFrameStart, frameStart).TotalMilliseconds;
        lastFrameStart = frameStart;
        // The counts so far belong to the frame shown now, drawn last time and presented below.
        if (framesDrawn > 0) Stats.EndFrame(frameMs, measured: framesDrawn > FrameStats.WarmUpFrames);
        framesDrawn++;
        double presentMs = framePending && pendingTarget == window.Target.Id ? PresentPending() : 0.0;
        long start = Stopwatch.GetTimestamp();
        Submit();
        // The drawing says when a smaller scale is worth a try; the whole frame says whether it paid.
        renderScale.Observe(presentMs + Stopwatch.GetElapsedTime(start).TotalMilliseconds, frameMs);
    }

    // Shows the frame drawn last time; returns the milliseconds that took. They are measured up to
    // the swap, which waits for the display and the frame limiter and says nothing about drawing.
    private double PresentPending()
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        window.Present();
        Rlgl.DrawRenderBatchActive();
        Stats.Quads(window.Target.Texture.Id, 1);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Raylib.EndDrawing();
        // PERF: the swap is where software GL waits for the frame's pixels (the benchmark runs without
        // vsync or a frame limiter, so nothing else is waited for there).
        Stats.Waited(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        framePending = false;
        return ms;
    }

    // Draws this frame into the game area's texture; the rasteriser fills it while the next update runs.
    private void Submit()
    {
        UiDrawList list = uiSource.Build(runtime);
        sprites!.Prepare(list);
        GameArea area = window.Area;
        if (renderScale.Value < RenderScale.Max)
        {
            (int width, int height) = WorldTarget.SizeFor(area.Width, area.Height, renderScale.Value);
            worldTarget.Begin(width, height);
            world!.Draw(runtime.Rendering, height);
            WorldTarget.End();
            Raylib.BeginTextureMode(window.Target);
            // Copied as it is, alpha included, as if the world had been drawn here.
            Rlgl.DisableColorBlend();
            worldTarget.Stretch(area.Width, area.Height);
            Stats.Quads(worldTarget.TextureId, 1);
            Rlgl.DrawRenderBatchActive();
            Stats.Flush();
            Rlgl.EnableColorBlend();
        }
        else
        {
            Raylib.BeginTextureMode(window.Target);
            world!.Draw(runtime.Rendering, area.Height);
        }
        Raylib.EndTextureMode();
        // The bars beside the game area show the scene without the HUD, so it is copied before the UI.
        window.CaptureScene();
        Raylib.BeginTextureMode(window.Target);
        ui!.Draw(list, area.Height);
        Raylib.EndTextureMode();
        framePending = true;
        pendingTarget = window.Target.Id;
    }

    public void SaveScreenshot(string path) => window.SaveScreenshot(path);

    public void Dispose()
    {
        devices?.Dispose();
        audio?.Dispose();
        worldTarget.Dispose();
        sprites?.Dispose();
        world?.Dispose();
        font?.Dispose();
    }
}
