/*
 * Pins down the archer's stats: starting values, damage, revival, lifesteal, and the limits and
 * achievements tied to health, firing rate and range. Each test calls Started, which runs the
 * first frame, and then sets a property or calls a method on PlayerInfo. Setting a stat can have
 * side effects, such as new label text, an unlocked achievement or a changed animation speed, and
 * the tests read those from the fixture.
 */
using Quiverline.Game.Core.Player;

namespace Quiverline.Game.Tests.Core.Player;

public sealed class PlayerInfoTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The upgrade level must be written before the first frame, because the starting health is
    /// worked out from it then. Level 0 gives 100 and level 3 gives 400.
    /// </summary>
    private PlayerInfo Started(int healthLevel = 0)
    {
        run.Upgrades[0] = healthLevel;
        run.Frame();
        return run.Player;
    }

    private List<int> Unlocked => run.Data.GameData.PlayerData.Achievement.AchievementUnlocked;

    [Fact]
    public void A_fresh_save_starts_with_the_base_stats()
    {
        PlayerInfo p = Started();

        Assert.Equal((100f, 100f, 10f, 10f, 6f, 10f, 13f, 1), (p.HP, p.MaxHP, p.BaseArrowDamage, p.ArrowFrequency, p.ArrowSpeed, p.ArrowDistance, p.MaxDistance, p.ArrowCount));
        Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f), (p.CritChance, p.CritDamage, p.Lifesteal, p.PierceDamage, p.ReduceImpactDamage, p.DodgeRate));
        Assert.Equal("100", run.Player.playerUI!.playerHP!.Text);
    }

    [Fact]
    public void Health_upgrades_raise_the_start_health_and_its_peak()
    {
        PlayerInfo p = Started(healthLevel: 3);

        Assert.Equal(400f, p.HP);
        Assert.Equal(400f, p.MaxHP);
    }

    [Fact]
    public void Impact_reduction_removes_its_share_and_zero_health_is_death()
    {
        PlayerInfo p = Started();
        p.ReduceImpactDamage = 0.25f;

        // A quarter of the 40 is removed, so 30 is lost and 70 remains. The next hit takes exactly
        // that 70, and reaching 0 already counts as death.
        p.TakeDamage(40f);
        Assert.Equal(70f, p.HP);

        p.ReduceImpactDamage = 0f;
        p.TakeDamage(70f);
        Assert.Equal(0f, p.HP);
        Assert.Contains(2, Unlocked);
        Assert.True(run.ReviveScreen.ActiveSelf);
    }

    [Fact]
    public void Damage_is_dropped_while_the_run_is_paused()
    {
        PlayerInfo p = Started();
        run.Game.PauseGame();

        p.TakeDamage(50f);

        Assert.Equal(100f, p.HP);
    }

    [Fact]
    public void A_revive_restores_seventy_percent_of_the_peak_and_shields_for_three_seconds_of_game_time()
    {
        PlayerInfo p = Started();
        p.Lifesteal = 1f;
        p.HP = 90f;
        // At Lifesteal 1 the heal is the full 60, so 90 becomes 150 and sets a new peak. The
        // revive gives 70 percent of that peak, 105, and not of the starting 100.
        p.LifeSteal(60f);
        Assert.Equal(150f, p.MaxHP);
        Assert.Equal([60f], run.Feedback.Lifesteals);
        p.TakeDamage(1000f);

        run.Game.Revive();
        Assert.Equal(105f, p.HP, 3);

        // The hit at 2.9 s is absorbed. At 3.1 s the shield is gone and the same hit takes 105
        // down to 55.
        run.Harness.Step(2.9f);
        p.TakeDamage(50f);
        Assert.Equal(105f, p.HP, 3);
        Assert.True(p.shieldFX!.ActiveSelf);

        run.Harness.Step(0.2f);
        Assert.False(p.shieldFX.ActiveSelf);
        p.TakeDamage(50f);
        Assert.Equal(55f, p.HP, 3);
    }

    [Fact]
    public void A_non_positive_lifesteal_changes_health_without_a_number()
    {
        PlayerInfo p = Started();
        // The rate is applied even when negative: 20 x -0.5 takes 10 from the 100 health, but no
        // heal number is shown.
        p.Lifesteal = -0.5f;

        p.LifeSteal(20f);

        Assert.Equal(90f, p.HP);
        Assert.Empty(run.Feedback.Lifesteals);
    }

    /// <summary>
    /// The limit is strict, so exactly 10000 does not unlock it.
    /// </summary>
    [Theory]
    [InlineData(10000f, false)]
    [InlineData(10001f, true)]
    public void Health_above_ten_thousand_unlocks_its_achievement(float health, bool unlocked)
    {
        PlayerInfo p = Started();

        p.HP = health;

        Assert.Equal(unlocked, Unlocked.Contains(15));
    }

    [Fact]
    public void Health_beyond_the_range_of_an_int_still_shows()
    {
        PlayerInfo p = Started();

        // An int ends at 2,147,483,647, so converting this value to one for the label would not
        // give 3B.
        p.HP = 3e9f;

        Assert.Equal("3B", p.playerUI!.playerHP!.Text);
    }

    /// <summary>
    /// The animation runs at a tenth of the firing rate, up to a limit of 6: 25 gives 2.5 and 40
    /// gives 4, but 80 gives 6 and not 8.
    /// </summary>
    [Theory]
    [InlineData(25f, new int[0], 2.5f)]
    [InlineData(40f, new[] { 16 }, 4f)]
    [InlineData(80f, new[] { 16, 17 }, 6f)]
    public void The_firing_rate_drives_the_attack_animation_and_its_achievements(float frequency, int[] unlocked, float animationSpeed)
    {
        PlayerInfo p = Started();
        Assert.Equal(1f, run.Attack.animator!.GetFloat("AttackSpeed"));

        p.ArrowFrequency = frequency;

        Assert.Equal(unlocked, Unlocked.Where(id => id is 16 or 17));
        Assert.Equal(animationSpeed, run.Attack.animator.GetFloat("AttackSpeed"));
    }

    /// <summary>
    /// The range is rounded up to a whole number and does not drop below its current 10, so 10.5
    /// becomes 11 and 9 changes nothing. Flight distance keeps the starting ratio of 13 to 10, as
    /// in 11 x 1.3 = 14.3.
    /// </summary>
    [Theory]
    [InlineData(12f, 12f, 15.6f)]
    [InlineData(10.5f, 11f, 14.3f)]
    [InlineData(9f, 10f, 13f)]
    public void Range_grows_in_whole_steps_keeping_the_flight_distance_in_proportion(float asked, float range, float distance)
    {
        PlayerInfo p = Started();

        p.ArrowDistance = asked;

        Assert.Equal(range, p.ArrowDistance);
        Assert.Equal(distance, p.MaxDistance, 4);
    }

    [Fact]
    public void Dodge_points_give_a_logarithmic_rate()
    {
        PlayerInfo p = Started();

        p.AddDodge(10);

        Assert.Equal(0.000761f, p.DodgeRate, 6);
    }
}
