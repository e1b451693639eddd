/*
 * Checks that changes to the player data reach the save file without an explicit save, at a
 * limited rate, and that idle play writes nothing. The constructor builds a GameDataManager on a
 * manual clock and plays two seconds, so the start's own write is out of the way. NextFrame moves
 * the save clock and the game together. Stored waits for the worker before reading the file, so
 * tests never read a half-finished write.
 */
using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;
using Quiverline.Game.Tests.Services;
using TarnCore.Game.Model;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.Data;

/// <summary>The save follows the player data by itself, at most once a second, written between frames on a worker.</summary>
public sealed class AutoSaveTests : IDisposable
{
    private const string SaveName = "company.game";

    private readonly TestEnvironment env = new();
    private readonly Harness harness = new();
    private readonly ManualTimeProvider clock = new();
    private readonly GameDataManager manager;

    public AutoSaveTests()
    {
        manager = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
        {
            m.UpgradesData = ShippedTables.Tables.UpgradesData;
            m.AchievementData = ShippedTables.Tables.AchievementData;
            m.SaveClock = clock;
        });
        Play(2f);
    }

    // Frames of a sixtieth of a second, the save's clock keeping pace with the game's.
    private void Play(float seconds)
    {
        // Rounding keeps a product just under a whole number from losing a frame; 2 seconds give
        // 120.
        for (int frame = 0; frame < (int)MathF.Round(seconds * 60f); frame++) NextFrame();
    }

    private void NextFrame()
    {
        clock.Advance(1.0 / 60);
        harness.Frame();
    }

    public void Dispose() => env.Dispose();

    private PlayerData Stored()
    {
        manager.WaitForPendingSave();
        var stored = new PlayerData();
        JsonRecords.PopulateLeniently(File.ReadAllBytes(env.PathOf(SaveName)), stored);
        return stored;
    }

    /// <summary>
    /// A row holds a label, the change and a check on the stored data. The music setting is changed
    /// on the data itself, without a method of SOGameData, and must still be noticed.
    /// </summary>
    public static TheoryData<string, Action<SOGameData>, Func<PlayerData, bool>> Changes => new()
    {
        { "an achievement", d => d.UnlockAchievement(5), s => s.Achievement.AchievementUnlocked.Contains(5) },
        { "gold", d => d.SetPlayerGold(77), s => s.Resources.Gold == 77 },
        { "a setting", d => d.PlayerData.GameSetting.MusicOn = false, s => !s.GameSetting.MusicOn },
        { "a record", d => d.SaveRecord(new Record { Score = 40, Time = "05/03/2024" }), s => s.RecordList.Count == 1 && s.RecordList[0].Score == 40 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_a_player_would_miss_reaches_the_file_within_a_second(string what, Action<SOGameData> change, Func<PlayerData, bool> saved)
    {
        change(manager.GameData);
        // One frame is enough: the last write is more than a second old, so the change need not
        // wait.
        NextFrame();

        Assert.True(saved(Stored()), what);
    }

    [Fact]
    public void Changes_in_every_frame_are_written_at_most_once_a_second()
    {
        var written = new HashSet<int>();
        for (int frame = 1; frame <= 180; frame++)
        {
            // Gold equals the frame number, so the number of distinct stored values is the number
            // of writes seen.
            manager.GameData.SetPlayerGold(frame);
            NextFrame();
            written.Add(Stored().Resources.Gold);
        }

        // Three seconds of play: the first change is written at once, then one write a second.
        Assert.InRange(written.Count, 3, 4);
        // An explicit save does not wait for the second to pass, so the last value must be in the
        // file.
        manager.SaveData();
        Assert.Equal(180, Stored().Resources.Gold);
    }

    [Fact]
    public void Nothing_is_written_while_nothing_changes()
    {
        DateTime before = File.GetLastWriteTimeUtc(env.PathOf(SaveName));
        Play(3f);
        // Lets a write still under way finish, so it would show in the file time.
        manager.WaitForPendingSave();
        Assert.Equal(before, File.GetLastWriteTimeUtc(env.PathOf(SaveName)));
    }
}
