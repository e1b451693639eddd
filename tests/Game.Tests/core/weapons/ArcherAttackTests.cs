/*
 * Fires the archer's bow in a running game and inspects the arrows it leaves in the pool
 * container. The constructor runs one frame to start the run and then stops the map, so that
 * positions change only through the arrows' own flight. From there each test sets the player's
 * values, shoots, and steps the harness when flight or hits matter. Arrow damage, crits, sound
 * spacing, range, piercing and bow switching are covered.
 */
using System.Numerics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Core.Weapons;

public sealed class ArcherAttackTests : IDisposable
{
    private readonly RunFixture run = new();

    public ArcherAttackTests()
    {
        run.Frame();
        run.Map.CanMove = false;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Recycled arrows stay in the container as inactive children, so only active ones count. The
    /// list keeps child order, which the damage comparison relies on, and expects each active child
    /// to carry an Arrow.
    /// </summary>
    private List<Arrow> LiveArrows() =>
        Enumerable.Range(0, run.Game.poolContainer.ChildCount)
            .Select(i => run.Game.poolContainer.GetChild(i).GameObject)
            .Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<Arrow>()!)
            .ToList();

    /// <summary>
    /// The player only accepts a change in units, so the wanted total is turned into a difference,
    /// which may be negative.
    /// </summary>
    private void SetArrowUnits(int units) => run.Player.AddArrowUnits(units - run.Player.ArrowCount);

    /// <summary>
    /// Units are divided by eleven and the remainder goes to the first arrows: 25 = 11 × 2 + 3
    /// gives three arrows of 3 and eight of 2. Up to eleven units there is one arrow per unit, and
    /// zero units fire nothing.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(5, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(11, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(12, new[] { 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(25, new[] { 3, 3, 3, 2, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData(0, new int[0])]
    public void A_shot_spreads_the_arrow_units_over_at_most_eleven_arrows(int units, int[] unitsPerArrow)
    {
        SetArrowUnits(units);

        run.Attack.Shoot();

        float unit = run.Player.ArrowDamage;
        Assert.Equal(unitsPerArrow.Select(u => u * unit), LiveArrows().Select(a => a.damage));
        Assert.All(LiveArrows(), a => Assert.Equal((BulletType.Arrow, 6f, 13f), (a.bulletType, a.moveSpeed, a.maxDistance)));
    }

    [Fact]
    public void A_certain_crit_multiplies_every_arrow_and_marks_it()
    {
        run.Player.CritChance = 1f;
        run.Player.CritDamage = 2.5f;

        run.Attack.Shoot();

        Arrow arrow = Assert.Single(LiveArrows());
        // The expected 25 is the base damage of 10 times the crit factor of 2.5.
        Assert.Equal((BulletType.ArrowCrit, 25f), (arrow.bulletType, arrow.damage));
    }

    [Fact]
    public void Shots_within_half_a_second_play_the_bow_sound_once_and_none_while_paused()
    {
        run.Attack.Shoot();
        run.Attack.Shoot();
        Assert.Single(run.Feedback.Sounds, s => s == SoundFX.BowAcross);

        run.Game.PauseGame();
        run.Attack.Shoot();
        // The two arrows are those of the shots before the pause; the paused shot adds none.
        Assert.Equal(2, LiveArrows().Count);
    }

    [Fact]
    public void An_arrow_flies_ahead_and_is_recycled_one_unit_before_its_range()
    {
        run.Attack.Shoot();
        Arrow arrow = Assert.Single(LiveArrows());

        run.Harness.Step(0.5f);
        Assert.True(arrow.Transform.LocalPosition.Z > 11f);

        run.Harness.Step(2f);
        Assert.False(arrow.GameObject.ActiveSelf);
        // The range is 13, so recycling starts at 12. The extra 0.2 allows for the last frame's
        // movement carrying the arrow past that point.
        Assert.InRange(arrow.Transform.LocalPosition.Z, 12f, 12.2f);
    }

    [Theory]
    [InlineData(0f, new[] { 100f, 0f })]
    [InlineData(0.3f, new[] { 100f, 30f })]
    public void A_piercing_arrow_hurts_every_enemy_on_its_line_at_the_same_reduced_damage(float pierce, float[] taken)
    {
        var section = run.Map.mapList[1];
        BaseEnemy[] enemies = run.ActiveEnemies(section).Take(2).ToArray();
        for (int i = 0; i < 2; i++)
        {
            // With 1000 health both enemies outlive the hit, so the damage can be read from what
            // is left.
            enemies[i].SetInfo(1000f);
            enemies[i].Transform.Position = new Vector3(0f, 1f, 15f + 2f * i);
        }
        // The farther enemy stands at 17, beyond the default range of 13, so the range has to grow
        // before the shot.
        run.Player.ArrowDistance = 20f;
        run.Player.PierceDamage = pierce;

        run.Attack.Shoot();
        // Setting the damage on the flying arrow gives round numbers: the first enemy takes 100
        // and the second 100 × 0.3 = 30, or nothing without piercing.
        LiveArrows()[0].damage = 100f;
        run.Harness.Step(2f);

        Assert.Equal(taken, enemies.Select(e => 1000f - e.HP));
    }

    [Fact]
    public void Switching_the_bow_shows_its_level_picks_the_family_template_and_keeps_the_last_beyond_the_list()
    {
        run.Attack.SwithBow(3, ArrowType.ArrowRed);

        Assert.Equal([false, false, false, true, false, false], run.Bows.Select(b => b.GameObject.ActiveSelf));
        Assert.Same(run.Bows[3], run.Attack.currentBow);
        Assert.Same(run.RedArrows[1], run.Attack.currentArrowPrefab);

        // Level 7 lies beyond the six bows. The last bow is shown, while currentBow stays on the
        // one chosen before.
        run.Attack.SwithBow(7, ArrowType.ArrowBlue);

        Assert.Equal([false, false, false, false, false, true], run.Bows.Select(b => b.GameObject.ActiveSelf));
        Assert.Same(run.Bows[3], run.Attack.currentBow);
    }
}
