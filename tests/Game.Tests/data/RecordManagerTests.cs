/*
 * Checks how RecordManager gathers a run's play time, damage, score and build, and what it leaves
 * in the save. The constructor attaches the manager to the game of a RunFixture and runs one
 * frame, after which tests drive the run through score, waves and EndGame. Results are read from
 * the in-memory game data, and for waves and restarts also from the save on disk. The fixture, the
 * fixed build and the manager are shared by the helpers of one test.
 */
using System.Globalization;
using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Tests.Core;
using TarnCore.Game.Model;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.Data;

public sealed class RecordManagerTests : IDisposable
{
    private readonly RunFixture run = new();
    private readonly FixedBuild build = new();
    private RecordManager records = null!;

    public RecordManagerTests()
    {
        run.Harness.Build(() =>
        {
            // The manager is linked both ways: it receives the game, its services and the build
            // here, and the game receives it below, so that EndGame can reach it.
            records = run.Game.GameObject.AddComponent<RecordManager>(r =>
            {
                r.GameManager = run.Game;
                r.services = run.Game.services;
                r.buildSummary = build;
            });
            run.Game.recordManager = records;
        });
        run.Frame();
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Fetched again on each access, so an assertion after EndGame sees the list as it is then.
    /// </summary>
    private List<Record> Stored => run.Data.GameData.GetRecordData();

    [Fact]
    public void Play_time_counts_game_time_only_and_stops_once_the_run_is_stored()
    {
        // The constructor has already run a frame, so the test measures a difference instead of
        // assuming that the duration starts at zero.
        float start = records.record.Duration;
        run.Harness.Step(1f);
        // With the time scale at 0, the two-second step must add nothing, leaving 1 second in
        // total. The scale goes back to 1 so that the later step would count if the stored run
        // were still timed.
        Time.TimeScale = 0f;
        run.Harness.Step(2f);
        Time.TimeScale = 1f;
        Assert.Equal(1f, records.record.Duration - start, 2);

        run.Game.EndGame();
        float stored = Stored[0].Duration;
        run.Harness.Step(1f);
        Assert.Equal(stored, Stored[0].Duration);
    }

    [Fact]
    public void The_finished_run_is_stored_once_with_its_score_date_damage_and_a_copy_of_its_build()
    {
        run.Game.score = 321;
        records.AddArrowDamage(10f);
        records.AddSwordDamage(20f);
        records.AddImpactDamage(30f);
        records.AddDogDamage(40f);
        records.AddDragonDamage(50f);

        // Three attempts to store the same run, two through the game and one directly, must leave
        // one record.
        run.Game.EndGame();
        run.Game.EndGame();
        records.SaveRecord();
        // Changes the live build after storing. The stored entry must still show 3, which holds
        // only if the element itself was copied and not just the array around it.
        build.Entries[0].info = 99;

        Record stored = Assert.Single(Stored);
        Assert.Equal(321, stored.Score);
        // The invariant culture keeps the slashes literal; in a custom date format "/" otherwise
        // stands for the current culture's separator.
        Assert.Equal(DateTime.Now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture), stored.Time);
        Assert.Equal([10f, 20f, 30f, 40f, 50f], [stored.ArrowDamage, stored.SwordDamage, stored.ImpactDamage, stored.DogDamage, stored.DragonDamage]);
        Assert.Equal([ItemBuildType.BOWRED, ItemBuildType.SWORD], stored.ItemSelectedList.Select(e => e.type));
        Assert.Equal(3, stored.ItemSelectedList[0].info);
    }

    [Fact]
    public void Each_wave_up_to_100_is_written_to_the_save_once_and_later_waves_are_not()
    {
        // The calls build on each other: wave 101 expects 100 because that is what the previous
        // call left in the save.
        MainProgressCheck(wave: 0, expected: 0);
        MainProgressCheck(wave: 1, expected: 1);
        MainProgressCheck(wave: 100, expected: 100);
        MainProgressCheck(wave: 101, expected: 100);
        Assert.Equal(100, records.currentWave);
    }

    /// <summary>
    /// Compares the wave in memory first, then on disk. The frame lets the manager notice the new
    /// wave, and the wait must come before the file is read because the save may still be pending.
    /// </summary>
    private void MainProgressCheck(int wave, int expected)
    {
        run.Game.ReachWave(wave);
        run.Frame();
        Assert.Equal(expected, run.Data.GameData.PlayerData.MainProgress.CrossWave);
        run.Data.WaitForPendingSave();
        var file = new PlayerData();
        JsonRecords.Populate(File.ReadAllText(Path.Combine(DataFolder.Path, "company.game")), file);
        Assert.Equal(expected, file.MainProgress.CrossWave);
    }

    [Fact]
    public void A_run_ending_at_wave_0_stores_its_record_and_reports_no_wave()
    {
        run.Game.EndGame();
        Assert.Single(Stored);
        Assert.Equal(0, records.currentWave);
        Assert.Equal(0, run.Data.GameData.PlayerData.MainProgress.CrossWave);
    }

    [Fact]
    public void A_stored_run_outlives_a_restart_with_damage_sums_past_the_int_range_and_held_at_the_top_of_the_range()
    {
        run.Game.score = 77;
        // 3.5e10 is far above int.MaxValue, about 2.1e9, so this sum survives only as a float. The
        // float.MaxValue below must come back lowered to MaxDamage.
        records.AddArrowDamage(3.5e10f);
        records.AddDragonDamage(float.MaxValue);
        // Read before EndGame, which pays the run's reward. No wave was reached here, so the
        // payment expected below is the Gold of row 0.
        int goldBefore = run.Data.GameData.GetPlayerGold();
        run.Game.EndGame();

        PlayerData reloaded = ReloadedSave();
        Record stored = Assert.Single(reloaded.RecordList);
        Assert.Equal(77, stored.Score);
        Assert.Equal(3.5e10f, stored.ArrowDamage);
        Assert.Equal(SaveFigureRanges.MaxDamage, stored.DragonDamage);
        Assert.Equal(3, stored.ItemSelectedList[0].info);
        Assert.Equal(goldBefore + run.Tables.WaveData.ArrowWaveData[0].Gold, reloaded.Resources.Gold);
    }

    // The save as a new launch of the game reads it: a fresh service in a runtime of its own.
    private static PlayerData ReloadedSave()
    {
        var harness = new Harness();
        GameDataManager? reader = null;
        harness.Build(() => reader = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
            m.UpgradesData = ShippedTables.Tables.UpgradesData));
        return reader!.GameData.PlayerData;
    }

    /// <summary>
    /// Hands out the same array on each GetBuild call, so a test that edits Entries is editing the
    /// objects the manager was given.
    /// </summary>
    private sealed class FixedBuild : IRunBuild
    {
        public ItemElementBuild[] Entries { get; } =
        [
            new() { type = ItemBuildType.BOWRED, info = 3 },
            new() { type = ItemBuildType.SWORD, info = 1 },
        ];

        public ItemElementBuild[] GetBuild() => Entries;
    }
}
