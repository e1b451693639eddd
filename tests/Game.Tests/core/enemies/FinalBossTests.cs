/*
 * Plays out the final boss fight in the full main scene, from the dragon through the sword figure
 * to the chest and the next loop. The constructor starts a run at the boss wave, swaps in a
 * recording feedback and run record, and steps one frame so that the fight is set up. Tests then
 * either step time or call TakeDamage directly to skip ahead: a blow that takes the dragon below
 * zero brings the figure, and a second one ends the fight.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Tests.Scenes;

namespace Quiverline.Game.Tests.Core.Enemies;

/// <summary>The final boss of the first loop, met by starting the run at its wave.</summary>
public sealed class FinalBossTests : IDisposable
{
    private const int FinalWave = 102;

    private readonly TestEnvironment env = new();
    private readonly MainSceneRun run;
    private readonly Enviroment section;
    private readonly BossE1 boss;
    private readonly RecordingFeedback feedback = new();
    private readonly TestRecord record = new();

    public FinalBossTests()
    {
        run = new MainSceneRun(seed: 6, startWave: FinalWave);
        // Both recorders go in before the first frame, so they catch what the fight does from its
        // start. The with expression replaces the feedback alone and keeps the other services.
        run.Game.services = run.Game.services with { Feedback = feedback };
        run.Game.recordManager = record;
        run.Harness.Frame();
        section = run.Map.mapList[0];
        // Single also checks the setup: it throws if the first section holds no final boss or more
        // than one.
        boss = section.bossArr.OfType<BossE1>().Single();
    }

    public void Dispose() => env.Dispose();

    [Fact]
    public void The_fight_stops_the_track_takes_the_boosters_away_and_brings_the_camera_to_the_fight_pose()
    {
        CameraController cameras = run.Game.camController;
        // Taken after the constructor's frame. The exact comparison below therefore demands that
        // the track does not creep at all during the 1.5 seconds.
        float z = section.Transform.Position.Z;

        run.Harness.Step(1.5f);

        Assert.True(run.Game.IsAttackingWithBossE1);
        Assert.Equal(z, section.Transform.Position.Z);
        Assert.All(section.boosterArr, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.Equal(cameras.attackWithBossPoint.LocalPosition, cameras.cam.Transform.LocalPosition);
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.Equal(E1BOSSSTATETYPE.FLY, boss.bossState);
    }

    [Fact]
    public void Reaching_the_final_boss_wave_on_the_track_starts_the_fight_and_a_revive_keeps_the_track_stopped()
    {
        var approach = new MainSceneRun(seed: 6, startWave: FinalWave - 1);
        approach.Harness.Frame();
        // Enough health for the archer to survive the wave before the boss, so only the approach
        // decides the outcome.
        approach.Player.HP = 1e9f;
        // The run starts one wave early, so the boss wave belongs to the second section. It is
        // taken now, before the moving track can change the list.
        Enviroment finalSection = approach.Map.mapList[1];

        approach.Harness.StepUntil(() => approach.Game.IsAttackingWithBossE1, maxSeconds: 40f);

        Assert.Equal(FinalWave, approach.Game.CurrentWave);
        Assert.False(approach.Map.CanMove);
        Assert.All(finalSection.boosterArr, b => Assert.False(b.GameObject.ActiveSelf));
        // Opens the revive screen directly instead of killing the archer, because only the effect
        // of the revive on the track matters here.
        approach.Game.OpenUIWhenPlayerDie();
        approach.Game.Revive();
        Assert.False(approach.Map.CanMove);
    }

    [Fact]
    public void The_arrows_of_an_archer_who_never_lengthened_their_range_reach_the_dragon()
    {
        run.Player.HP = 1e9f;
        float start = boss.HP;

        run.Harness.Step(6f);

        Assert.Equal(E1BOSSSTATETYPE.FLY, boss.bossState);
        Assert.True(boss.HP < start);
        Assert.True(record.CurrentRecord.ArrowDamage > 0f);
    }

    [Fact]
    public void A_hit_to_exactly_zero_keeps_the_dragon_flying_and_the_next_brings_the_figure_at_full_health()
    {
        // With a lifesteal of 1 the archer gains the full damage dealt: 50 + 30 + 5 = 85. The
        // second hit counts all its 5 although the dragon had nothing left, and the record
        // likewise ends at 35.
        run.Player.Lifesteal = 1f;
        run.Player.HP = 50f;
        boss.HP = 30f;

        boss.TakeDamage(30f, BulletType.Arrow);
        Assert.Equal((E1BOSSSTATETYPE.FLY, 0f), (boss.bossState, boss.HP));

        boss.TakeDamage(5f, BulletType.Arrow);

        Assert.Equal(E1BOSSSTATETYPE.WALK, boss.bossState);
        Assert.Equal(boss.maxHp, boss.HP);
        Assert.Equal(85f, run.Player.HP);
        Assert.Equal(35f, record.CurrentRecord.ArrowDamage);
        Assert.Empty(feedback.Damages);
        Assert.Contains(SoundFX.BossE1DragonDie, feedback.Sounds);
        Assert.False(boss.dragonModel.ActiveSelf);
    }

    [Fact]
    public void The_figure_steps_in_grows_and_each_blow_shakes_the_camera_sounds_and_costs_three_and_a_half_times_the_damage()
    {
        var watch = new Tests.Core.Run.RecordingRunWatch();
        run.Game.watch = watch;
        // High enough to survive the blows, yet low enough to measure them. A float near one
        // million moves in steps of 0.0625, while near one billion the steps are 64 and a blow
        // could vanish, which is also why the loss is compared to one decimal.
        run.Player.HP = 1e6f;
        boss.TakeDamage(boss.HP + 1f, BulletType.Sword);

        run.Harness.Step(2.2f);
        Assert.Equal(BossE1.WalkInZ, boss.Transform.LocalPosition.Z, 3);
        Assert.Equal(Vector3.One * BossE1.GrownScale, boss.modelContains.LocalScale);

        bool shook = false;
        float lost = 0f;
        for (int i = 0; i < 60 * 12; i++)
        {
            float before = run.Player.HP;
            run.Harness.Frame();
            // Keeps the latest drop only, so the value checked is that of a single blow and not a
            // sum over the 720 frames.
            if (run.Player.HP < before) lost = before - run.Player.HP;
            shook |= CameraShaker.For(run.Game.camController.cam).IsShaking;
        }

        Assert.True(shook);
        Assert.Contains(SoundFX.BossWalk, feedback.Sounds);
        Assert.Contains(SoundFX.BossSwordAttack, feedback.Sounds);
        Assert.Equal(boss.damage * SwordApplyDamage.DamageFactor, lost, 1);
        Assert.Contains(watch.Hits, hit => hit.Source == HitSource.FinalBossBlow && Math.Abs(hit.Damage - lost) < 0.1f);
        Assert.True(GameDataManager.Instance!.GameData.CheckAchievementUnlock(AchievementIds.StruckByFinalBossSword));
    }

    [Fact]
    public void The_fallen_figure_leaves_its_chest_and_the_track_moves_on_in_the_next_loops_look()
    {
        boss.TakeDamage(boss.HP + 1f, BulletType.Arrow);
        run.Harness.Step(1f);
        float z = section.Transform.Position.Z;

        // The second lethal hit falls on the figure, as the first one only ended the dragon.
        boss.TakeDamage(boss.HP + 1f, BulletType.Arrow);
        // A second blow in the same step finds the boss already fallen.
        boss.TakeDamage(10f, BulletType.Sword);
        run.Harness.Step(1f);

        Assert.False(boss.GameObject.ActiveSelf);
        Assert.True(section.chessBossE1!.GameObject.ActiveSelf);
        Assert.False(run.Game.IsAttackingWithBossE1);
        // The loop count has gone from 1 to 2 and the progress starts again at zero.
        Assert.Equal((2, 0f), (run.Game.LoopCount, run.Game.Progess()));
        Assert.Equal(MapType.Forest, run.Map.mapType);
        Assert.All(run.Map.mapList, s => Assert.True(s.mapArr[2].ActiveSelf));
        Assert.True(section.Transform.Position.Z < z);
        SOGameData data = GameDataManager.Instance!.GameData;
        Assert.Equal((true, false), (data.CheckAchievementUnlock(0), data.CheckAchievementUnlock(1)));
    }

    [Fact]
    public void The_dragons_three_patterns_come_about_a_third_of_the_time_each()
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < 900; i++)
        {
            // No time passes between the two counts, so earlier bullets stay active and the
            // difference is just what this attack fired at once.
            int before = run.Harness.Runtime.Pool.CountActive(MainSceneBossTemplates.FinalBullet);
            boss.DragonAttack();
            int fired = run.Harness.Runtime.Pool.CountActive(MainSceneBossTemplates.FinalBullet) - before;
            counts[fired] = counts.GetValueOrDefault(fired) + 1;
        }

        // The first pattern fires later (its three shots are spaced), the second its fan, the third its wall.
        Assert.Equal([0, boss.attackPoint2Arr.Length, boss.attackPoint.Length], counts.Keys.Order());
        // An even split of 900 gives 300 each. The margin of 50 is about three and a half standard
        // deviations, and the fixed seed keeps the result the same from run to run.
        Assert.All(counts.Values, n => Assert.InRange(n, 250, 350));
    }

    [Fact]
    public void The_second_final_boss_of_a_run_animates_at_the_square_of_the_slow_down()
    {
        // Switching the boss off and on makes it appear a second time in the same run, which
        // raises the exponent of the slow-down to 2 for both the animation and the bullets.
        boss.GameObject.SetActive(false);
        boss.GameObject.SetActive(true);

        Assert.Equal(MathF.Pow(BossE1.SlowDownPerBoss, 2), boss.dragonAnimator.GetFloat(BossE1.AttackSpeedParameter), 6);
        Assert.Equal(MathF.Pow(BossE1.SlowDownPerBoss, 2), boss.bulletSpeed, 6);
    }
}
