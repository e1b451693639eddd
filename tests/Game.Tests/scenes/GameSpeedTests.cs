/*
 * Follows the game speed preference from the time scale to the run's record, the session report
 * and the records tab. The speed is a whole percentage in the preference and the record, and a
 * fraction in Time.TimeScale, so 80 becomes 0.8. The run tests set it before the scene is built;
 * the records tab test puts a finished record straight into the home scene's data.
 */
using System.Text;
using System.Text.Json;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Tests.UI.Home;
using Quiverline.Game.UI.Run;
using Quiverline.Game.UI.Home;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.Scenes;

public sealed class GameSpeedTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    private static MainSceneRun RunAt(int percent) => new(preferences: p => p.SetInt(PlayerSettings.GameSpeed.Key, percent));

    [Fact]
    public void The_run_plays_at_its_game_speed_through_a_pause_and_stores_it_in_its_record_and_the_report()
    {
        MainSceneRun run = RunAt(80);
        run.Harness.Step(0.5f);
        Assert.Equal(0.8f, Time.TimeScale);
        float played = run.Game.recordManager!.CurrentRecord.Duration;
        run.Harness.Step(1f);
        // One second of stepping adds only 0.8 s to the record, so durations count game time,
        // compared here to two decimals.
        Assert.Equal(0.8f, run.Game.recordManager.CurrentRecord.Duration - played, 2);

        UISetting pause = run.Game.uiManager.GetComponentInChildren<UISetting>(true)!;
        pause.Open();
        // Pausing uses the same time scale as the game speed, so Resume has to bring back 0.8 and
        // not 1.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("80%", GameObject.Find("RowGameSpeed")!.Transform.GetChild(1).GameObject.GetComponentInChildren<Label>()!.Text);
        run.Harness.Frame();
        pause.Resume();
        Assert.Equal(0.8f, Time.TimeScale);

        // The damage far exceeds the archer's health, and EndGame then closes the run so that its
        // record can be read from the saved list.
        run.Game.playerInfo.TakeDamage(1e9f);
        run.Game.EndGame();
        Assert.Equal(80, GameDataManager.Instance!.GameData.PlayerData.RecordList[0].GameSpeed);
        string report = Encoding.UTF8.GetString(Game.Services.Report.SessionReport.Build(run.Harness.Runtime, _ => { }));
        Assert.Equal(80, JsonDocument.Parse(report).RootElement.GetProperty("gameSpeed").GetInt32());
    }

    [Fact]
    public void A_run_at_full_speed_keeps_time_as_it_was()
    {
        MainSceneRun run = RunAt(100);
        run.Harness.Step(0.5f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(100, false)]
    public void The_records_tab_marks_a_run_played_slower_in_words(int percent, bool marked)
    {
        var home = new HomeSceneRun(d => d.GameData.PlayerData.RecordList.Add(new Record { Score = 10, Time = "01/01/2027", GameSpeed = percent }));
        home.Harness.Step(0.2f);
        home.Select(ETabSelectType.LEADERBOARD);
        RecordUIElement row = GameObject.FindObjectOfType<UIRecord>()!.recordList[0];

        Assert.Equal(marked, row.speedMark!.GameObject.ActiveSelf);
        // The words are compared only for the slower run, as the mark is hidden at 100.
        if (marked) Assert.Equal("Speed 80%", row.speedMark.GetComponent<Label>()!.Text);
    }
}
