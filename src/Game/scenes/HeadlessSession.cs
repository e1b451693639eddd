using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Sound;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The whole game with no window, no GL and no audio device: the same runtime, scenes, content and
/// seed as a window, every frame exactly <see cref="FrameSeconds"/> of game time and nothing drawn.
/// The sound mixer is still advanced, silently, so sounds end when they would in a window. The host's
/// --headless mode, the simulator and the soak test all play through it.
/// </summary>
public sealed class HeadlessSession
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The screen a headless game lays its UI out for: the default portrait window.</summary>
    public const int ScreenWidth = 540, ScreenHeight = 960;

    /// <summary>Builds the session on the calling thread, which must run all of its frames.</summary>
    /// <param name="bank">The synthesised sounds; many sessions in one process share one bank.</param>
    /// <param name="rethrow">When set, an exception in a component stops the session (tests) instead of being logged.</param>
    /// <param name="autopilotRevives">When set, the autopilot takes the revive offer instead of declining it.</param>
    /// <exception cref="ArgumentException"><paramref name="scene"/> is not a scene of the game.</exception>
    public HeadlessSession(int seed, string scene, bool autopilot, SoundBank bank, bool rethrow = false, bool autopilotRevives = false)
    {
        Runtime = new Runtime(seed) { RethrowComponentExceptions = rethrow };
        SceneCatalog.Register(Runtime, new GameOptions { Autopilot = autopilot, AutopilotRevives = autopilotRevives, Sounds = bank });
        int index = Runtime.Scenes.IndexOf(scene);
        if (index < 0) throw new ArgumentException($"Unknown scene \"{scene}\".", nameof(scene));
        Runtime.Preferences.Load(DataFolder.Path);
        GameContent.LoadTexts(Runtime.Localization);
        _ = GameContent.Tables;
        Runtime.Application.SetScreenSize(ScreenWidth, ScreenHeight);
        Runtime.Scenes.LoadImmediately(index);
    }

    public Runtime Runtime { get; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Game time run so far, in seconds.</summary>
    public double Seconds => Frames * (double)FrameSeconds;

    /// <summary>Runs one frame of exactly <see cref="FrameSeconds"/>.</summary>
    public void Frame()
    {
        Runtime.Frame(FrameSeconds);
        Runtime.Audio.AdvanceSeconds(FrameSeconds);
        Runtime.EndFrame();
        Frames++;
    }
}
