/*
 * Starts whole runs at a chosen wave and compares their state after one frame with what playing up
 * to that wave would have produced. Each test builds its own MainSceneRun with a fixed seed, steps
 * a single frame so the start-up work is done, then reads the game, map and player. The shared
 * TestEnvironment lives as long as the test and is disposed after it.
 */
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Tests.Scenes;

namespace Quiverline.Game.Tests.Core.Run;

/// <summary>A run started at a later wave looks like one that got there.</summary>
public sealed class StartAtWaveTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Wave 3 counts as 4 waves passed because waves start at zero. Wave 103 already belongs to
    /// loop 2, where it is the first wave, so the count is back to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 4, MapType.Sky, false)]
    [InlineData(40, 1, 41, MapType.Sky, true)]
    [InlineData(103, 2, 1, MapType.Forest, true)]
    public void The_sections_loop_look_bar_and_riding_are_those_of_the_wave_reached(int wave, int loop, int passed, MapType look, bool riding)
    {
        var run = new MainSceneRun(seed: 3, startWave: wave);
        run.Harness.Frame();

        Assert.Equal(Enumerable.Range(wave, run.Map.mapList.Count), run.Map.mapList.Select(s => s.WaveID));
        Assert.Equal((wave, loop), (run.Game.CurrentWave, run.Game.LoopCount));
        // The cast makes the division fractional; with two integers any progress short of a full
        // loop would be 0.
        Assert.Equal((float)passed / GameManager.TotalWave, run.Game.Progess());
        Assert.Equal(look, run.Map.mapType);
        Assert.Equal(riding, run.Player.OwnerFlyingSword());
        // The archer stands past the first section's marker: the next wave comes with the next section.
        Assert.False(run.Map.mapList[0].checkNextWave.ActiveSelf);
        Assert.False(run.Game.IsAttackingWithBossE1);
    }

    [Fact]
    public void The_score_of_the_wave_brings_its_speed_steps_at_the_riding_pace()
    {
        const int wave = 60;
        var run = new MainSceneRun(seed: 3, startWave: wave);
        run.Harness.Frame();

        List<ScoreAddVerticalSpeedElemet> steps = GameStaticData.Instance!.ScoreAddVerticalSpeed.ScoreAdd;
        // The count doubles as an index below: steps[taken - 1] is the last step reached only
        // while the table is sorted by rising score.
        int taken = steps.Count(s => s.Score <= run.Game.Score);
        Assert.Equal(wave * run.Map.mapList[0].enemySpawnPointArr.Length, run.Game.Score);
        Assert.Equal(taken, run.Game.nextWaveAddVerticalSpeed);
        Assert.True(taken > 0);
        // Move speed is a distance divided by a velocity, so a faster step gives a smaller number.
        Assert.Equal(MapManager.SwordRidingDistance / steps[taken - 1].Velocity, run.Map.moveSpeed, 4);
    }

    [Fact]
    public void A_rider_started_at_a_standing_boss_wave_without_a_bow_colour_meets_the_arrow_pick_boss()
    {
        var run = new MainSceneRun(seed: 3, startWave: 9);
        run.Harness.Frame();

        // Comparing with a one-element list also proves that no second boss of the section is
        // active.
        Assert.Equal([BossType.BOSSPICKARROW], run.Map.mapList[0].bossArr.Where(b => b.GameObject.ActiveSelf).Select(b => b.BossType));
    }

    [Fact]
    public void A_run_started_at_a_final_boss_wave_starts_with_the_fight()
    {
        var run = new MainSceneRun(seed: 3, startWave: 102);
        run.Harness.Frame();

        Assert.True(run.Game.IsAttackingWithBossE1);
        Assert.False(run.Map.CanMove);
        Assert.True(run.Map.mapList[0].IsContainsBossE1);
    }
}
