/*
 * Measures the track's pace through the conveyor's coolDown, which grows by frame time multiplied
 * by pace. Each case sets up riding, boss distance and boss life, then runs one timed frame.
 */
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Scenes;
using Quiverline.Game.Tests.Scenes;

namespace Quiverline.Game.Tests.Core.Run;

/// <summary>The riding pace slows while a living boss stands close ahead, so riding never makes a boss pass out of reach too fast.</summary>
public sealed class RidingPaceTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(true, 8f, true, MainSceneConfig.RidingPaceNearBoss)]
    [InlineData(false, 8f, true, 1f)]
    [InlineData(true, 30f, true, 1f)]
    [InlineData(true, 8f, false, 1f)]
    public void The_track_runs_slower_only_for_a_rider_with_a_living_boss_close_ahead(bool riding, float bossAhead, bool bossAlive, float pace)
    {
        var run = new MainSceneRun(seed: 4, startWave: 21);
        run.Harness.Frame();
        if (riding) run.Player.TakeSwordFly();
        else run.Player.swordFly.SetActive(false);
        BaseBoss boss = run.Map.mapList.SelectMany(s => s.bossArr).Single(b => b.GameObject.ActiveSelf);
        boss.Transform.Position = run.Game.playerTrans.Position + new System.Numerics.Vector3(0f, 0f, bossAhead);
        if (!bossAlive) boss.GameObject.SetActive(false);
        // Starting from zero makes the value after the frame equal to 0.1 times the pace.
        run.Map.coolDown = 0f;

        run.Harness.Frame(0.1f);

        Assert.Equal(0.1f * pace, run.Map.coolDown, 4);
    }
}
