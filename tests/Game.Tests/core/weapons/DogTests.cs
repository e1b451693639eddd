/*
 * Follows the dog pack from its start-up upgrade through merging and doubling to biting an enemy.
 * Started prepares a run with a stopped map and returns its DogManager, on which the tests spawn
 * dogs by count and star. Merges show up in the counts per star, in the visible dogs and in the
 * calls recorded by the fixture. The fight test steps time and checks the damage as well as where
 * the dog hangs in the scene tree.
 */
using System.Numerics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.Tests.Core.Weapons;

public sealed class DogTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The upgrade is set before the first frame because the run reads it while starting. The map
    /// is stopped last, so enemies placed by a test stay where they are.
    /// </summary>
    private DogManager Started(int dogLevel = 0)
    {
        run.Upgrades[11] = dogLevel;
        run.Frame();
        run.Frame();
        run.Map.CanMove = false;
        return run.Dogs;
    }

    private int[] Counts(DogManager m) => Enumerable.Range(1, 5).Select(m.FindDogCountWithLevel).ToArray();

    private bool[] Shown(DogManager m) => m.dragonList.Select(d => d.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// Level 2 gives no dog: the start-up rule tests for exactly level 1, not for at least 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void Only_the_dog_upgrade_at_level_one_starts_the_run_with_a_dog(int level, int dogs)
    {
        DogManager m = Started(level);

        Assert.Equal(dogs, m.FindDogCountWithLevel(1));
        Assert.Equal(dogs == 1, m.dragonList[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void Three_of_a_star_merge_into_the_next_and_cascade()
    {
        DogManager m = Started();

        m.SpawnDog(3, 1, true);
        Assert.Equal([0, 1, 0, 0, 0], Counts(m));
        Assert.Equal([false, true, false, false, false], Shown(m));
        Assert.Equal([(1, 2, false)], run.Merges.Calls);

        m.SpawnDog(2, 1, true);
        m.SpawnDog(1, 2, true);
        // The pack now holds two dogs of star one and two of star two. The third star-one dog
        // makes a third star-two dog, which merges in turn, and the whole chain is reported once
        // as 1 to 3.
        m.SpawnDog(1, 1, true);
        Assert.Equal([0, 0, 1, 0, 0], Counts(m));
        Assert.Equal((1, 3, false), run.Merges.Calls[^1]);
        Assert.Contains(8, run.Data.GameData.PlayerData.Achievement.AchievementUnlocked);
    }

    [Fact]
    public void One_group_of_three_merges_per_star_and_call_and_the_top_star_only_collects()
    {
        DogManager m = Started();

        // Six dogs could form two groups, but one call merges only one group per star: three stay
        // and one star-two dog appears.
        m.SpawnDog(6, 1, true);
        Assert.Equal([3, 1, 0, 0, 0], Counts(m));

        m.SpawnDog(7, 5, true);
        Assert.Equal(7, m.FindDogCountWithLevel(5));
    }

    [Fact]
    public void Doubling_reads_each_star_after_the_merges_below_it()
    {
        DogManager m = Started();
        m.SpawnDog(2, 1, true);
        m.SpawnDog(2, 2, true);

        // Star one goes from 2 to 4, and three of them merge into a third star-two dog, which
        // cascades into one of star three. Star two is then empty and adds nothing, and star three
        // doubles from 1 to 2.
        m.X2Dog();

        Assert.Equal([1, 0, 2, 0, 0], Counts(m));
    }

    [Fact]
    public void The_pack_size_counts_in_star_one_dogs()
    {
        DogManager m = Started();
        m.SpawnDog(1, 1, true);
        m.SpawnDog(1, 2, true);
        m.SpawnDog(1, 3, true);

        // Each star is worth three of the one below, so 1 + 3 + 9 = 13.
        Assert.Equal(13, m.DogCount());
    }

    /// <summary>
    /// Without growth the bites take 60 in the time stepped. With growth 1.1 at wave 5 they take 60
    /// × 1.1^5, about 96.6, which leaves 903.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 940f)]
    [InlineData(1.1f, 5, 903.4f)]
    public void The_pack_bites_an_enemy_in_reach_with_damage_times_count_grown_by_the_waves_and_runs_back_when_it_dies(float growth, int wave, float healthAfter)
    {
        DogManager m = Started();
        m.damageGrowthPerWave = growth;
        run.Game.currentWave = wave;
        m.SpawnDog(2, 2, true);
        BaseEnemy enemy = run.ActiveEnemies(run.Map.mapList[1]).First();
        enemy.SetInfo(1000f);
        enemy.Transform.Position = new Vector3(0f, 0f, 15f);

        run.Harness.Step(0.6f);
        Dog dog = m.dragonList[1];
        Assert.Same(enemy, m.Target);
        Assert.Equal(DogState.Attack, dog.state);
        Assert.Contains(dog.Transform.Parent, enemy.dogContains);

        run.Harness.Step(1.5f);
        Assert.Equal(healthAfter, enemy.HP, 1);

        enemy.TakeDamage(10000f, BulletType.Sword);
        run.Frame();
        Assert.Null(m.Target);
        Assert.Equal(DogState.Run, dog.state);
        // The dog hung on the enemy while biting, so it must return to the manager's transform
        // before it can run with the pack again.
        Assert.Same(m.Transform, dog.Transform.Parent);
    }
}
