using Quiverline.Desktop.Diagnostics;
using Quiverline.Desktop.Platform;
using Quiverline.Desktop.Rendering;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game;
using Quiverline.Game.Scenes;
using Raylib_cs;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: loads everything before the loop, then each frame feeds devices into
/// the engine, runs the engine's frame, draws the world and the UI into the game area, shows it
/// and ends the engine's frame. Updating and drawing never mix.
/// </summary>
public sealed class GameHost : IDisposable
{
    private long tu, td, tw, tp, tui;
    private readonly HostOptions options;
    private readonly Runtime runtime;
    private readonly UiFrameSource uiSource = new();
    private readonly int sceneIndex;
    private GameWindow? window;
    private FontAtlas? font;
    private WorldRenderer? world;
    private SpriteCache? sprites;
    private UiRenderer? ui;
    private AudioOutput? audio;
    private DeviceRequests? devices;
    private InputFeeder? input;

    /// <summary>Sets up the engine and checks the scene name; opens nothing yet.</summary>
    public GameHost(HostOptions options)
    {
        this.options = options;
        runtime = new Runtime(options.Seed ?? Environment.TickCount);
        SceneCatalog.Register(runtime);
        GalleryBook.StartPage = options.GalleryPage;
        HostScenes.Register(runtime, uiSource);
        string scene = options.Scene ?? (options.BenchRender ? HostScenes.RenderBench : SceneCatalog.DefaultScene);
        sceneIndex = runtime.Scenes.IndexOf(scene);
        if (sceneIndex < 0) throw new UsageException($"Unknown scene \"{scene}\". Scenes: {string.Join(", ", SceneNames())}.", showUsage: false);
    }

    /// <summary>Opens the window, loads, runs until closed or the frame limit, and returns the exit code.</summary>
    public int Run()
    {
        GameWindow.RequireDisplay();
        window = GameWindow.Open(GameInfo.Title, options.WindowWidth, options.WindowHeight, vsync: !options.BenchRender, options.Fullscreen);
        Load();
        FrameStats? stats = options.BenchRender ? new FrameStats(options.FrameLimit ?? HostOptions.DefaultBenchFrames) : null;
        int frames = 0;
        int? limit = options.FrameLimit;
        while (!Raylib.WindowShouldClose())
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Update();
            long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            Draw();
            long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
            if (frames > 60) { tu += t1 - t0; td += t2 - t1; }
            runtime.EndFrame();
            stats?.Mark();
            frames++;
            if (runtime.Application.QuitRequested || (limit is { } l && frames >= l)) break;
        }
        if (options.Screenshot is not null) window.SaveScreenshot(options.Screenshot);
        runtime.Application.NotifyQuitting();
        if (stats is not null) Console.WriteLine(stats.Summary(window.Area.Width, window.Area.Height));
        Console.WriteLine($"DBG update {tu * 1000.0 / System.Diagnostics.Stopwatch.Frequency / (frames - 61):0.00} draw {td * 1000.0 / System.Diagnostics.Stopwatch.Frequency / (frames - 61):0.00} world {tw * 1000.0 / System.Diagnostics.Stopwatch.Frequency / (frames - 61):0.00} present {tp * 1000.0 / System.Diagnostics.Stopwatch.Frequency / (frames - 61):0.00} ui {tui * 1000.0 / System.Diagnostics.Stopwatch.Frequency / (frames - 61):0.00}");
        Console.WriteLine($"DBG gc0={GC.CollectionCount(0)} alloc={GC.GetAllocatedBytesForCurrentThread()}");
        return ExitCodes.Ok;
    }

    private void Load()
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
        input = new InputFeeder(runtime);
        LoadingScreen.Show(0.7f);
        runtime.Application.SetScreenSize(window!.Area.Width, window.Area.Height);
        runtime.Scenes.LoadImmediately(sceneIndex);
        LoadingScreen.Show(1f);
    }

    private void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window!.ToggleFullscreen();
        window!.Refresh();
        GameArea area = window.Area;
        runtime.Application.SetScreenSize(area.Width, area.Height);
        // A benchmark runs as fast as it can; otherwise follow the game's wish (-1: as fast as the display allows).
        int fps = runtime.Clock.TargetFrameRate;
        Raylib.SetTargetFPS(options.BenchRender || fps < 0 ? 0 : fps);
        input!.Feed(area);
        float elapsed = Raylib.GetFrameTime();
        runtime.Frame(elapsed);
        audio!.Update(elapsed);
    }

    private void Draw()
    {
        UiDrawList list = uiSource.Build(runtime);
        sprites!.Prepare(list);
        Raylib.BeginTextureMode(window!.Target);
        long a = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Environment.GetEnvironmentVariable("NO3D") is null) world!.Draw(runtime.Rendering); else Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (Environment.GetEnvironmentVariable("FINISH") is not null) Rlgl.DrawRenderBatchActive();
        tw += System.Diagnostics.Stopwatch.GetTimestamp() - a;
        long u0 = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Environment.GetEnvironmentVariable("NOUI") is null) ui!.Draw(list, window.Area.Height);
        if (Environment.GetEnvironmentVariable("FINISH") is not null) Rlgl.DrawRenderBatchActive();
        tui += System.Diagnostics.Stopwatch.GetTimestamp() - u0;
        Raylib.EndTextureMode();
        long b = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        window.Present();
        Raylib.EndDrawing();
        tp += System.Diagnostics.Stopwatch.GetTimestamp() - b;
    }

    private IEnumerable<string> SceneNames()
    {
        for (int i = 0; i < runtime.Scenes.SceneCountInBuild; i++) yield return runtime.Scenes.NameOf(i);
    }

    public void Dispose()
    {
        devices?.Dispose();
        audio?.Dispose();
        ui = null;
        sprites?.Dispose();
        world?.Dispose();
        font?.Dispose();
        window?.Dispose();
    }
}
