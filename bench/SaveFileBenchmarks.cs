using BenchmarkDotNet.Attributes;
using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;
using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Bench;

/// <summary>The save file with ten stored runs: handed to the worker in play, written at once at quitting and a run's end, read at start.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private string folder = "";
    private GameDataManager manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchDataFolder.Use();
        _ = new Harness();
        GameTables tables = GameTables.Load(RepositoryAssets.Tables);
        manager = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
        {
            m.UpgradesData = tables.UpgradesData;
            m.AchievementData = tables.AchievementData;
        });
        for (int i = 0; i < SOGameData.MaxRecords; i++)
        {
            var build = new ItemElementBuild[18];
            for (int e = 0; e < build.Length; e++) build[e] = new ItemElementBuild { type = (ItemBuildType)e, info = e };
            manager.GameData.SaveRecord(new Record
            {
                Score = 5000 - i * 250, Time = "05/03/2024", Duration = 900.25f, ItemSelectedList = build,
                ArrowDamage = 1.25e6f, SwordDamage = 3.5e5f, ImpactDamage = 1200, DogDamage = 8000, DragonDamage = 12000,
            });
        }
        manager.SaveDataNow();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        manager.WaitForPendingSave();
        BenchDataFolder.Remove(folder);
    }

    /// <summary>What a save in play costs its frame (the per-wave save among them): the snapshot taken and handed to the worker.</summary>
    [Benchmark]
    public void SaveData()
    {
        manager.GameData.PlayerData.MainProgress.CrossWave++;
        manager.SaveData();
    }

    /// <summary>A write at once, as at quitting and at the end of a run: serialise, write, flush to disk, rename.</summary>
    [Benchmark]
    public void SaveDataNow() => manager.SaveDataNow();

    [Benchmark]
    public void LoadData() => manager.LoadData();

    /// <summary>The snapshot alone.</summary>
    [Benchmark]
    public byte[] SerializeForWorker() => RecordFile.Serialize(manager.GameData.PlayerData);
}
