/*
 * Covers the service that loads, changes and saves the player's data, using a save file in the
 * test's own folder. Tests may place a file first, because creating the manager immediately loads
 * it or writes a fresh one. Changes then go to the live tree inside SOGameData, and reach the disk
 * through SaveData or on quitting. SaveData has to be followed by WaitForPendingSave before the
 * file is read. The remaining tests cover gold limits, achievements and the pooled hit effect.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;
using TarnCore.Game.Model;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.Data;

public sealed class GameDataManagerTests : IDisposable
{
    private const string SaveName = "company.game";

    private readonly TestEnvironment env = new();
    private readonly Harness harness = new();

    public void Dispose() => env.Dispose();

    private string SavePath => env.PathOf(SaveName);

    /// <summary>
    /// The data and tables are assigned in the setup callback because the manager needs them as
    /// soon as it starts, for example to size the upgrade list. Passing an asset lets a test fill
    /// it beforehand or share it between two managers.
    /// </summary>
    private static GameDataManager Create(SOGameData? asset = null) =>
        new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
        {
            m.GameData = asset ?? new SOGameData();
            m.UpgradesData = ShippedTables.Tables.UpgradesData;
            m.AchievementData = ShippedTables.Tables.AchievementData;
        });

    /// <summary>
    /// Files set aside keep the save's name with a suffix that varies, hence the wildcard.
    /// </summary>
    private string[] SetAsideFiles() => Directory.GetFiles(env.Folder, SaveName + ".unreadable-*");

    [Fact]
    public void A_first_start_writes_the_initial_tree_compact_in_declaration_order()
    {
        // The asset is deliberately filled with gold, an achievement and an upgrade level. None of
        // them may reach the first save, which must hold only initial values.
        var asset = new SOGameData();
        asset.PlayerData.Resources.Gold = 999;
        asset.PlayerData.Achievement.AchievementUnlocked.Add(4);
        asset.PlayerData.Upgrade.UpgradeLevel.Add(3);

        GameDataManager manager = Create(asset);

        // The whole text is compared, so renaming, reordering or adding a stored field breaks this
        // test. The thirteen zeros are one level for each upgrade in the table.
        const string expected =
            "{\"GameSetting\":{\"MusicOn\":true,\"SoundOn\":true,\"VibrateOn\":true,\"DamageDisplay\":true,\"SelectLanguageID\":0}," +
            "\"VipSetting\":{\"NoAds\":false,\"NoInterAds\":false,\"NoBannerAds\":false,\"NoRewardAds\":false}," +
            "\"MainProgress\":{\"Level\":1,\"LevelPlay\":1,\"Attemp\":1,\"IsRateApp\":false,\"IsUnlockDaily\":false,\"IsUnlockAchievement\":false," +
            "\"IsBonusFirstChoice\":false,\"FirstTimePlay\":false,\"CrossWave\":0,\"Checkpoint\":0}," +
            "\"Resources\":{\"Gold\":0,\"Diamond\":0}," +
            "\"Achievement\":{\"PlayerName\":\"\",\"HighScores\":[],\"AchievementClaimed\":[],\"AchievementUnlocked\":[],\"GetStartingAwardCount\":0,\"RefershAwardCount\":0}," +
            "\"Upgrade\":{\"UpgradeLevel\":[0,0,0,0,0,0,0,0,0,0,0,0,0]}," +
            "\"Daily\":{\"LoginCheck\":[false,false,false,false,false,false,false]}," +
            "\"EquipData\":{\"CurrentCharSkinID\":0,\"CurrentDragonSkinID\":0,\"CurrentDogSkinID\":0}," +
            "\"RecordList\":[]}";
        Assert.Equal(expected, File.ReadAllText(SavePath));
        Assert.Equal(0, manager.GameData.GetPlayerGold());
        // The service switches ordinary log lines off for the whole application; errors still pass.
        Assert.False(Log.Enabled);
    }

    [Fact]
    public void A_record_build_writes_its_icon_as_an_instance_reference()
    {
        GameDataManager manager = Create();
        var icon = PlaceholderIcons.Numbered("bow", 1, Color.White);
        manager.GameData.SaveRecord(new Record
        {
            Score = 42, Time = "05/03/2024", Duration = 1.5f,
            ItemSelectedList = [new ItemElementBuild { type = ItemBuildType.BOWRED, info = 3, icon = icon }],
            ArrowDamage = 10,
        });

        manager.SaveData();
        // The save may still be in progress when SaveData returns, so reading the file without
        // this wait could see the old content.
        manager.WaitForPendingSave();

        // Enum values are stored as numbers, so BOWRED appears as 2, and the icon only as its
        // instance ID. Fields left unset above are written with their defaults: 0 for the other
        // damages and 100 for GameSpeed.
        Assert.EndsWith(
            "\"RecordList\":[{\"Score\":42,\"Time\":\"05/03/2024\",\"Duration\":1.5," +
            $"\"ItemSelectedList\":[{{\"type\":2,\"info\":3,\"icon\":{{\"instanceID\":{icon.InstanceID}}}}}]," +
            "\"ArrowDamage\":10,\"SwordDamage\":0,\"ImpactDamage\":0,\"DogDamage\":0,\"DragonDamage\":0,\"GameSpeed\":100}]}",
            File.ReadAllText(SavePath));
    }

    [Fact]
    public void Loading_overwrites_field_by_field_keeps_what_the_file_lacks_and_replaces_lists_whole()
    {
        File.WriteAllText(SavePath,
            "{\"Resources\":{\"Gold\":321},\"Upgrade\":{\"UpgradeLevel\":[1,2,3,4,1,1,2,3,1,2,3,1,0]}," +
            "\"RecordList\":[{\"Score\":7}],\"SomethingNew\":{\"x\":1}}");
        // Each preset value tests one rule. MusicOn is absent from the file and must stay false,
        // while the 9s and the record with score 99 must vanish because lists are replaced, not
        // appended to. The unknown SomethingNew entry is skipped.
        var asset = new SOGameData();
        asset.PlayerData.GameSetting.MusicOn = false;
        asset.PlayerData.Upgrade.UpgradeLevel.AddRange([9, 9]);
        asset.PlayerData.RecordList.Add(new Record { Score = 99 });

        GameDataManager manager = Create(asset);

        PlayerData data = manager.GameData.PlayerData;
        Assert.Equal(321, data.Resources.Gold);
        Assert.False(data.GameSetting.MusicOn);
        Assert.Equal(1, data.MainProgress.Level);
        Assert.Equal([1, 2, 3, 4, 1, 1, 2, 3, 1, 2, 3, 1, 0], data.Upgrade.UpgradeLevel);
        Assert.Equal(7, Assert.Single(data.RecordList).Score);
    }

    [Fact]
    public void A_stored_upgrade_list_shorter_than_the_table_is_padded_with_zeros()
    {
        File.WriteAllText(SavePath, "{\"Upgrade\":{\"UpgradeLevel\":[2,1,0,0,1]}}");

        GameDataManager manager = Create();

        Assert.Equal([2, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0], manager.GameData.PlayerData.Upgrade.UpgradeLevel);
        // Without the padding, reading upgrade 12 from a list of five would be out of range.
        Assert.Equal(0, manager.GameData.GetUpgradeLevel(12));
    }

    /// <summary>
    /// The rows are plain text, JSON cut off inside a name, valid JSON with an array at the top,
    /// and an empty file. All four count as unreadable, including the one that parses.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Resources\":{\"Gold\":12},\"Upgrade\":{\"UpgradeLev")]
    [InlineData("[{\"Resources\":{\"Gold\":12}}]")]
    [InlineData("")]
    public void An_unreadable_save_is_kept_aside_and_the_game_starts_fresh(string content)
    {
        File.WriteAllText(SavePath, content);
        var asset = new SOGameData();
        asset.PlayerData.Resources.Gold = 55;

        GameDataManager manager = Create(asset);

        string aside = Assert.Single(SetAsideFiles());
        // The content must survive unchanged, so that the player's data can still be examined or
        // recovered.
        Assert.Equal(content, File.ReadAllText(aside));
        // Neither the 12 in some of the broken files nor the 55 preset in the asset may show up;
        // fresh means zero.
        Assert.Equal(0, manager.GameData.GetPlayerGold());
        Assert.Equal(13, manager.GameData.GetUpgadeListLength());
        var fresh = new PlayerData();
        // Reading the new file back shows that a usable save has already replaced the broken one.
        JsonRecords.Populate(File.ReadAllText(SavePath), fresh);
        Assert.Equal(0, fresh.Resources.Gold);
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains(aside));
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void Gold_reaching_500_unlocks_its_achievement(int total, bool unlocked)
    {
        GameDataManager manager = Create();
        // Gold arrives in two parts, 399 + 100 or 400 + 100, so the achievement has to depend on
        // the total and not on the size of one gain.
        manager.AddPlayerGold(total - 100);
        manager.AddPlayerGold(100);

        Assert.Equal(total, manager.GameData.GetPlayerGold());
        Assert.Equal(unlocked, manager.GameData.CheckAchievementUnlock(24));
        Assert.True(manager.CheckPlayerGold(total));
        // The check is inclusive: holding exactly the amount is enough, one more is not.
        Assert.False(manager.CheckPlayerGold(total + 1));
    }

    /// <summary>
    /// The first row would overshoot the int maximum by 53 and wrap to a negative total in plain
    /// int arithmetic. The last would reach -70 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(30, -100, 0)]
    public void Gold_stays_within_its_field_and_a_total_held_at_an_end_is_logged(int start, int added, int expected)
    {
        GameDataManager manager = Create();
        manager.GameData.SetPlayerGold(start);

        manager.AddPlayerGold(added);
        Assert.Equal(expected, manager.GameData.GetPlayerGold());
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains($"kept at {expected}"));

        // Negating int.MinValue does not fit in an int, so the subtraction must be computed in a
        // wider type. Taking away this negative amount adds gold, and the total stops at the
        // maximum even when it starts from 0.
        manager.SubtractPlayerGold(int.MinValue);
        Assert.Equal(int.MaxValue, manager.GameData.GetPlayerGold());
        manager.SubtractPlayerGold(int.MaxValue);
        // The previous line brought the total to 0, so this one checks the lower end.
        manager.SubtractPlayerGold(1);
        Assert.Equal(0, manager.GameData.GetPlayerGold());
    }

    [Fact]
    public void Quitting_writes_the_live_tree()
    {
        GameDataManager manager = Create();
        manager.AddPlayerGold(77);

        harness.Runtime.Application.NotifyQuitting();

        var stored = new PlayerData();
        // The file is read without waiting, so the save made on quitting must be complete when the
        // notification returns.
        JsonRecords.Populate(File.ReadAllText(SavePath), stored);
        Assert.Equal(77, stored.Resources.Gold);
    }

    [Fact]
    public void A_duplicate_service_is_destroyed_but_reloads_the_live_tree_from_the_file()
    {
        var asset = new SOGameData();
        GameDataManager first = Create(asset);
        first.AddPlayerGold(40);
        first.SaveData();
        // The file must hold 40 before the second manager starts, or it could load an earlier
        // state.
        first.WaitForPendingSave();
        first.AddPlayerGold(5);

        // Both managers share the asset, so the duplicate's loading writes into the tree the first
        // one is using. The live total of 45 falls back to the saved 40, and the 5 added since are
        // lost.
        GameDataManager duplicate = Create(asset);

        Assert.False(EngineObject.IsAlive(duplicate.GameObject));
        Assert.Same(first, GameDataManager.Instance);
        Assert.Equal(40, first.GameData.GetPlayerGold());
    }

    [Fact]
    public void All_upgrades_at_their_maximum_unlock_achievement_23()
    {
        GameDataManager manager = Create();
        List<int> levels = manager.GameData.PlayerData.Upgrade.UpgradeLevel;
        for (int id = 0; id < levels.Count; id++) levels[id] = ShippedTables.Tables.UpgradesData.UpgradeDataList[id].MaxLevel;
        // One level short in a single upgrade is the closest case that must not unlock the
        // achievement.
        levels[0]--;

        manager.CheckUnlockAllUpgrades();
        Assert.False(manager.GameData.CheckAchievementUnlock(23));
        levels[0]++;
        manager.CheckUnlockAllUpgrades();
        Assert.True(manager.GameData.CheckAchievementUnlock(23));
    }

    [Theory]
    [InlineData(0d)]
    [InlineData(1048576d)] // 2^20 s, past where a float clock stops at 60 frames a second
    public void A_hit_effect_goes_back_to_the_pool_after_one_second_of_real_time(double sessionSeconds)
    {
        // Floats near 2^20 are 0.125 apart, so adding a frame of 1/60 second would round back to
        // the same value and the effect would never end. The clock is moved before the manager
        // exists, so its timing begins at this point.
        harness.SetElapsed(sessionSeconds, sessionSeconds);
        var template = new PoolTemplate("hit", () => new GameObject("hit"));
        GameDataManager manager = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
        {
            m.UpgradesData = ShippedTables.Tables.UpgradesData;
            m.impactEffects = [template];
        });
        // Game time stands still from here on, so only a timer on real time can return the effect.
        harness.Runtime.Clock.TimeScale = 0;

        manager.SpawnImpactEffect(new Vector3(1, 2, 3));
        Assert.Equal(1, harness.Runtime.Pool.CountActive(template));
        harness.Step(0.9f);
        Assert.Equal(1, harness.Runtime.Pool.CountActive(template));
        harness.Step(0.2f);

        Assert.Equal(0, harness.Runtime.Pool.CountActive(template));
        // One free instance shows that the effect was given back for reuse and not destroyed.
        Assert.Equal(1, harness.Runtime.Pool.CountFree(template));
    }
}
