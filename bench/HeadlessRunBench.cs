using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>
/// The first ten minutes of an autopilot run from a fresh save, headless on one thread: the game
/// scene built, then 36,000 frames of 1/60 s. Content and sounds are loaded once per process, and the
/// save lives in memory (/dev/shm where there is one), as the simulator does.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SimulatorRuntime))]
public class HeadlessRunBench
{
    /// <summary>Three launches of one warm-up and three runs, with the runtime settings the host ships (see Desktop.csproj).</summary>
    private sealed class SimulatorRuntime : ManualConfig
    {
        public SimulatorRuntime() => AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring).WithLaunchCount(3).WithWarmupCount(1).WithIterationCount(3)
            .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")));
    }

    private const int TenMinutesOfFrames = 10 * 60 * 60;

    private SoundBank bank = null!;
    private string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        string root = OperatingSystem.IsLinux() && Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        folder = BenchDataFolder.Use(root);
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

    // The folder is in memory: it must not outlive the launch.
    [GlobalCleanup]
    public void RemoveFolder() => BenchDataFolder.Remove(folder);

    [Benchmark]
    public int TenMinutesOfPlay()
    {
        var session = new HeadlessSession(seed: 1, SceneIds.Main, autopilot: true, bank);
        for (int i = 0; i < TenMinutesOfFrames; i++) session.Frame();
        return session.Frames;
    }
}
