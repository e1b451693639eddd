/*
 * Tests the play-time checkpoints, the high-score events and the plain forwarding of events to the
 * analytics service. A Launch stands for one start of the game: a fresh harness, recording service
 * and manager, with player data handed in from outside. Passing the same data to two launches
 * therefore imitates a restart with saved progress. Play advances the harness, RunClock calls
 * CheckPointEvent on every update, and the tests compare the recorded names with the stored
 * checkpoint.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class AnalyticsManagerTests
{
    /// <summary>Stands in for the run records, which report play time every frame of a run.</summary>
    private sealed class RunClock : Component, IUpdatable
    {
        public AnalyticsManager analytics = null!;

        public void Update() => analytics.CheckPointEvent();
    }

    private sealed class Launch
    {
        // The largest frame the engine accepts, so an hour of play is a few thousand frames.
        public readonly Harness Harness = new(frameTime: 1f / 3f);
        public readonly RecordingAnalyticsService Service = new();
        public readonly AnalyticsManager Analytics;

        public Launch(FakeAdsPlayerData data)
        {
            // The manager goes through a local because C# does not let a lambda assign a readonly
            // field, even inside the constructor.
            AnalyticsManager analytics = null!;
            Harness.Build(() =>
            {
                var go = new GameObject("Broker");
                analytics = go.AddComponent<AnalyticsManager>(a =>
                {
                    a._service = Service;
                    a._playerData = data;
                });
                // Added after the manager, so the captured variable is already set when this
                // callback reads it.
                go.AddComponent<RunClock>(r => r.analytics = analytics);
            });
            Analytics = analytics;
        }

        /// <summary>
        /// One minute is 180 frames of a third of a second.
        /// </summary>
        public void Play(float minutes) => Harness.Step(minutes * 60f);
    }

    [Fact]
    public void A_first_launch_logs_checkpoints_1_to_61_a_minute_apart_and_no_later_launch_logs_them_again()
    {
        var data = new FakeAdsPlayerData();
        var first = new Launch(data);
        first.Play(0.99f);
        Assert.Empty(first.Service.Events);

        // The total is now 70.99 minutes, well past the last checkpoint, which shows that the
        // series ends at 61.
        first.Play(70f);
        List<string> expected = ["checkpoint_01", "checkpoint_02", "checkpoint_03", "checkpoint_04", "checkpoint_05",
            "checkpoint_06", "checkpoint_07", "checkpoint_08", "checkpoint_09"];
        // Numbers below ten carry a leading zero in the event name; from 10 on they are written as
        // they are.
        for (int n = 10; n <= 61; n++) expected.Add($"checkpoint_{n}");
        Assert.Equal(expected, first.Service.Names());
        Assert.Equal(61, data.Checkpoint);
        Assert.Equal(61, data.Saves);

        // Shares the stored checkpoint 61 with the first launch but counts its minutes from zero,
        // so all its steps are already covered.
        var later = new Launch(data);
        later.Play(70f);
        Assert.Empty(later.Service.Events);
    }

    [Fact]
    public void After_a_saved_checkpoint_10_a_launch_logs_nothing_until_its_own_eleventh_minute()
    {
        var data = new FakeAdsPlayerData { Checkpoint = 10 };
        var launch = new Launch(data);
        // The launch does not resume at minute 10: it counts from zero and stays silent while its
        // steps are no higher than the stored 10. At 11.1 minutes it passes the eleventh and logs
        // again.
        launch.Play(10.9f);
        Assert.Empty(launch.Service.Events);
        launch.Play(0.2f);
        Assert.Equal(["checkpoint_11"], launch.Service.Names());
    }

    [Fact]
    public void Checkpoint_time_is_unscaled_so_a_paused_run_still_counts()
    {
        var launch = new Launch(new FakeAdsPlayerData());
        launch.Harness.Runtime.Clock.TimeScale = 0;
        // Slightly over a minute, so that rounding in the summed frame times cannot leave the
        // total just short.
        launch.Play(1.01f);
        Assert.Equal(["checkpoint_01"], launch.Service.Names());
    }

    [Fact]
    public void Without_the_player_data_service_a_step_is_counted_but_neither_logged_nor_stored()
    {
        var data = new FakeAdsPlayerData { IsAvailable = false };
        var launch = new Launch(data);
        launch.Play(1.01f);
        Assert.Equal(1, launch.Analytics.checkpoint);
        Assert.Empty(launch.Service.Events);

        // The step missed while the service was away is not made up for: the next event is
        // checkpoint_02, and the stored value goes from 0 straight to 2.
        data.IsAvailable = true;
        launch.Play(1f);
        Assert.Equal(["checkpoint_02"], launch.Service.Names());
        Assert.Equal(2, data.Checkpoint);
    }

    /// <summary>
    /// 950 holds four whole milestones of 200, which gives 800. 25000 is cut to the cap of 10000,
    /// and a score exactly at the cap keeps its value.
    /// </summary>
    [Theory]
    [InlineData(950, 200, 10000, "score_800")]
    [InlineData(10000, 200, 10000, "score_10000")]
    [InlineData(25000, 200, 10000, "score_10000")]
    [InlineData(1234, 1000, 5000, "score_1000")]
    public void HighScoreEvent_rounds_down_to_the_milestone_below_the_cap(long score, long milestone, long max, string expected)
    {
        var launch = new Launch(new FakeAdsPlayerData());
        launch.Analytics.HighScoreEvent(score, milestone, max);
        Assert.Equal([expected], launch.Service.Names());
    }

    [Fact]
    public void HighScoreEvent_refuses_a_milestone_of_zero_with_a_clear_error()
    {
        var launch = new Launch(new FakeAdsPlayerData());
        // Rounding down to a multiple of zero is undefined, and Assert.Throws accepts only this
        // exact exception type.
        Assert.Throws<ArgumentOutOfRangeException>(() => launch.Analytics.HighScoreEvent(100, 0, 10000));
    }

    [Fact]
    public void Events_reach_the_service_unchanged_with_their_parameters_in_order()
    {
        var launch = new Launch(new FakeAdsPlayerData());
        launch.Analytics.LogEvent("plain");
        launch.Analytics.LogEvent("text", "screen", "home");
        launch.Analytics.LogEvent("one", new AnalyticsParameter("wave", 12L));
        // The names are deliberately out of alphabetical order, so sorting them on the way would
        // be noticed.
        launch.Analytics.LogEvent("many", [new AnalyticsParameter("b", 2.5), new AnalyticsParameter("a", "x")]);

        // Assert.Collection needs exactly one check per event, in order, so a lost, extra or
        // swapped event fails as well.
        Assert.Collection(launch.Service.Events,
            e => Assert.Equal(("plain", 0), (e.Name, e.Parameters.Length)),
            e => Assert.Equal(new AnalyticsParameter("screen", "home"), Assert.Single(e.Parameters)),
            e => Assert.Equal(new AnalyticsParameter("wave", 12L), Assert.Single(e.Parameters)),
            e => Assert.Equal([new AnalyticsParameter("b", 2.5), new AnalyticsParameter("a", "x")], e.Parameters));
    }
}
