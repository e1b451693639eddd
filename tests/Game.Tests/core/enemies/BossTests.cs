/*
 * Exercises the sword and dragon bosses inside the full main scene: when they fire, how volleys
 * are made up, how they aim, what their bullets do and what their death unlocks. Each test calls
 * At to start a run at a boss wave, picks the active boss with Boss and calls its methods
 * directly. Shots are measured through the runtime's bullet pool, where a bullet counts as flying
 * while it is active. TestEnvironment is held for the length of each test and disposed after it.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using Quiverline.Game.Tests.Scenes;

namespace Quiverline.Game.Tests.Core.Enemies;

/// <summary>The sword and dragon bosses in the game scene, the track held still with the boss's section first.</summary>
public sealed class BossTests : IDisposable
{
    private const int SwordWave = 15;
    private const int DragonWave = 21;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Starts a run at the given wave, which puts the boss's section at index 0. The frame must
    /// come first, since the section is read from the map list it leaves behind. Stopping the track
    /// keeps distances fixed while a test steps time.
    /// </summary>
    private static (MainSceneRun Run, Enviroment Section) At(int wave)
    {
        var run = new MainSceneRun(seed: 4, startWave: wave);
        run.Harness.Frame();
        run.Map.CanMove = false;
        return (run, run.Map.mapList[0]);
    }

    /// <summary>
    /// Single makes the test fail at once if the section has no active boss of this type, or more
    /// than one.
    /// </summary>
    private static T Boss<T>(Enviroment section) where T : BaseBoss => section.bossArr.OfType<T>().Single(b => b.GameObject.ActiveSelf);

    private static int Flying(MainSceneRun run, PoolTemplate bullet) => run.Harness.Runtime.Pool.CountActive(bullet);

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void A_boss_fires_only_within_two_waves_of_the_archer(int wavesAhead, bool fires)
    {
        (MainSceneRun run, Enviroment section) = At(SwordWave);
        SwordBoss boss = Boss<SwordBoss>(section);
        // Moving the run's wave back stands in for an archer still on the way: at 3 waves behind
        // the section the boss holds fire, at 2 it shoots.
        run.Game.currentWave = section.WaveID - wavesAhead;

        boss.Attack();

        Assert.Equal(fires, Flying(run, MainSceneBossTemplates.SwordBullet) > 0);
    }

    [Fact]
    public void About_half_of_the_sword_boss_volleys_are_one_bullet_and_half_one_from_every_muzzle()
    {
        (MainSceneRun run, Enviroment section) = At(SwordWave);
        SwordBoss boss = Boss<SwordBoss>(section);
        var sizes = new List<int>();
        // No frame runs between attacks, so no bullet flies off or returns to the pool, and the
        // rise in the count is exactly the size of one volley.
        for (int i = 0; i < 400; i++)
        {
            int before = Flying(run, MainSceneBossTemplates.SwordBullet);
            boss.Attack();
            sizes.Add(Flying(run, MainSceneBossTemplates.SwordBullet) - before);
        }

        Assert.All(sizes, n => Assert.Contains(n, new[] { 1, boss.attackPoint.Length }));
        // An even split of 400 volleys gives about 200 singles. The band of 40 either way is four
        // standard deviations, and the run's seed is fixed.
        Assert.InRange(sizes.Count(n => n == 1), 160, 240);
    }

    [Fact]
    public void A_dragon_boss_killed_between_its_shots_never_fires_the_rest_of_the_volley()
    {
        (MainSceneRun run, Enviroment section) = At(DragonWave);
        DragonBoss boss = Boss<DragonBoss>(section);
        // Its own animation should not start another volley meanwhile.
        boss.animator.Speed = 0f;

        boss.Attack();
        // Two shots are out after 0.6 s. The same time again after the kill would let more follow
        // if the volley went on, so a count still at 2 shows that it was cut off.
        run.Harness.Step(0.6f);
        int fired = Flying(run, MainSceneBossTemplates.DragonBullet);
        boss.TakeDamage(boss.HP + 1f, BulletType.Arrow);
        run.Harness.Step(0.6f);

        Assert.Equal(2, fired);
        Assert.Equal(2, Flying(run, MainSceneBossTemplates.DragonBullet));
        Assert.True(section.chessDragon!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The signs are opposed: an archer far to negative X is met by the largest yaw, one far to
    /// positive X by the smallest, because the boss faces back down the track.
    /// </summary>
    [Theory]
    [InlineData(-40f, DragonBoss.MaxYaw)]
    [InlineData(40f, DragonBoss.MinYaw)]
    public void A_dragon_boss_aims_at_an_archer_far_aside_along_the_nearest_limit_of_its_cone(float archerX, float yaw)
    {
        (MainSceneRun run, Enviroment section) = At(DragonWave);
        DragonBoss boss = Boss<DragonBoss>(section);
        run.Game.playerTrans.Position = new Vector3(archerX, 0f, 11f);

        boss.RotateToPlayer();

        Assert.Equal(yaw, boss.attackPoint.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_boss_bullet_hurts_the_archer_once_and_goes_back_to_the_pool_even_when_the_archer_is_immortal()
    {
        (MainSceneRun run, Enviroment section) = At(SwordWave);
        SwordBoss boss = Boss<SwordBoss>(section);
        ObjectPool pool = run.Harness.Runtime.Pool;
        // The bullet starts 1 above and 3 in front of the archer, and the half turn about Y points
        // it back at him, so it arrives well within the 0.5 s step.
        Vector3 archer = run.Game.playerTrans.Position + new Vector3(0f, 1f, 3f);
        float health = run.Player.HP;

        pool.Spawn(boss.bossBullet, archer, Rotation.Euler(0f, 180f, 0f)).GetComponent<BossBaseBullet>()!.GetInfo(BOOSBULLETTYPE.SWORD, 7f, 1f);
        run.Harness.Step(0.5f);
        Assert.Equal(health - 7f, run.Player.HP);
        Assert.Equal(0, pool.CountActive(boss.bossBullet));

        // Reviving makes the archer immortal for a while. The second bullet must therefore cost no
        // health, yet still go back to the pool, or bullets would pile up during the shield.
        run.Player.Revive();
        float revived = run.Player.HP;
        pool.Spawn(boss.bossBullet, archer, Rotation.Euler(0f, 180f, 0f)).GetComponent<BossBaseBullet>()!.GetInfo(BOOSBULLETTYPE.SWORD, 7f, 1f);
        run.Harness.Step(0.5f);
        Assert.Equal(revived, run.Player.HP);
        Assert.Equal(0, pool.CountActive(boss.bossBullet));
    }

    [Fact]
    public void A_boss_bullet_that_misses_goes_back_to_the_pool_behind_the_start_of_the_track()
    {
        (MainSceneRun run, Enviroment section) = At(SwordWave);
        SwordBoss boss = Boss<SwordBoss>(section);
        ObjectPool pool = run.Harness.Runtime.Pool;

        // At X 8 the bullet passes beside the archer. It is still flying after 0.3 s and has been
        // returned by 0.8 s, so the return does not depend on a hit.
        pool.Spawn(boss.bossBullet, new Vector3(8f, 1f, 6f), Rotation.Euler(0f, 180f, 0f)).GetComponent<BossBaseBullet>()!.GetInfo(BOOSBULLETTYPE.SWORD, 7f, 1f);
        run.Harness.Step(0.3f);
        Assert.Equal(1, pool.CountActive(boss.bossBullet));
        run.Harness.Step(0.5f);

        Assert.Equal(0, pool.CountActive(boss.bossBullet));
    }

    /// <summary>
    /// Of ids 0 and 1, a sword boss kill unlocks the first and a dragon boss kill both. Switching
    /// the boss off without a kill, as when it is passed, unlocks neither.
    /// </summary>
    [Theory]
    [InlineData(SwordWave, true, new[] { 0 })]
    [InlineData(DragonWave, true, new[] { 0, 1 })]
    [InlineData(DragonWave, false, new int[0])]
    public void A_boss_that_dies_unlocks_its_achievements_one_passed_alive_none(int wave, bool killed, int[] unlocked)
    {
        (MainSceneRun run, Enviroment section) = At(wave);
        BaseBoss boss = section.bossArr.Single(b => b.GameObject.ActiveSelf);
        SOGameData data = GameDataManager.Instance!.GameData;

        if (killed) boss.TakeDamage(boss.HP + 1f, BulletType.Sword);
        else boss.GameObject.SetActive(false);

        Assert.Equal(unlocked, new[] { 0, 1 }.Where(data.CheckAchievementUnlock));
    }

    [Fact]
    public void Each_sword_boss_met_later_in_a_run_plays_and_shoots_a_little_faster()
    {
        (MainSceneRun run, Enviroment section) = At(SwordWave);
        SwordBoss boss = Boss<SwordBoss>(section);
        int met = run.Map.SwordBossCount;

        // Switching the boss off and on counts as meeting another one. Its speeds use the count
        // from before that, so with 1 already met the factor is 1.001, and only then does the
        // count go up.
        boss.GameObject.SetActive(false);
        boss.GameObject.SetActive(true);

        Assert.Equal(MathF.Pow(1.001f, met), boss.bulletSpeed, 6);
        Assert.Equal(MathF.Pow(1.001f, met), boss.animator.GetFloat(SwordBoss.AttackSpeedParameter), 6);
        Assert.Equal(met + 1, run.Map.SwordBossCount);
    }
}
