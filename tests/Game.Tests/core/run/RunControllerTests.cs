/*
 * Tests the course of a run through its game manager: wave markers, score rewards, death and
 * revive, the loop after the final boss, and pausing. The tests call the manager directly and read
 * the results from the map, the HUD, the end screens and the saved data. One frame must come first
 * to start the run; just the wave band test does without it, as it calls a static method.
 */
using Quiverline.Engine;

namespace Quiverline.Game.Tests.Core.Run;

public sealed class RunControllerTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_run_starts_playing_at_one_over_the_loop_and_the_first_marker_reports_two()
    {
        run.Frame();

        Assert.True(run.Game.IsPlayGame);
        Assert.Equal(1, run.Game.LoopCount);
        Assert.Equal(2, run.Game.CoinReroll);
        // Progress is a share of 103 steps and already stands at one before any marker, so the
        // first marker shows 2/103.
        Assert.Equal(1f / 103f, run.Game.Progess());

        run.Game.NextWave(false);

        Assert.Equal(1, run.Game.CurrentWave);
        Assert.Equal(2f / 103f, run.Hud.progessImg.FillAmount);
    }

    [Fact]
    public void One_score_change_unlocks_at_most_the_lowest_missing_score_achievement()
    {
        run.Frame();
        var data = run.Data.GameData;

        run.Game.Score = 1001;
        run.Game.Score = 1002;
        // Lower ids are filtered out, so other achievements cannot disturb the check.
        Assert.Equal([26], data.PlayerData.Achievement.AchievementUnlocked.Where(id => id >= 26));

        run.Game.Score = 2500;
        run.Game.Score = 2501;
        Assert.Equal([26, 27], data.PlayerData.Achievement.AchievementUnlocked.Where(id => id >= 26));

        // With 26 to 28 missing, 4500 takes only the lowest of them.
        data.PlayerData.Achievement.AchievementUnlocked.Clear();
        run.Game.Score = 4500;
        Assert.Equal([26], data.PlayerData.Achievement.AchievementUnlocked);
    }

    [Fact]
    public void Score_takes_one_speed_step_per_change_and_stops_past_the_last_row()
    {
        run.Frame();
        int rows = run.Tables.ScoreAddVerticalSpeed.ScoreAdd.Count;

        run.Game.Score = 1_000_000;
        // The manager's step is one ahead of the map's row index: step 1 means row 0, and the last
        // step, equal to the row count, means the last row.
        Assert.Equal(1, run.Game.nextWaveAddVerticalSpeed);
        Assert.Equal(0, run.Map.currentVerticalSpeedScore);

        // Goes past the table's length to show that further score changes neither raise the step
        // nor read beyond the last row.
        for (int i = 0; i < rows + 5; i++) run.Game.Score = 1_000_000 + i;

        Assert.Equal(rows, run.Game.nextWaveAddVerticalSpeed);
        Assert.Equal(rows - 1, run.Map.currentVerticalSpeedScore);
    }

    /// <summary>
    /// Waves below 3 report -1. Wave 14 falls in the band that opens at 9 and reports 9, while 15
    /// opens a new one.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, -1)]
    [InlineData(3, 3)]
    [InlineData(8, 8)]
    [InlineData(9, 9)]
    [InlineData(14, 9)]
    [InlineData(15, 15)]
    [InlineData(21, 21)]
    public void The_end_of_run_event_reports_the_first_wave_of_its_band(int wave, int reported)
    {
        Assert.Equal(reported, Quiverline.Game.Core.Run.GameManager.FinishWaveReported(wave));
    }

    [Fact]
    public void The_first_death_offers_the_revive_and_the_second_ends_the_run_paying_the_wave()
    {
        run.Frame();
        for (int i = 0; i < 5; i++) run.Game.NextWave(false);
        int gold = run.Data.GameData.GetPlayerGold();

        run.Player.TakeDamage(1000f);

        Assert.True(run.ReviveScreen.ActiveSelf);
        Assert.False(run.Game.IsPlayGame);
        Assert.False(run.Map.CanMove);
        Assert.False(run.EndScreen.ActiveSelf);

        run.Game.Revive();
        Assert.True(run.Game.IsPlayGame);
        Assert.True(run.Map.CanMove);
        run.Harness.Step(3.5f);

        run.Player.TakeDamage(1000f);

        Assert.True(run.EndScreen.ActiveSelf);
        Assert.Equal(1, run.Record.Saves);
        // Five markers were passed, so the gold of row 5 is paid, on top of what the player had
        // before dying.
        Assert.Equal(gold + run.Tables.WaveData.ArrowWaveData[5].Gold, run.Data.GameData.GetPlayerGold());
        Assert.False(run.Game.IsPlayGame);
    }

    [Fact]
    public void A_revive_during_the_final_boss_fight_keeps_the_track_stopped()
    {
        run.Frame();
        run.Game.AttackWithBossE1();
        run.Player.TakeDamage(1000f);

        run.Game.Revive();

        // An ordinary revive sets the track moving again; here the fight is still on, so play
        // resumes but the track must stand.
        Assert.False(run.Map.CanMove);
        Assert.True(run.Game.IsPlayGame);
    }

    [Fact]
    public void The_fall_of_the_final_boss_starts_a_new_loop_in_the_next_look_with_waves_counting_on()
    {
        run.Frame();
        for (int i = 0; i < 7; i++) run.Game.NextWave(false);
        run.Game.AttackWithBossE1();

        // The fight is closed first and the loop reset after it; the checks below describe the
        // state once both have run.
        run.Game.ContinueGameAfterAttackBossE1();
        run.Game.ResetLoop();

        Assert.Equal(2, run.Game.LoopCount);
        Assert.Equal(0, run.Game.progessCount);
        Assert.Equal(Quiverline.Game.Core.Run.MapType.Forest, run.Map.mapType);
        Assert.True(run.Map.CanMove);
        run.Game.NextWave(false);
        // The wave number goes on from 7 to 8, but progress restarts: the first marker of this
        // loop shows 1/103, as the count was reset to zero.
        Assert.Equal(8, run.Game.CurrentWave);
        Assert.Equal(1f / 103f, run.Hud.progessImg.FillAmount);
    }

    [Fact]
    public void Pause_freezes_game_time_and_the_conveyor()
    {
        run.Frame();
        run.Game.PauseGame();

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(run.Game.IsPlayGame);
        Assert.False(run.Map.CanMove);
    }
}
