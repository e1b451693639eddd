using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>
/// The first ten minutes of an autopilot run from a fresh save, headless on one thread: the game
/// scene built, then 36,000 frames of 1/60 s. Content and sounds are loaded once per process, as the
/// simulator does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 3, warmupCount: 1, iterationCount: 3)]
public class HeadlessRunBench
{
    private const int TenMinutesOfFrames = 10 * 60 * 60;

    private SoundBank bank = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "quiverline-bench", Guid.NewGuid().ToString("N"));
        DataFolder.Use(folder);
        GameContent.Root = Path.GetDirectoryName(RepositoryAssets.Tables)!;
        _ = GameContent.Tables;
        bank = PersistentServices.LoadSoundBank();
    }

    // Every iteration starts from a fresh save, as the simulator's runs do.
    [IterationSetup]
    public void FreshSave()
    {
        foreach (string file in Directory.GetFiles(folder)) File.Delete(file);
    }

    [Benchmark]
    public int TenMinutesOfPlay()
    {
        var session = new HeadlessSession(seed: 1, MainScene.Name, autopilot: true, bank);
        for (int i = 0; i < TenMinutesOfFrames; i++) session.Frame();
        return session.Frames;
    }
}
