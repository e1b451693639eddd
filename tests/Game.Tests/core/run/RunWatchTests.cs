/*
 * Checks the reports a run sends to its watch, using a recording watch that keeps hits and beaten
 * bosses in lists. RunAt prepares a started run with a halted track, then a test causes a blow or
 * a death and compares the whole list, so an extra report fails as well as a missing one.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Tests.Scenes;

namespace Quiverline.Game.Tests.Core.Run;

/// <summary>What the run tells whoever follows it: each blow with the striker that dealt it, and each boss beaten.</summary>
public sealed class RunWatchTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly RecordingRunWatch notes = new();

    public void Dispose() => env.Dispose();

    private MainSceneRun RunAt(int wave)
    {
        var run = new MainSceneRun(seed: 4, startWave: wave);
        run.Harness.Frame();
        // With the track halted, enemies and bullets are not carried along, so contact depends on
        // where the test places them.
        run.Map.CanMove = false;
        run.Game.watch = notes;
        return run;
    }

    [Theory]
    [InlineData(BossType.BOOSIDLE, BOOSBULLETTYPE.SWORD, HitSource.StandingBossBullet)]
    [InlineData(BossType.BOSSPICKARROW, BOOSBULLETTYPE.SWORD, HitSource.StandingBossBullet)]
    [InlineData(BossType.BOSSSWARD, BOOSBULLETTYPE.SWORD, HitSource.SwordBossBullet)]
    [InlineData(BossType.DRAGON, BOOSBULLETTYPE.SWORD, HitSource.DragonBossBullet)]
    [InlineData(BossType.BOSSE1, BOOSBULLETTYPE.DRAGONE1, HitSource.FinalBossBullet)]
    [InlineData(BossType.BOSSE1, BOOSBULLETTYPE.SWORD, HitSource.FinalBossBullet)]
    public void A_boss_bullet_names_the_kind_of_boss_that_fired_it(BossType firedBy, BOOSBULLETTYPE type, HitSource source)
    {
        MainSceneRun run = RunAt(15);
        // Halves the blow, so 20 is reported as 10: the watch receives the damage after reduction
        // and the health from before it.
        run.Player.ReduceImpactDamage = 0.5f;
        float health = run.Player.HP;
        BossBaseBullet bullet = run.Harness.Runtime.Pool
            .Spawn(MainSceneBossTemplates.SwordBullet, run.Game.playerTrans.Position + new Vector3(0f, 1f, 3f), Rotation.Euler(0f, 180f, 0f))
            .GetComponent<BossBaseBullet>()!;
        bullet.GetInfo(type, 20f, 1f);
        // The source follows this field and not the bullet type: a SWORD bullet counts as
        // StandingBossBullet or FinalBossBullet depending on who fired it.
        bullet.firedBy = firedBy;
        // Handed over as the boss that fires it would.
        bullet.services = run.Game.services;

        run.Harness.Step(0.5f);

        Assert.Equal([(source, 10f, health)], notes.Hits);
    }

    [Fact]
    public void A_bump_names_the_enemy_body_and_a_dead_boss_its_wave()
    {
        MainSceneRun run = RunAt(15);
        // Gives a known health before the blow, high enough for the player to survive 40.
        run.Player.HP = 500f;
        BaseEnemy enemy = run.Map.mapList[1].obstacleArr.First(e => e.GameObject.ActiveSelf);
        enemy.SetInfo(40f);
        enemy.Transform.Position = run.Player.Transform.Position;
        run.Harness.Step(0.06f);
        BaseBoss boss = run.Map.mapList[0].bossArr.Single(b => b.GameObject.ActiveSelf);

        // One more than the boss's health makes the blow deadly, and the report carries the wave
        // of the boss's own section.
        boss.TakeDamage(boss.HP + 1f, BulletType.Arrow);

        Assert.Equal([(HitSource.EnemyBody, 40f, 500f)], notes.Hits);
        Assert.Equal([(boss.BossType, run.Map.mapList[0].WaveID)], notes.Beaten);
    }
}
