using Quiverline.Desktop.Diagnostics;
using Quiverline.Desktop.Platform;
using Quiverline.Desktop.Rendering;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Storage;
using Quiverline.Game;
using Quiverline.Game.Content;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.StandIns;
using Raylib_cs;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: loads everything before the loop, then each frame feeds devices into
/// the engine, runs the engine's frame, draws the world and the UI into the game area, shows it
/// and ends the engine's frame. Updating and drawing never mix.
/// </summary>
public sealed class GameHost : IDisposable
{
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
        MainScene.WithAutopilot = options.Autopilot;
        if (options.StartWave > MainScene.LastStartWave)
            throw new UsageException($"Option --wave goes up to {MainScene.LastStartWave}, the last wave the tables carry far enough, not {options.StartWave}.");
        MainScene.StartWave = options.StartWave;
        AdStandInSettings.FillRateOverride = options.AdsFill;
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
            Update();
            Draw();
            runtime.EndFrame();
            stats?.Mark();
            frames++;
            if (runtime.Application.QuitRequested || (limit is { } l && frames >= l)) break;
        }
        if (options.Screenshot is not null) window.SaveScreenshot(options.Screenshot);
        runtime.Application.NotifyQuitting();
        if (stats is not null) Console.WriteLine(stats.Summary(window.Area.Width, window.Area.Height));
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
        LoadContent();
        runtime.Application.SetScreenSize(window!.Area.Width, window.Area.Height);
        runtime.Scenes.LoadImmediately(sceneIndex);
        LoadingScreen.Show(1f);
    }

    // A broken table or text file stops here with one message naming it, before any scene runs.
    private void LoadContent()
    {
        runtime.Preferences.Load(DataFolder.Path);
        GameContent.LoadTexts(runtime.Localization);
        _ = GameContent.Tables;
        SceneCatalog.CreatePersistentServices();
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
        world!.Draw(runtime.Rendering);
        ui!.Draw(list, window.Area.Height);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        window.Present();
        Raylib.EndDrawing();
    }

    private IEnumerable<string> SceneNames()
    {
        for (int i = 0; i < runtime.Scenes.SceneCountInBuild; i++)
        {
            if (runtime.Scenes.HasScene(i)) yield return runtime.Scenes.NameOf(i);
        }
    }

    public void Dispose()
    {
        devices?.Dispose();
        audio?.Dispose();
        ui?.Dispose();
        sprites?.Dispose();
        world?.Dispose();
        font?.Dispose();
        window?.Dispose();
    }
}
