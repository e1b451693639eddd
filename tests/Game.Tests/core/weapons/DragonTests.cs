/*
 * Exercises the dragons: the upgrade that starts a run with one, merging, the fireballs they shoot
 * and the damage table behind them. Started returns the DragonManager of a run whose map stands
 * still, and tests then spawn dragons and call Attack themselves instead of waiting for one.
 * Fireballs reads the results back from the pool container shared by the run, so a fireball counts
 * as gone once it is inactive.
 */
using System.Numerics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.Tests.Core.Weapons;

public sealed class DragonTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Slot 12 must be filled before the first frame, since the run decides on the starting dragon
    /// while it starts.
    /// </summary>
    private DragonManager Started(int level = 0)
    {
        run.Upgrades[12] = level;
        run.Frame();
        run.Frame();
        run.Map.CanMove = false;
        return run.Dragons;
    }

    /// <summary>
    /// Active children without a DragonBullet yield null, and OfType drops them, so other pooled
    /// objects do not disturb the count.
    /// </summary>
    private List<DragonBullet> Fireballs() =>
        Enumerable.Range(0, run.Game.poolContainer.ChildCount)
            .Select(i => run.Game.poolContainer.GetChild(i).GameObject)
            .Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<DragonBullet>())
            .OfType<DragonBullet>()
            .ToList();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Only_the_dragon_upgrade_at_level_one_starts_with_a_dragon(int level, int dragons)
    {
        Assert.Equal(dragons, Started(level).FindDragonCountWithLevel(1));
    }

    [Fact]
    public void Three_merge_into_the_next_star_with_the_dragon_flag_and_star_three_unlocks_its_achievement()
    {
        DragonManager m = Started();

        m.SpawnDragon(3, 1, true);
        // The last value is true for dragons, where the dogs' merges report false.
        Assert.Equal([(1, 2, true)], run.Merges.Calls);
        Assert.True(m.dragonList[1].GameObject.ActiveSelf);
        Assert.False(m.dragonList[0].GameObject.ActiveSelf);

        m.SpawnDragon(1, 3, true);
        Assert.Contains(10, run.Data.GameData.PlayerData.Achievement.AchievementUnlocked);
    }

    /// <summary>
    /// A single dragon deals 40 in each of these rows, so two make 80 in one fireball. At star
    /// three the three fireballs carry 40 each instead of sharing it. Growth of 1.1 over 10 waves
    /// turns 80 into about 207.5.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 1f, 0, 80f)]
    [InlineData(3, 1, 3, 1f, 0, 40f)]
    [InlineData(2, 2, 1, 1.1f, 10, 207.5f)]
    public void A_dragon_fires_its_count_times_its_damage_grown_by_the_waves_one_fireball_below_star_three(int star, int count, int shots, float growth, int wave, float damage)
    {
        DragonManager m = Started();
        m.damageGrowthPerWave = growth;
        run.Game.currentWave = wave;
        m.SpawnDragon(count, star, true);

        m.FindDragonWithLevel(star)!.Attack();

        Assert.All(Fireballs(), f => Assert.Equal(damage, f.damage, 1));
        // Counting is needed as well, because the checks over all fireballs would also pass on an
        // empty list.
        Assert.Equal(shots, Fireballs().Count);
        Assert.All(Fireballs(), f => Assert.Equal(BulletType.Dragon, f.bulletType));
    }

    [Fact]
    public void A_fireball_hits_the_first_enemy_once_and_one_meeting_nothing_is_recycled_past_twenty_three()
    {
        DragonManager m = Started();
        m.SpawnDragon(1, 1, true);
        BaseEnemy enemy = run.ActiveEnemies(run.Map.mapList[1]).First();
        enemy.SetInfo(1000f);
        // The enemy takes the dragon's own X so that it stands in the line of fire.
        enemy.Transform.Position = new Vector3(m.dragonList[0].Transform.Position.X, 0f, 16f);

        m.dragonList[0].Attack();
        run.Harness.Step(2f);
        // Exactly 40 is missing after two seconds, so the fireball hit once and was recycled.
        Assert.Equal(960f, enemy.HP);
        Assert.Empty(Fireballs());

        // With the enemy switched off the second fireball has nothing to hit and must end by
        // distance.
        enemy.GameObject.SetActive(false);
        m.dragonList[0].Attack();
        run.Harness.Step(1f);
        Assert.NotEmpty(Fireballs());
        run.Harness.StepUntil(() => Fireballs().Count == 0, maxSeconds: 3f);
        // The recycled object is still a child of the container, so its last position can be read:
        // 23, plus up to 0.2 for the final frame.
        Assert.InRange(run.Game.poolContainer.GetChild(0).LocalPosition.Z, 23f, 23.2f);
    }

    [Fact]
    public void Nothing_fires_while_the_run_is_paused()
    {
        // Starting with the upgrade guarantees a dragon, so the empty result comes from the pause
        // and not from a missing shooter.
        DragonManager m = Started(1);
        run.Game.PauseGame();

        m.dragonList[0].Attack();

        Assert.Empty(Fireballs());
    }

    [Fact]
    public void Stars_from_five_on_read_the_last_row_of_the_dragon_table()
    {
        DragonManager m = Started();

        Assert.Equal(m.SwitchDamage(5), m.SwitchDamage(7));
        // Stars count from 1 and rows from 0, so star 2 reads row 1.
        Assert.Equal(run.Tables.BossChessData.Dragon[1].Damage, m.SwitchDamage(2));
    }
}
