/*
 * Runs whole sessions on the autopilot through RunScreensRig, which offers the game, its screens
 * and the save file. The autopilot has to get past the end of a run by itself, and losing focus
 * must not pause it.
 */
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Tests.UI.Run;

public sealed class AutopilotScreensTests
{
    [Fact]
    public void The_autopilot_declines_the_revive_and_plays_again_so_each_run_leaves_its_record_and_gold()
    {
        using var rig = new RunScreensRig(autopilot: true);
        int gold = rig.Gold;
        for (int run = 1; run <= 2; run++)
        {
            // A restart replaces rig.Game, so the finished run is held here to detect the change
            // and to inspect it afterwards.
            GameManager playing = rig.Game;
            // The wave's gold is added before the kill, while this run is still current; the total
            // carries over both runs.
            gold += rig.WaveGold(playing.CurrentWave);
            rig.Kill();
            rig.Ads.Harness.StepUntil(() => !ReferenceEquals(playing, rig.Game), maxSeconds: 10f);
            rig.Frame();

            Assert.True(playing.IsRunOver);
            Assert.True(rig.Game.IsPlayGame);
            Assert.Equal(run, rig.SaveFile().RecordList.Count);
            Assert.Equal(gold, rig.SaveFile().Resources.Gold);
        }
    }

    [Fact]
    public void A_lost_focus_does_not_stop_an_autopilot_session()
    {
        using var rig = new RunScreensRig(autopilot: true);
        rig.Runtime.Application.SetFocus(false);
        rig.Frame();
        Assert.False(rig.Pause.IsOpen);
        Assert.True(rig.Game.IsPlayGame);
    }
}
