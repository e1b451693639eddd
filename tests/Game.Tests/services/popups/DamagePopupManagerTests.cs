/*
 * Exercises the popup manager through the numbers it hangs under an enemy's transform: their text,
 * style, throttling, animation and return to the pool. The constructor builds a manager with two
 * 0.2 second windows and steps the harness until both have filled, so a test starts with one
 * damage and one lifesteal number ready to show. Tests spawn through the manager, advance time
 * with the harness and read the active labels back with Shown. A number that shows uses up its
 * window, so a test that wants a second one of that kind must step time, set the counter or zero
 * the limit.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Tests.Services.Popups;

public sealed class DamagePopupManagerTests
{
    private const float Window = 0.2f;

    private readonly Harness harness = new();
    private readonly DamagePopupManager manager;
    private readonly Transform enemyA, enemyB;

    public DamagePopupManagerTests()
    {
        harness.Runtime.MakeCurrent();
        enemyA = new GameObject("enemy A").Transform;
        enemyB = new GameObject("enemy B").Transform;
        harness.Build(() =>
        {
            DamagePopupManager m = DamagePopupManagerRecipe.Create(harness.Runtime);
            m.timeLimitShopDamagePopup = Window;
            m.timeLimitShopLifestealPopup = Window;
        });
        manager = DamagePopupManager.Instance!;
        // Both windows start closed: the first numbers may show once they have filled.
        harness.Step(Window);
    }

    /// <summary>The numbers showing under <paramref name="parent"/>.</summary>
    private static List<WorldLabel> Shown(Transform parent)
    {
        var shown = new List<WorldLabel>();
        // Goes by ActiveSelf and not by the child count, so an inactive label left under the
        // parent is not taken for a shown one.
        for (int i = 0; i < parent.ChildCount; i++)
        {
            GameObject child = parent.GetChild(i).GameObject;
            if (child.ActiveSelf) shown.Add(child.GetComponent<WorldLabel>()!);
        }
        return shown;
    }

    // Each kind differs by more than its colour: "!" for a critical arrow, a smaller number for a sword, a light rim for a pet.
    [Theory]
    [InlineData(12.7f, ColorType.Red, "-12", 1, DamagePopupTemplates.DamageFontSize, true)]
    [InlineData(12.7f, ColorType.Orange, "-12", 2, DamagePopupTemplates.DamageFontSize, false)]
    [InlineData(3f, ColorType.Blue, "-3", 0, DamagePopupTemplates.SwordFontSize, false)]
    [InlineData(1250f, ColorType.White, "-1250!", 3, DamagePopupTemplates.DamageFontSize, false)]
    public void A_hit_shows_its_whole_damage_in_its_weapon_colour_and_style(float damage, ColorType type, string text, int colourEntry, float size, bool lightRim)
    {
        // A pooled number used for another kind before keeps nothing of it.
        manager.SpawnDamagePopup(enemyA, 5f, type == ColorType.Red ? ColorType.Blue : ColorType.Red);
        // Recycling by hand frees the number at once, so the next spawn can reuse it while it
        // still carries the other kind's style.
        harness.Runtime.Pool.Recycle(Assert.Single(Shown(enemyA)).GameObject);
        // The first spawn used up the window. Setting the counter to its limit reopens it without
        // stepping time, so the label below is read before any animation has changed its scale.
        manager.timeCountShowDamage = manager.timeLimitShopDamagePopup;

        manager.SpawnDamagePopup(enemyA, damage, type);

        WorldLabel label = Assert.Single(Shown(enemyA));
        // The fraction is cut off, not rounded: 12.7 shows as -12.
        Assert.Equal(text, label.Text);
        // The entries of textColor are blue 0, red 1, orange 2 and white 3.
        Assert.Equal(manager.textColor[colourEntry], label.Color);
        Assert.Equal(new Vector3(0.5f), label.Transform.LocalScale);
        Assert.Equal(size, label.FontSize);
        Assert.Equal(lightRim ? DamagePopupTemplates.PetOutline : Color.Black, label.OutlineColor);
    }

    [Theory]
    [InlineData(0.9f, ColorType.Blue)]
    [InlineData(-0.5f, ColorType.Red)]
    [InlineData(40f, ColorType.None)]
    public void A_hit_below_1_or_without_colour_shows_nothing_and_leaves_the_window_open(float damage, ColorType type)
    {
        manager.SpawnDamagePopup(enemyA, damage, type);
        Assert.Empty(Shown(enemyA));

        // No time passes between the two hits, so had the refused one used up the window, this one
        // would be throttled and show nothing.
        manager.SpawnDamagePopup(enemyA, 5f, ColorType.Blue);
        Assert.Equal("-5", Assert.Single(Shown(enemyA)).Text);
    }

    [Fact]
    public void The_damage_window_is_shared_by_every_enemy_and_runs_on_game_time()
    {
        manager.SpawnDamagePopup(enemyA, 10f, ColorType.Blue);
        manager.SpawnDamagePopup(enemyB, 10f, ColorType.Blue);
        Assert.Empty(Shown(enemyB));

        // At time scale 0 the five seconds stepped next add nothing to the window, which they
        // would otherwise fill 25 times over.
        Time.TimeScale = 0f;
        harness.Step(5f);
        manager.SpawnDamagePopup(enemyB, 10f, ColorType.Blue);
        Assert.Empty(Shown(enemyB));

        Time.TimeScale = 1f;
        harness.Step(Window);
        manager.SpawnDamagePopup(enemyB, 10f, ColorType.Blue);
        Assert.Single(Shown(enemyB));
    }

    [Fact]
    public void A_damage_number_grows_fades_and_dips_to_the_right_then_returns_to_the_pool()
    {
        float dur = manager.TextAnimDur;
        manager.SpawnDamagePopup(enemyA, 10f, ColorType.White);
        WorldLabel label = Assert.Single(Shown(enemyA));
        Assert.Equal(1f, label.Color.A);

        harness.Step(dur / 2f);
        Transform t = label.Transform;
        // The hop ends at a height of 0.3, so a straight line would be at 0.15 halfway; a lower
        // value shows the curve.
        Assert.True(t.LocalPosition.Y < 0.15f, $"the hop dips below its straight line, at {t.LocalPosition}");
        Assert.InRange(t.LocalScale.X, 0.55f, 0.9f);

        // The extra frame carries the animation past its end. The number is then fully transparent
        // at its end point, but still active.
        harness.Step(dur / 2f + harness.FrameTime);
        Assert.Equal(0.8f, t.LocalPosition.X, 4);
        Assert.Equal(0.3f, t.LocalPosition.Y, 4);
        Assert.Equal(0f, label.Color.A);
        Assert.Single(Shown(enemyA));

        // The faded number lingers before it is recycled; after this further half duration it is
        // the one free object in the pool.
        harness.Step(dur / 2f);
        Assert.Empty(Shown(enemyA));
        Assert.Equal(1, harness.Runtime.Pool.CountFree(manager.damagePopup));
    }

    [Theory]
    [InlineData(1.5f, "+1")]
    [InlineData(2.18f, "+2")]
    [InlineData(28.14f, "+28")]
    [InlineData(1234.5f, "+1234")]
    public void A_lifesteal_heal_shows_a_whole_number_like_a_damage_number_rises_and_returns_by_itself(float heal, string text)
    {
        manager.SpawnLifestealPopup(enemyA, heal);
        WorldLabel label = Assert.Single(Shown(enemyA));
        Assert.Equal(text, label.Text);

        harness.Step(DamagePopupTemplates.LifestealSeconds / 2f);
        Assert.True(label.Transform.LocalPosition.Y > 0f);
        Assert.InRange(label.Color.A, 0.01f, 0.99f);

        // Unlike a damage number, a lifesteal number does not linger: it is gone within a frame of
        // its lifetime.
        harness.Step(DamagePopupTemplates.LifestealSeconds / 2f + harness.FrameTime);
        Assert.Empty(Shown(enemyA));
    }

    [Fact]
    public void Lifesteal_numbers_are_throttled_and_a_heal_below_one_shows_none()
    {
        manager.SpawnLifestealPopup(enemyA, 0f);
        manager.SpawnLifestealPopup(enemyA, 0.9f);
        // The heals of 0 and 0.9 left the window open, so this 2 gets through and closes it for
        // the 3 that follows.
        manager.SpawnLifestealPopup(enemyA, 2f);
        manager.SpawnLifestealPopup(enemyA, 3f);

        Assert.Equal("+2", Assert.Single(Shown(enemyA)).Text);
    }

    [Fact]
    public void Showing_numbers_in_steady_state_allocates_nothing()
    {
        // Zero limits let the calls past the throttle, so the measured run really spawns numbers.
        manager.timeLimitShopDamagePopup = 0f;
        manager.timeLimitShopLifestealPopup = 0f;
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                manager.SpawnDamagePopup(i % 2 == 0 ? enemyA : enemyB, 1 + i % 40, (ColorType)(1 + i % 4));
                // Heals run from 0.25 to 2 in quarter steps, so three calls in every eight take
                // the path that shows nothing.
                manager.SpawnLifestealPopup(enemyA, 0.25f * (i % 8 + 1));
                harness.Frame();
            }
        }
        // A warm-up run: filling the pool and compiling the code allocate, and that must be over
        // before measuring starts.
        Play(240);

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
