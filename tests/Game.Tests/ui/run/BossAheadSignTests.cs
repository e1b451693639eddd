using Quiverline.Engine;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

public sealed class BossAheadSignTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void The_sign_stands_over_a_boss_ahead_from_far_away_and_goes_when_it_falls()
    {
        var fresh = new MainSceneRun();
        fresh.Harness.Step(0.5f);
        BossAheadSign freshSign = GameObject.FindObjectOfType<BossAheadSign>()!;
        Assert.False(freshSign.sign.GameObject.ActiveSelf);

        var run = new MainSceneRun(startWave: 21);
        run.Harness.Step(0.2f);
        BossAheadSign sign = GameObject.FindObjectOfType<BossAheadSign>()!;
        BaseBoss boss = run.Map.mapList.SelectMany(s => s.bossArr).Single(b => b.GameObject.ActiveInHierarchy && b.BossType != BossType.BOSSE1);

        Assert.True(sign.sign.GameObject.ActiveSelf);
        // Over the boss's place across the screen.
        float across = (sign.camera.WorldToViewportPoint(boss.Transform.Position).X - 0.5f) * sign.canvasWidth;
        Assert.Equal(across, sign.sign.AnchoredPosition.X, 1f);

        boss.GameObject.SetActive(false);
        run.Harness.Frame();
        Assert.False(sign.sign.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sign_comes_up_while_the_boss_is_still_far_up_the_track()
    {
        var run = new MainSceneRun(startWave: 23);
        BossAheadSign sign = GameObject.FindObjectOfType<BossAheadSign>()!;
        float firstSeenAt = -1f;
        for (int i = 0; i < 600 && firstSeenAt < 0f; i++)
        {
            run.Harness.Frame();
            if (!sign.sign.GameObject.ActiveSelf) continue;
            BaseBoss boss = run.Map.mapList.SelectMany(s => s.bossArr).First(b => b.GameObject.ActiveInHierarchy && b.BossType != BossType.BOSSE1);
            firstSeenAt = boss.Transform.Position.Z - 11f;
        }

        Assert.True(firstSeenAt > 40f, $"the sign came up with the boss {firstSeenAt:0.0} ahead");
    }
}
