using System.Diagnostics;
using Quiverline.Engine.Storage;
using Quiverline.Game.Data;
using Quiverline.Game.Tests.Scenes;
using TarnCore.Game.Model;

namespace Quiverline.Game.Tests.Data;

/// <summary>The per-wave save goes to the save's worker the moment the wave is reached.</summary>
public sealed class WaveSaveTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void A_wave_reached_is_on_disk_within_a_second_though_the_game_is_killed_right_after()
    {
        var run = new MainSceneRun();
        run.Harness.Step(0.5f);
        Assert.Equal(0, CrossWaveOnDisk());

        run.Game.NextWave(false);

        // Killed here: no further frame and no quit save, only the save's worker still runs.
        Stopwatch since = Stopwatch.StartNew();
        while (CrossWaveOnDisk() != 1 && since.Elapsed < TimeSpan.FromSeconds(1)) Thread.Sleep(5);
        Assert.Equal(1, CrossWaveOnDisk());
        Assert.Equal(1, GameDataManager.Instance!.GameData.PlayerData.MainProgress.CrossWave);
    }

    private int CrossWaveOnDisk()
    {
        var stored = new PlayerData();
        JsonRecords.PopulateLeniently(File.ReadAllBytes(env.PathOf(GameDataManager.DefaultSaveName)), stored);
        return stored.MainProgress.CrossWave;
    }
}
