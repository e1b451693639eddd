/*
 * Checks how an ordinary enemy reacts to hits: who gets credit for the damage, healing, sounds,
 * the health label and the model's pulse. The constructor builds one run, takes the first active
 * enemy of the second section and stops the track, and the tests then hit that enemy directly.
 * Results are read from the fixture's recorded feedback, damage record and player.
 */
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Core.Enemies;

public sealed class BaseEnemyTests : IDisposable
{
    private readonly RunFixture run = new();
    private readonly BaseEnemy enemy;
    private readonly Enviroment section;

    /// <summary>
    /// A frame has to run before the map's sections are read. Sounds are cleared last, so the tests
    /// count only those from their own hits.
    /// </summary>
    public BaseEnemyTests()
    {
        run.Frame();
        section = run.Map.mapList[1];
        enemy = run.ActiveEnemies(section).First();
        run.Map.CanMove = false;
        run.Harness.Step(0.2f);
        run.Feedback.Sounds.Clear();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_killing_arrow_counts_whole_heals_from_the_health_left_drops_a_chest_and_resets()
    {
        // The hit of 30 exceeds the 20 health left, so at Lifesteal 1 the archer gains 20, from 50
        // to 70, while the record still gets the full 30. The enemy then resets to 100, not to the
        // 20 set here.
        enemy.SetInfo(20f);
        run.Player.Lifesteal = 1f;
        run.Player.HP = 50f;

        enemy.TakeDamage(30f, BulletType.Arrow);

        Assert.Equal([(30f, BulletType.Arrow)], run.Feedback.Damages);
        Assert.Equal(30f, run.Record.CurrentRecord.ArrowDamage);
        Assert.Equal(70f, run.Player.HP);
        Assert.Single(section.chessArr, c => c.GameObject.ActiveSelf);
        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.Equal(100f, enemy.HP);
    }

    /// <summary>
    /// The four numbers are the expected arrow, sword, dog and dragon sums. A critical arrow shows
    /// a number yet adds to none of them.
    /// </summary>
    [Theory]
    [InlineData(BulletType.Sword, 0f, 25f, 0f, 0f, true)]
    [InlineData(BulletType.Dog, 0f, 0f, 25f, 0f, true)]
    [InlineData(BulletType.Dragon, 0f, 0f, 0f, 25f, true)]
    [InlineData(BulletType.ArrowCrit, 0f, 0f, 0f, 0f, true)]
    [InlineData(BulletType.None, 0f, 0f, 0f, 0f, false)]
    public void Each_source_feeds_only_its_own_sum_and_only_plain_arrows_heal(BulletType source, float arrow, float sword, float dog, float dragon, bool number)
    {
        enemy.SetInfo(100f);
        run.Player.Lifesteal = 1f;

        enemy.TakeDamage(25f, source);

        var r = run.Record.CurrentRecord;
        Assert.Equal((arrow, sword, dog, dragon), (r.ArrowDamage, r.SwordDamage, r.DogDamage, r.DragonDamage));
        Assert.Equal(100f, run.Player.HP);
        Assert.Equal(number, run.Feedback.Damages.Count == 1);
        Assert.Equal([SoundFX.EnemyGetHit], run.Feedback.Sounds);
    }

    [Fact]
    public void Hits_within_the_effect_spacing_give_one_sound_per_enemy()
    {
        BaseEnemy other = run.ActiveEnemies(section).Skip(1).First();

        // Three hits give two sounds: the spacing is kept per enemy, so the repeated hit is silent
        // but the other enemy still sounds.
        enemy.TakeDamage(1f, BulletType.Sword);
        enemy.TakeDamage(1f, BulletType.Sword);
        other.TakeDamage(1f, BulletType.Sword);

        Assert.Equal(2, run.Feedback.Sounds.Count);
    }

    /// <summary>
    /// 0.2 shows as 1, so an enemy with a sliver of health does not read 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "1")]
    [InlineData(1500.2f, "1.5K")]
    [InlineData(5e9f, "5B")]
    public void The_health_label_rounds_up_in_the_short_format(float health, string shown)
    {
        enemy.SetInfo(health);

        enemy.UpdateHPUI();

        Assert.Equal(shown, enemy.hpTxt!.Text);
    }

    [Fact]
    public void A_hit_pulses_the_model_once_and_it_settles_back()
    {
        var rest = enemy.modelScale.LocalScale;

        enemy.TakeDamage(1f, BulletType.Sword);
        run.Harness.Step(0.1f);
        // The second hit lands 0.1 s after the first. The exact match with the rest scale shows
        // that repeated hits do not leave the model enlarged.
        enemy.TakeDamage(1f, BulletType.Sword);
        run.Harness.Step(0.3f);

        Assert.False(enemy.isScaling);
        Assert.Equal(rest, enemy.modelScale.LocalScale);
    }
}
