using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Scenes;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// The whole game with no window, no GL and no audio device: the same runtime, scenes, content and
/// seed as a window, with every frame exactly <see cref="FrameSeconds"/> of game time and nothing drawn.
/// The sound mixer is still advanced, silently, so sounds end when they would in a window.
/// </summary>
public sealed class HeadlessSession
{
    public const float FrameSeconds = 1f / 60f;

    private readonly int samplesPerFrame;

    /// <summary>Builds the session on the calling thread, which must run all of its frames.</summary>
    /// <param name="bank">The synthesised sounds; many sessions in one process share one bank.</param>
    public HeadlessSession(int seed, string scene, bool autopilot, SoundBank bank)
    {
        Runtime = new Runtime(seed);
        SceneCatalog.Register(Runtime);
        int index = Runtime.Scenes.IndexOf(scene);
        if (index < 0) throw new UsageException($"Unknown scene \"{scene}\".", showUsage: false);
        MainScene.WithAutopilot = autopilot;
        Runtime.Preferences.Load(DataFolder.Path);
        GameContent.LoadTexts(Runtime.Localization);
        _ = GameContent.Tables;
        SceneCatalog.CreatePersistentServices(bank);
        // A portrait phone-sized screen, as the default window, so the UI lays out the same.
        Runtime.Application.SetScreenSize(HostOptions.DefaultWindowWidth, HostOptions.DefaultWindowHeight);
        Runtime.Scenes.LoadImmediately(index);
        samplesPerFrame = (int)MathF.Round(Runtime.Audio.SampleRate * FrameSeconds);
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
        Runtime.Audio.Advance(samplesPerFrame);
        Runtime.EndFrame();
        Frames++;
    }
}
