/*
 * Checks the reduced motion preference on three moving things: the camera shake of the boss's
 * blow, the lottery after a reroll and the flight of collected gold. Each test builds a real scene
 * first, sets the preference through Reduce and only then starts the motion. The first two also
 * run with the preference off, so that the difference is measured and not assumed.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Tests.Core;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>Reduced motion through the real scene builders: set in the preferences, read by what moves.</summary>
public sealed class ReducedMotionTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    private static void Reduce(Runtime runtime, bool on) => new PlayerSettings(runtime.Preferences).Set(PlayerSettings.ReducedMotion, on ? 1 : 0);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_final_boss_blow_shakes_the_camera_only_without_reduced_motion(bool reduced)
    {
        var run = new MainSceneRun(seed: 6, startWave: 102);
        var feedback = new RecordingFeedback();
        // Swaps in a recorder for the feedback service alone; the other services stay as the scene
        // made them.
        run.Game.services = run.Game.services with { Feedback = feedback };
        run.Game.recordManager = new TestRecord();
        Reduce(run.Harness.Runtime, reduced);
        run.Harness.Frame();
        BossE1 boss = run.Map.mapList[0].bossArr.OfType<BossE1>().Single();
        run.Player.HP = 1e6f;
        // One point more than the boss's health, so a single hit uses all of it up and sets off
        // what follows.
        boss.TakeDamage(boss.HP + 1f, BulletType.Sword);

        bool shook = false;
        // 14 seconds at 60 frames a second; the shake is looked for in each frame because it may
        // be over long before the end.
        for (int i = 0; i < 60 * 14; i++)
        {
            run.Harness.Frame();
            shook |= CameraShaker.For(run.Game.camController.cam).IsShaking;
        }

        // The sound proves that the blow was struck, so a still camera cannot pass merely because
        // nothing happened.
        Assert.Contains(SoundFX.BossSwordAttack, feedback.Sounds);
        Assert.Equal(!reduced, shook);
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 18)]
    public void The_lottery_after_a_reroll_is_a_third_as_long_with_reduced_motion(bool reduced, int frames)
    {
        var run = new MainSceneRun();
        Reduce(run.Harness.Runtime, reduced);
        run.Harness.Frame();
        UIChooseBossAward slot = run.Game.uiManager.UIGamePlay.allItemSelect[0];

        IEnumerator<object?> lottery = slot.IEGachaInfo(null, 1, "", null, 0, null, false, 1, 0f, [], 0f);
        int ran = 0;
        // The test drives the iterator by hand, one frame for each yield, so the count is the
        // lottery's length in frames: 60 is one second and 18 is 0.3 s.
        while (lottery.MoveNext())
        {
            run.Harness.Frame();
            ran++;
        }

        Assert.InRange(ran, frames - 1, frames + 1);
        Assert.False(slot.OnGacha);
    }

    [Fact]
    public void The_gold_flight_lands_in_a_third_of_its_time_with_reduced_motion()
    {
        var harness = HomeFrameLoad.Build();
        Reduce(harness.Runtime, true);
        ImageUIPool pool = GamePoolUI.Instance!.UIIMGPool;

        pool.CollectReousces(0, 20, new Vector3(500f, 800f, 0f), new Vector3(100f, 1800f, 0f), 70f);
        harness.Step(0.65f);

        Assert.Equal(0, pool.PlayingCount);
        // The playing count alone would miss an image left visible after landing, so the pooled
        // objects are checked as well.
        Assert.DoesNotContain(pool.ItemPool[0], i => i.GameObject.ActiveSelf);
    }
}
