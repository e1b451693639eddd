/*
 * Covers the flying swords: how many a run starts with, the cap on their number, speed, idle
 * posts, the attack cycle and the blade models. Started sets the upgrade, runs two frames, stops
 * the map and calls CheckContinueMove before returning the SwordManager. EnemyAhead supplies a
 * target at a chosen distance where one is needed. The attack test then follows one sword through
 * flight, hit, hidden cooldown and return.
 */
using System.Numerics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.Tests.Core.Weapons;

public sealed class SwordTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    private SwordManager Started(int countLevel = 0)
    {
        run.Upgrades[3] = countLevel;
        // The sections take their first places in the first frame's late step.
        run.Frame();
        run.Frame();
        run.Map.CanMove = false;
        run.Swords.CheckContinueMove();
        return run.Swords;
    }

    /// <summary>
    /// Moves an active enemy of the second section to the middle lane. The default 1000 health
    /// outlasts a hit of 10, so the damage can be read from what is left.
    /// </summary>
    private BaseEnemy EnemyAhead(float z, float health = 1000f)
    {
        BaseEnemy enemy = run.ActiveEnemies(run.Map.mapList[1]).First();
        enemy.SetInfo(health);
        enemy.Transform.Position = new Vector3(0f, 0f, z);
        return enemy;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_run_starts_with_one_sword_per_upgrade_level_plus_one(int level, int swords)
    {
        SwordManager m = Started(level);

        Assert.Equal(swords, m.SwordCount);
        Assert.Equal(swords, m.GetCurrentSwordDisplay());
    }

    /// <summary>
    /// The damage factor is the count divided by forty, rounded down but at least one: 85 swords
    /// give 2, 120 give 3, 39 still give 1. Achievements 5, 6 and 7 come at one, two and three
    /// times forty.
    /// </summary>
    [Theory]
    [InlineData(39, 1f, new int[0])]
    [InlineData(40, 1f, new[] { 5 })]
    [InlineData(41, 1f, new[] { 5 })]
    [InlineData(85, 2f, new[] { 5, 6 })]
    [InlineData(120, 3f, new[] { 5, 6, 7 })]
    public void Swords_beyond_forty_are_folded_into_damage(int owned, float multiple, int[] achievements)
    {
        SwordManager m = Started();

        // The run already starts with one sword, so one fewer is added.
        m.SpawnSword(owned - 1);

        Assert.Equal(Math.Min(owned, 40), m.swordList.Count);
        Assert.Equal(10f * multiple, m.SwordDamegePerSword);
        Assert.Equal(achievements, run.Data.GameData.PlayerData.Achievement.AchievementUnlocked.Where(id => id is >= 5 and <= 7));
    }

    [Fact]
    public void The_speed_stat_sets_the_flight_speed()
    {
        SwordManager m = Started();

        m.SwordSpeed = 9f;

        // The flight speed is two above the stat: 9 gives 11.
        Assert.Equal(11f, m.SwordSpeedPerSword);
    }

    [Fact]
    public void Posts_are_never_below_the_container_nor_far_behind_it()
    {
        SwordManager m = Started();

        // Posts are random, so many draws are checked. The small tolerance on the length absorbs
        // float rounding.
        for (int i = 0; i < 500; i++)
        {
            Vector3 p = m.RandomBetweenRadius3D(0.9f, 1.6f);
            Assert.True(p.Y >= 0f && p.Z >= -0.2f);
            Assert.InRange(p.Length(), 0.9f - 1e-4f, 1.6f + 1e-4f);
        }
    }

    [Fact]
    public void A_sword_flies_at_the_target_hits_it_once_and_is_back_after_the_cooldown()
    {
        SwordManager m = Started();
        BaseEnemy enemy = EnemyAhead(17f);
        Sword sword = m.swordList[0];

        run.Harness.Step(2.5f);

        Assert.Same(enemy, m.EnemyTarget);
        Assert.Equal(10f, 1000f - enemy.HP);
        Assert.Equal(SwordState.Disable, sword.currentState);
        // After the hit the sword is back at its post but hidden until the cooldown ends.
        Assert.False(sword.model.ActiveSelf);
        Assert.Equal(sword.StartPos, sword.Transform.LocalPosition);

        run.Harness.Step(8f);
        Assert.False(sword.model.ActiveSelf);
        // The model must return between 8 and 12 seconds after the check above.
        run.Harness.StepUntil(() => sword.model.ActiveSelf, maxSeconds: 4f);
        Assert.True(sword.currentCooldown == 0f);
        Assert.Equal(SwordState.Idle, sword.currentState);
    }

    [Fact]
    public void An_enemy_less_than_a_unit_ahead_of_the_swords_is_no_target()
    {
        SwordManager m = Started();
        EnemyAhead(11.5f);

        run.Frame();

        Assert.Null(m.EnemyTarget);
    }

    [Fact]
    public void Raising_the_level_restyles_existing_swords_only_up_to_four()
    {
        SwordManager m = Started();
        m.swordType = SwordType.Red;
        m.ChangeAllModel(2);
        Sword sword = m.swordList[0];
        Assert.True(Mesh(sword, 2).ActiveSelf);

        m.ChangeAllModel(6);
        // Level 6 has no effect on a sword already out, which keeps mesh 2. A sword spawned at
        // star 6 gets mesh 4, the highest.
        Assert.True(Mesh(sword, 2).ActiveSelf);

        m.currentStar = 6;
        m.SpawnSword(1);
        Assert.True(Mesh(m.swordList[1], 4).ActiveSelf);
    }

    /// <summary>
    /// The child index under BladePivot is the level, so reordering the meshes or renaming the
    /// pivot breaks these checks.
    /// </summary>
    private static Quiverline.Engine.GameObject Mesh(Sword sword, int level) =>
        sword.model.Transform.Find("BladePivot")!.GetChild(level).GameObject;
}
