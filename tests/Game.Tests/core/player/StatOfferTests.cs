/*
 * Checks how the player turns an award id and a value into a stat change, a call to the sword or
 * dog side, or an event name. The constructor runs one frame and then puts recording doubles in
 * place of the sword and dog managers, so the tests compare lists of calls instead of real swords
 * and dogs. xUnit builds a new instance for each test case, so the recorders start empty and no
 * stat carries over.
 */
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.Tests.Core.Player;

public sealed class StatOfferTests : IDisposable
{
    private readonly RunFixture run = new();
    private readonly SwordCalls swords = new();
    private readonly DogCalls dogs = new();

    public StatOfferTests()
    {
        run.Frame();
        run.Player.swordManager = swords;
        run.Player.dogManager = dogs;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Arrow_offers_change_their_stats()
    {
        PlayerInfo p = run.Player;

        p.TakeChoiceAward(1, 5f);
        p.TakeChoiceAward(2, 2f);
        p.TakeChoiceAward(3, 30f);
        p.TakeMobAward(4, 1.5f);

        // The five floats are compared as one tuple through ToleranceComparer, because plain tuple
        // equality would fail on a rounding error in a single stat.
        Assert.Equal((15f, 12f, 15.6f, 40f, 7.5f), (p.BaseArrowDamage, p.ArrowDistance, p.MaxDistance, p.ArrowFrequency, p.ArrowSpeed), new ToleranceComparer());
        Assert.Contains(16, run.Data.GameData.PlayerData.Achievement.AchievementUnlocked);
    }

    [Fact]
    public void Dodge_offers_add_whole_points()
    {
        // The fraction is dropped, not rounded: 10.7 counts as 10, so the second award of 10 ends
        // at 20 and not 21. The rate grows more slowly than the points, from 0.000761 at 10 to
        // 0.000969 at 20.
        run.Player.TakeChoiceAward(6, 10.7f);
        Assert.Equal(0.000761f, run.Player.DodgeRate, 6);

        run.Player.TakeMobAward(6, 10f);
        Assert.Equal(20, run.Player.Dodge);
        Assert.Equal(0.000969f, run.Player.DodgeRate, 6);
    }

    [Fact]
    public void Sword_offers_go_to_the_swords_and_a_zero_cooldown_changes_nothing()
    {
        run.Player.TakeChoiceAward(7, 0.9f);
        // A factor of 0 must leave no entry in the list, which is why four calls are expected from
        // five awards. The 2.9 below reaches SpawnSword as 2.
        run.Player.TakeChoiceAward(7, 0f);
        run.Player.TakeChoiceAward(8, 2.9f);
        run.Player.TakeChoiceAward(9, 0.5f);
        run.Player.TakeChoiceAward(10, 1f);

        Assert.Equal(["cooldown 0.9", "spawn 2", "damage 0.5", "distance 1"], swords.Calls);
    }

    [Fact]
    public void Only_a_chest_brings_a_dog()
    {
        // The same id and value do nothing as a choice award, while the mob award asks for one dog
        // at star 1 with merging on.
        run.Player.TakeChoiceAward(11, 1f);
        Assert.Empty(dogs.Calls);

        run.Player.TakeMobAward(11, 1f);
        Assert.Equal([(1, 1, true)], dogs.Calls);
    }

    /// <summary>
    /// Id 7 logs the cut in percent, so a factor of 0.9 gives 10 and 0 gives 100. Id 9 writes 0.5
    /// as z5 while id 2 keeps 0.5, and the 123 passed for id 5 does not appear in its name. Ids 11
    /// and 99 give null.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, 0, "choose_option_adamage_stat_5")]
    [InlineData(2, 0.5f, 0, "choose_option_adistance_stat_0.5")]
    [InlineData(3, 2f, 0, "choose_option_afrequnecy_stat_2")]
    [InlineData(5, 123f, 13, "choose_option_health_stat_2")]
    [InlineData(7, 0.9f, 0, "choose_option_scooldown_stat_10")]
    [InlineData(7, 0f, 0, "choose_option_scooldown_stat_100")]
    [InlineData(9, 0.5f, 0, "choose_option_sdamage_stat_z5")]
    [InlineData(9, 2f, 0, "choose_option_sdamage_stat_2")]
    [InlineData(11, 1f, 0, null)]
    [InlineData(99, 1f, 0, null)]
    public void Booster_events_name_the_stat_and_its_logged_value(int id, float value, int wave, string? name)
    {
        Assert.Equal(name, PlayerInfo.ChoiceEventName(id, value, wave));
    }

    private sealed class SwordCalls : ISwordAwards
    {
        public List<string> Calls { get; } = new();
        public void ScaleCooldown(float factor) => Calls.Add($"cooldown {factor}");
        public void SpawnSword(int count) => Calls.Add($"spawn {count}");
        public void AddSwordDamage(float value) => Calls.Add($"damage {value}");
        public void AddSwordDistance(float value) => Calls.Add($"distance {value}");
        /// <summary>
        /// Counts recorded calls of every kind, not swords spawned.
        /// </summary>
        public int SwordCount => Calls.Count;
        public void SetSwordType(SwordType type) => Calls.Add($"type {type}");
        public void LevelUp() => Calls.Add("level");
        public void ScaleSwordDamage(float factor) => Calls.Add($"damage x{factor}");
        public void AddSwordSpeed(float value) => Calls.Add($"speed {value}");
    }

    private sealed class DogCalls : IDogAwards
    {
        public List<(int, int, bool)> Calls { get; } = new();
        public void SpawnDog(int count, int star, bool merge) => Calls.Add((count, star, merge));
        /// <summary>
        /// Recorded as a count of -1, which keeps it apart from the SpawnDog entries in the same
        /// list.
        /// </summary>
        public void X2Dog() => Calls.Add((-1, 0, false));
        public int DogCount() => Calls.Count;
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float, float, float)>
    {
        public bool Equals((float, float, float, float, float) a, (float, float, float, float, float) b) =>
            Close(a.Item1, b.Item1) && Close(a.Item2, b.Item2) && Close(a.Item3, b.Item3) && Close(a.Item4, b.Item4) && Close(a.Item5, b.Item5);

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float, float, float, float) obj) => 0;

        private static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-4f;
    }
}
