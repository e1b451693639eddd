/*
 * Runs GameDataManager on damaged save files and on storage that fails on demand, then checks the
 * loaded data, the save on disk, the copies set aside and the log. Tests write the file or set
 * StorageFaults.Inject first, because Create loads the save while adding the component. Partial
 * damage is repaired and saving goes on, whereas a failed read blocks saving for the session and a
 * failed write leaves the old file in place. Background saves are awaited before the disk is
 * inspected.
 */
using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;
using TarnCore.Game.Model;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.Data;

/// <summary>Saves that are damaged, partly readable or unreadable, and writes that fail: nothing the player owns is lost.</summary>
public sealed class SaveDamageTests : IDisposable
{
    private const string SaveName = "company.game";
    /// <summary>
    /// Valid fields without the outer braces, to be joined behind a bad one. The tests look for
    /// these figures, 321, 4 and 7, to show that the rest of the save was kept.
    /// </summary>
    private const string GoodRest = "\"Resources\":{\"Gold\":321},\"EquipData\":{\"CurrentDogSkinID\":4},\"RecordList\":[{\"Score\":7}]";

    private readonly TestEnvironment env = new();
    private readonly Harness harness = new();

    /// <summary>
    /// The fault hook is static and would outlive the test, so it is cleared before the environment
    /// goes.
    /// </summary>
    public void Dispose()
    {
        StorageFaults.Inject = null;
        env.Dispose();
    }

    private string SavePath => env.PathOf(SaveName);

    /// <summary>
    /// Loads whatever save is on disk at the time of the call, so the file and any fault must be
    /// set up before it. A second call acts as the next start of the game.
    /// </summary>
    private static GameDataManager Create() =>
        new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
        {
            m.UpgradesData = ShippedTables.Tables.UpgradesData;
            m.AchievementData = ShippedTables.Tables.AchievementData;
        });

    /// <summary>
    /// Matches whatever suffix follows the marker, so several copies can lie side by side.
    /// </summary>
    private string[] AsideFiles() => Directory.GetFiles(env.Folder, SaveName + ".unreadable-*");

    /// <summary>
    /// Holds for repaired and fresh data alike: one upgrade level per table row, however short the
    /// saved list was, and no null where the game expects an object or a list.
    /// </summary>
    private static void AssertComplete(PlayerData data)
    {
        Assert.Equal(ShippedTables.Tables.UpgradesData.UpgradeDataList.Count, data.Upgrade.UpgradeLevel.Count);
        Assert.NotNull(data.Resources);
        Assert.NotNull(data.Achievement.AchievementUnlocked);
        Assert.NotNull(data.Achievement.AchievementClaimed);
        Assert.NotNull(data.RecordList);
        Assert.NotNull(data.Daily.LoginCheck);
    }

    /// <summary>
    /// Each row gives a damaged fragment, the path the log must name, and a test of the repaired
    /// value. Unreadable values take a default, such as 1e30 for a wave giving 0, while readable
    /// levels out of range are held to it: -3 becomes 0 and 99 becomes that row's maximum. Intact
    /// neighbours in the same object must keep their values.
    /// </summary>
    public static TheoryData<string, string, Func<PlayerData, bool>> BadFields => new()
    {
        { "\"Upgrade\":null", "$.Upgrade", d => d.Upgrade.UpgradeLevel.All(l => l == 0) },
        { "\"Achievement\":{\"AchievementUnlocked\":null,\"AchievementClaimed\":[5]}", "$.Achievement.AchievementUnlocked", d => d.Achievement.AchievementUnlocked.Count == 0 && d.Achievement.AchievementClaimed.SequenceEqual([5]) },
        { "\"MainProgress\":{\"CrossWave\":1e30,\"Checkpoint\":4}", "$.MainProgress.CrossWave", d => d.MainProgress.CrossWave == 0 && d.MainProgress.Checkpoint == 4 },
        { "\"Upgrade\":{\"UpgradeLevel\":[-3,1,99]}", "$.Upgrade.UpgradeLevel[0], $.Upgrade.UpgradeLevel[2]", d => d.Upgrade.UpgradeLevel[0] == 0 && d.Upgrade.UpgradeLevel[1] == 1 && d.Upgrade.UpgradeLevel[2] == ShippedTables.Tables.UpgradesData.UpgradeDataList[2].MaxLevel },
        { "\"GameSetting\":{\"MusicOn\":\"no\",\"SoundOn\":false}", "$.GameSetting.MusicOn", d => d.GameSetting.MusicOn && !d.GameSetting.SoundOn },
        // A lone surrogate escape is well-formed JSON but no text: a value that cannot be read, like any other.
        { "\"Achievement\":{\"PlayerName\":\"\\ud800\",\"AchievementClaimed\":[5]}", "$.Achievement.PlayerName", d => d.Achievement.PlayerName == "" && d.Achievement.AchievementClaimed.SequenceEqual([5]) },
        { "\"Achievement\":{\"\\udc00\":1,\"AchievementClaimed\":[5]}", "$.Achievement.(a key that is not text)", d => d.Achievement.AchievementClaimed.SequenceEqual([5]) },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_field_that_cannot_be_read_takes_its_default_and_the_rest_of_the_save_is_kept(string badField, string named, Func<PlayerData, bool> defaulted)
    {
        string content = "{" + badField + "," + GoodRest + "}";
        File.WriteAllText(SavePath, content);

        GameDataManager manager = Create();

        PlayerData data = manager.GameData.PlayerData;
        Assert.True(defaulted(data));
        Assert.Equal(321, data.Resources.Gold);
        Assert.Equal(4, data.EquipData.CurrentDogSkinID);
        Assert.Equal(7, Assert.Single(data.RecordList).Score);
        AssertComplete(data);
        // The copy must equal the damaged text exactly, so that what the repair dropped can still
        // be found there.
        Assert.Equal(content, File.ReadAllText(Assert.Single(AsideFiles())));
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains(named));
        // Partial damage does not block saving, since the damaged original is already kept aside.
        Assert.Null(manager.SaveBlockedReason);
    }

    [Fact]
    public void Gold_out_of_range_and_null_resources_keep_the_gold_default_and_the_save_still_writes_back()
    {
        // Three kinds of damage at once: a number too large for gold, a null object and a null
        // list entry.
        File.WriteAllText(SavePath, "{\"Resources\":{\"Gold\":1e30,\"Diamond\":2},\"Daily\":null,\"RecordList\":[null,{\"Score\":7}]}");

        GameDataManager manager = Create();
        manager.SaveData();
        // SaveData may still be writing when it returns, so the file is read only after this wait.
        manager.WaitForPendingSave();

        var stored = new PlayerData();
        // The reader returns the problems it met, so an empty result shows that the rewritten file
        // is whole.
        Assert.Empty(JsonRecords.PopulateLeniently(File.ReadAllBytes(SavePath), stored));
        Assert.Equal((0, 2), (stored.Resources.Gold, stored.Resources.Diamond));
        // An unreadable entry of a list takes an entry's default, so the others keep their places.
        Assert.Equal([0, 7], stored.RecordList.Select(r => r.Score));
        // The null Daily was replaced before saving, with its seven login entries in place.
        Assert.Equal(7, stored.Daily.LoginCheck.Length);
    }

    [Fact]
    public void Negative_gold_and_run_figures_past_their_range_are_held_in_range_and_the_original_copied_aside()
    {
        // Gold of -40 becomes 0, the lone surrogate becomes empty text, and the huge duration and
        // the "Infinity" damage are lowered to their maximums. Score 7 and dog damage 2 are in
        // range and stay.
        const string content = "{\"Resources\":{\"Gold\":-40},\"RecordList\":[{\"Score\":7,\"Time\":\"\\ud800\",\"Duration\":3.4e38,\"ArrowDamage\":\"Infinity\",\"DogDamage\":2}]}";
        File.WriteAllText(SavePath, content);

        GameDataManager manager = Create();

        PlayerData data = manager.GameData.PlayerData;
        Record run = Assert.Single(data.RecordList);
        Assert.Equal((0, 7, "", SaveFigureRanges.MaxDurationSeconds, SaveFigureRanges.MaxDamage, 2f),
            (data.Resources.Gold, run.Score, run.Time, run.Duration, run.ArrowDamage, run.DogDamage));
        Assert.Equal(content, File.ReadAllText(Assert.Single(AsideFiles())));
        // Both paths must appear in the same line, so the damage is reported together rather than
        // field by field.
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains("$.Resources.Gold") && l.Line.Contains("$.RecordList[0]"));
    }

    [Fact]
    public void A_start_in_a_scene_of_its_own_reads_a_partly_readable_save_once()
    {
        // Cutting GoodRest at EquipData drops its own Resources, so the file holds that key once,
        // with the unreadable gold.
        File.WriteAllText(SavePath, "{\"Resources\":{\"Gold\":\"x\"}," + GoodRest[(GoodRest.IndexOf("\"EquipData", StringComparison.Ordinal))..] + "}");

        var home = new UI.Home.HomeSceneRun();
        home.Harness.Step(0.1f);

        // A second load of the damaged file would show up here as another copy or another log
        // line.
        Assert.Single(AsideFiles());
        Assert.Single(env.LogLines, l => l.Line.Contains("$.Resources.Gold"));
    }

    [Fact]
    public void A_first_save_that_fails_is_reported_like_any_other_and_the_game_starts()
    {
        // No save exists yet, so the fault hits the first one, which is written while the manager
        // starts.
        StorageFaults.Inject = (step, _) =>
        {
            if (step == StorageStep.Write) throw new IOException("No space left on device.");
        };

        GameDataManager manager = Create();

        Assert.False(File.Exists(SavePath));
        AssertComplete(manager.GameData.PlayerData);
        // A failed write leaves saving open, unlike a failed read, which is why the same manager
        // can save once the fault is cleared.
        Assert.Null(manager.SaveBlockedReason);
        Assert.Single(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains("No space left on device."));
        StorageFaults.Inject = null;
        manager.SaveData();
        manager.WaitForPendingSave();
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void A_save_over_the_size_limit_or_not_utf8_is_kept_aside_and_the_game_starts_fresh()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte, so the name is
        // not valid text.
        File.WriteAllBytes(SavePath, [.. "{\"Achievement\":{\"PlayerName\":\""u8.ToArray(), 0xC3, 0x28, .. "\"}}"u8.ToArray()]);
        Create();
        Assert.Single(AsideFiles());

        // Sets the length to one byte over the limit. The using statement closes the file before
        // Create has to open it.
        using (var file = File.Create(SavePath)) file.SetLength(StorageLimits.MaxDocumentBytes + 1L);
        GameDataManager again = Create();

        // The first copy must still be there, so the second may not reuse its name.
        Assert.Equal(2, AsideFiles().Length);
        AssertComplete(again.GameData.PlayerData);
    }

    [Fact]
    public void A_name_over_the_text_limit_is_a_damaged_field_so_what_loaded_can_be_written()
    {
        // Each "n" takes one byte in UTF-8, so the name is exactly one byte over the limit.
        File.WriteAllText(SavePath, "{\"Achievement\":{\"PlayerName\":\"" + new string('n', StorageLimits.MaxTextBytes + 1) + "\"}," + GoodRest + "}");

        GameDataManager manager = Create();
        manager.GameData.PlayerData.Resources.Gold = 400;
        manager.SaveData();
        manager.WaitForPendingSave();

        Assert.Equal("", manager.GameData.PlayerData.Achievement.PlayerName);
        // Finding the new gold on disk proves that the over-long name no longer stood in the way
        // of writing.
        Assert.Contains("\"Gold\":400", File.ReadAllText(SavePath));
    }

    [Theory]
    [InlineData(StorageStep.Read)]
    public void A_save_that_cannot_be_read_is_never_written_over_this_session(StorageStep failing)
    {
        string content = "{" + GoodRest + "}";
        File.WriteAllText(SavePath, content);
        // Only the chosen step throws, so a write attempted in spite of the block would succeed
        // and change the file.
        StorageFaults.Inject = (step, _) =>
        {
            if (step == failing) throw new UnauthorizedAccessException("Permission denied.");
        };

        GameDataManager manager = Create();
        StorageFaults.Inject = null;
        manager.AddPlayerGold(50);
        manager.SaveData();
        manager.WaitForPendingSave();
        // Quitting is a further occasion to save, and it must respect the block as well.
        harness.Runtime.Application.NotifyQuitting();

        Assert.Equal(content, File.ReadAllText(SavePath));
        Assert.Empty(AsideFiles());
        Assert.Contains("Permission denied", manager.SaveBlockedReason);
        // The fresh tree the game runs on is whole, so every run component can start.
        AssertComplete(manager.GameData.PlayerData);
        // The session began with fresh data, so the added 50 is the whole amount; the 321 on disk
        // was never loaded.
        Assert.Equal(50, manager.GameData.GetPlayerGold());

        // Readable again on the next start: used as it is.
        GameDataManager next = Create();
        Assert.Equal(321, next.GameData.GetPlayerGold());
        Assert.Null(next.SaveBlockedReason);
    }

    /// <summary>
    /// Covers a failure at three successive points of a save: writing, flushing and renaming.
    /// Whichever one fails, the earlier file must be intact.
    /// </summary>
    [Theory]
    [InlineData(StorageStep.Write)]
    [InlineData(StorageStep.Flush)]
    [InlineData(StorageStep.Rename)]
    public void A_save_whose_write_fails_keeps_the_previous_file_and_is_reported(StorageStep failing)
    {
        GameDataManager manager = Create();
        manager.AddPlayerGold(10);
        // Unlike SaveData, this is followed by no wait: the file is read straight away as the
        // reference for the comparison below.
        manager.SaveDataNow();
        string before = File.ReadAllText(SavePath);
        StorageFaults.Inject = (step, _) =>
        {
            if (step == failing) throw new IOException("No space left on device.");
        };

        manager.AddPlayerGold(90);
        manager.SaveDataNow();

        Assert.Equal(before, File.ReadAllText(SavePath));
        // The folder may hold nothing but the save, so a failed attempt must not leave a partly
        // written file behind.
        Assert.Equal([SaveName], Directory.GetFiles(env.Folder).Select(Path.GetFileName));
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains("No space left on device.") && l.Line.Contains(SavePath));
    }
}
