/*
 * Checks the sign that marks a boss ahead on the track: when it shows, where it stands and how it
 * fades over gate offers. A run is started at a chosen wave, the sign is found in the scene, and
 * the frames are advanced while its state is compared with the bosses and gate labels of the map
 * sections.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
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
        // Looked up again because the sign found earlier belongs to the first run.
        BossAheadSign sign = GameObject.FindObjectOfType<BossAheadSign>()!;
        BaseBoss boss = run.Map.mapList.SelectMany(s => s.bossArr).Single(b => b.GameObject.ActiveInHierarchy && b.BossType != BossType.BOSSE1);

        Assert.True(sign.sign.GameObject.ActiveSelf);
        // Over the boss's place across the screen.
        float across = (sign.camera.WorldToViewportPoint(boss.Transform.Position).X - 0.5f) * sign.canvasWidth;
        // The viewport runs from 0 to 1, so a boss at 0.75 belongs a quarter of the canvas width
        // right of centre. The last argument is a tolerance of one canvas unit.
        Assert.Equal(across, sign.sign.AnchoredPosition.X, 1f);

        // Switching the boss off stands for its fall, and the sign has one frame to follow.
        boss.GameObject.SetActive(false);
        run.Harness.Frame();
        Assert.False(sign.sign.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sign_comes_up_while_the_boss_is_still_far_up_the_track()
    {
        var run = new MainSceneRun(startWave: 23);
        BossAheadSign sign = GameObject.FindObjectOfType<BossAheadSign>()!;
        // A negative value means not seen yet and keeps the loop going. If 600 frames pass without
        // the sign, it stays at -1 and the final check fails.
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

    [Theory]
    [InlineData(540, 960)]
    [InlineData(506, 900)]
    public void The_sign_fades_while_a_gate_offer_lies_under_it_and_comes_back_after(int width, int height)
    {
        // Wave 3: the gates of two sections pass under the sign while the boss of wave 4 stands ahead.
        var run = new MainSceneRun(startWave: 3, screenWidth: width, screenHeight: height);
        BossAheadSign sign = GameObject.FindObjectOfType<BossAheadSign>()!;
        var list = new UiDrawList();
        WorldLabel[] offers = run.Map.mapList.SelectMany(s => s.boosterArr).Select(b => b.txtInfo).ToArray();
        float coveredFor = 0f, worstShown = 0f;
        bool faded = false, cameBack = false;
        for (int i = 0; i < 300; i++)
        {
            run.Harness.Frame();
            run.Harness.Runtime.UI.BuildDrawList(list);
            if (!sign.sign.GameObject.ActiveInHierarchy) continue;
            bool covered = offers.Any(o => o.DrawnOver(sign.sign.WorldRect));
            // Counts unbroken cover only; a single clear frame starts it again from zero.
            coveredFor = covered ? coveredFor + 1f / 60f : 0f;
            // A frame to see the offer, a few to fade.
            if (coveredFor > 0.2f) worstShown = MathF.Max(worstShown, sign.look.Alpha);
            faded |= sign.look.Alpha <= sign.coveredAlpha;
            // Counts as a return only after a fade, and only at full opacity, so the sign's look
            // before the first offer does not qualify.
            cameBack |= faded && sign.look.Alpha == 1f;
        }

        // Must hold for the next check to mean anything: without cover the worst opacity would
        // stay at 0 and pass.
        Assert.True(faded, "no offer came under the sign");
        Assert.True(worstShown <= sign.coveredAlpha, $"the sign stood at {worstShown:0.00} over an offer");
        Assert.True(cameBack, "the sign never came back");
    }
}
