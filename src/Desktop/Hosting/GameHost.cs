using Quiverline.Desktop.Diagnostics;
using Quiverline.Desktop.Platform;
using Quiverline.Desktop.Rendering;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Storage;
using Quiverline.Game.Data.Ids;
using Quiverline.Game;
using Quiverline.Game.Content;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Runs the game in a window: loads everything before the loop, then hands the session to the one
/// frame loop (<see cref="SessionLoop"/>) with the window as its output, the devices or a script as
/// its input, and the display's or a fixed frame time as its clock.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly HostOptions options;
    private readonly Runtime runtime;
    private readonly UiFrameSource uiSource = new();
    private readonly int sceneIndex;
    private readonly InputScript? script;
    private GameWindow? window;
    private WindowOutput? windowOutput;

    /// <summary>Sets up the engine, checks the scene name and reads the input script; opens nothing yet.</summary>
    /// <exception cref="InputScriptException">The input script cannot be read or has a faulty line.</exception>
    public GameHost(HostOptions options)
    {
        this.options = options;
        runtime = new Runtime(options.Seed ?? Environment.TickCount);
        if (options.StartWave > MainScene.LastStartWave)
            throw new UsageException($"Option --wave goes up to {MainScene.LastStartWave}, the last wave the tables carry far enough, not {options.StartWave}.");
        SceneCatalog.Register(runtime, options.GameOptions);
        HostScenes.Register(runtime, uiSource);
        // A start wave is about the run, so without a scene named it opens the run directly.
        string scene = options.Scene ?? (options.BenchRender ? HostScenes.RenderBench : options.StartWave > 0 ? SceneIds.Main : SceneCatalog.DefaultScene);
        sceneIndex = runtime.Scenes.IndexOf(scene);
        if (sceneIndex < 0) throw new UsageException($"Unknown scene {Quoted.Text(scene)}. Scenes: {string.Join(", ", CommandLine.SceneNames)}.", showUsage: false);
        if (options.InputScript is not null) script = InputScript.Load(options.InputScript);
    }

    /// <summary>Opens the window (or nothing, headless), loads, runs until closed, the frame limit or the script's end, and returns the exit code.</summary>
    public int Run()
    {
        // Before the window opens: the player's display settings say how.
        runtime.Preferences.Load(DataFolder.Path);
        IFrameOutput output = options.Headless ? OpenHeadless() : OpenWindow();
        LoadContent();
        // A fixed-step session must draw the same pixels every time, so it never lets the frame times pick the scale.
        float? fixedScale = options.RenderScale ?? StoredRenderScale() ?? (options.UsesFixedStep ? RenderScale.Max : null);
        windowOutput?.UseRenderScale(fixedScale);
        runtime.Scenes.LoadImmediately(sceneIndex);
        if (!options.Headless) LoadingScreen.Show();

        IInputSource input = script is not null ? new ScriptInput(runtime, script)
            : window is null ? new NoInput()
            : new InputFeeder(runtime, window);
        InputRecorder? recorder = options.RecordInput is null ? null : new InputRecorder(runtime);
        runtime.Input.Recorder = recorder;
        IFrameClock clock = options.UsesFixedStep ? new FixedStepClock() : new DisplayClock();
        FrameStats? stats = options.BenchRender ? new FrameStats(options.FrameLimit ?? HostOptions.DefaultBenchFrames) : null;
        var frameTimes = new SessionFrameTimes();
        var loop = new SessionLoop(runtime, output, input, clock) { FrameLimit = options.FrameLimit, AfterEachFrame = stats is null ? frameTimes.Mark : (Action)stats.Mark + frameTimes.Mark };
        loop.Run();

        int screenshot = options.Screenshot is null ? ExitCodes.Ok : ScreenshotStep.Save(windowOutput!, options.Screenshot);
        // Written before the quit notice, while the scene still holds the run it describes.
        int report = options.Report is null ? ExitCodes.Ok : ReportFile.Write(runtime, frameTimes, windowOutput, options.Report);
        int layout = options.DumpLayout is null ? ExitCodes.Ok : ReportFile.WriteLayout(runtime, window?.Area.X ?? 0, window?.Area.Y ?? 0, options.DumpLayout);
        windowOutput?.Display.RememberWindow();
        // A game that quit by itself has had its quit notice, preferences saved, before the window's place was known.
        if (runtime.Application.QuitRequested && windowOutput is not null) runtime.Preferences.Save();
        runtime.Application.NotifyQuitting();
        if (stats is not null)
        {
            Console.WriteLine(stats.Summary(window!.Area.Width, window.Area.Height, windowOutput!.RenderScaleValue));
            Console.WriteLine(windowOutput.Stats.Summary());
        }
        int recording = recorder is null ? ExitCodes.Ok : SaveRecording(recorder, options.RecordInput!);
        return Math.Max(Math.Max(screenshot, recording), Math.Max(report, layout));
    }

    private IFrameOutput OpenWindow()
    {
        GameWindow.RequireDisplay();
        var settings = new PlayerSettings(runtime.Preferences);
        RectF? remembered = options.WindowSizeGiven ? null : RememberedWindow(settings);
        int width = remembered is { } r ? (int)r.Width : options.WindowWidth, height = remembered is { } h ? (int)h.Height : options.WindowHeight;
        bool vsync = !options.BenchRender && settings.IsOn(PlayerSettings.VSync);
        window = GameWindow.Open(GameInfo.Title, width, height, vsync, options.Fullscreen || settings.IsOn(PlayerSettings.Fullscreen), remembered);
        var display = new DisplayFollower(settings, window, renderScaleFromSettings: options.RenderScale is null && !options.UsesFixedStep);
        windowOutput = new WindowOutput(runtime, window, uiSource, display, unlimitedFrameRate: options.BenchRender);
        windowOutput.Load();
        return windowOutput;
    }

    private HeadlessOutput OpenHeadless()
    {
        var headless = new HeadlessOutput(runtime);
        headless.Load();
        return headless;
    }

    private static int SaveRecording(InputRecorder recorder, string path)
    {
        try
        {
            recorder.Save(path);
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the input recording \"{path}\": {e.Message}");
            return ExitCodes.Unavailable;
        }
    }

    // 0 in the settings leaves it to the frame times.
    private float? StoredRenderScale()
    {
        int percent = new PlayerSettings(runtime.Preferences).Get(PlayerSettings.RenderScale);
        return percent == 0 ? null : percent / 100f;
    }

    private static RectF? RememberedWindow(PlayerSettings settings) =>
        settings.TryGet(PlayerSettings.WindowX, out int x) && settings.TryGet(PlayerSettings.WindowY, out int y)
        && settings.TryGet(PlayerSettings.WindowWidth, out int width) && settings.TryGet(PlayerSettings.WindowHeight, out int height)
            ? new RectF(x, y, width, height)
            : null;

    // A broken table or text file stops here with one message naming it, before any scene runs.
    private void LoadContent()
    {
        GameContent.LoadTexts(runtime.Localization);
        _ = GameContent.Tables;
    }

    public void Dispose()
    {
        windowOutput?.Dispose();
        window?.Dispose();
    }
}
