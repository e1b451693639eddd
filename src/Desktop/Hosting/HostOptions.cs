namespace Quiverline.Desktop.Hosting;

/// <summary>What the command line asked the host to do.</summary>
public sealed class HostOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;
    public const int DefaultBenchFrames = 600;

    public string? DataDir { get; set; }

    /// <summary>Seed of the engine's random source; null picks one from the clock.</summary>
    public int? Seed { get; set; }

    public string? Scene { get; set; }

    public int WindowWidth { get; set; } = DefaultWindowWidth;

    public int WindowHeight { get; set; } = DefaultWindowHeight;

    /// <summary>--window named the size, so the window's remembered place and size are not used.</summary>
    public bool WindowSizeGiven { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>PNG file that receives the game area of the last frame.</summary>
    public string? Screenshot { get; set; }

    public bool BenchRender { get; set; }

    /// <summary>Share of the game area's size the 3D world is drawn at; null lets the frame times choose it.</summary>
    public float? RenderScale { get; set; }

    public int GalleryPage { get; set; }

    public bool Autopilot { get; set; }

    /// <summary>The developer's Space shortcuts work in a run.</summary>
    public bool DebugKeys { get; set; }

    /// <summary>Wave the run starts at; 0 is a run from its start.</summary>
    public int StartWave { get; set; }

    /// <summary>Fill rate of the house advertisements, replacing the configured one.</summary>
    public float? AdsFill { get; set; }

    /// <summary>Folder to export the synthesised sounds to, instead of running the game.</summary>
    public string? ExportAudio { get; set; }

    public bool ShowHelp { get; set; }

    public bool ShowVersion { get; set; }

    /// <summary>File that receives the session's state as JSON when the game quits.</summary>
    public string? Report { get; set; }

    /// <summary>File that receives every widget of the last frame, one JSON object a line, when the game quits.</summary>
    public string? DumpLayout { get; set; }

    /// <summary>File the session's input is written to, as an input script.</summary>
    public string? RecordInput { get; set; }

    /// <summary>Input script played instead of the devices.</summary>
    public string? InputScript { get; set; }

    /// <summary>Every frame runs exactly 1/60 s of game time.</summary>
    public bool FixedStep { get; set; }

    /// <summary>No window, no GL, no audio device: the same game with nothing drawn, as fast as the CPU allows.</summary>
    public bool Headless { get; set; }

    /// <summary>A played script needs frames of a known length to land on the frames it names; a headless session has no display to follow.</summary>
    public bool UsesFixedStep => FixedStep || InputScript is not null || Headless;

    /// <summary>What the game itself is asked to do, handed to the scene builders.</summary>
    public Game.GameOptions GameOptions => new() { Autopilot = Autopilot, DebugKeys = DebugKeys, GalleryPage = GalleryPage, AdsFill = AdsFill, StartWave = StartWave };

    /// <summary>The frame count the run stops after: the given one, the benchmark's default, or none.</summary>
    public int? FrameLimit => Frames ?? (BenchRender ? DefaultBenchFrames : null);
}
