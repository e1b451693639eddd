/*
 * Checks the easing curves as plain functions from progress to value. One sweep holds all eases to
 * shared rules, and the other tests pin single points or the special shape of the overshooting and
 * flashing curves.
 */
using Quiverline.Engine.Tweening;

namespace Quiverline.Engine.Tests.Tweening;

public class EaseCurvesTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_stays_finite_between(Ease ease)
    {
        // The ends are compared exactly, because a tween must land on its target and not just near
        // it.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        for (int i = 1; i < 100; i++)
        {
            float v = EaseCurves.Evaluate(ease, i / 100f);
            // The bounds are wider than 0 to 1 to leave room for curves that overshoot.
            Assert.True(float.IsFinite(v) && v > -1f && v < 2f, $"{ease} at {i / 100f} gave {v}");
        }
    }

    /// <summary>
    /// Unset follows the out-quad curve: at 0.5, 1 - 0.5 * 0.5 = 0.75. OutCubic gives 1 - 0.125 =
    /// 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_the_end_on_the_way(Ease ease)
    {
        float max = 0f;
        for (int i = 1; i < 100; i++) max = MathF.Max(max, EaseCurves.Evaluate(ease, i / 100f));
        Assert.True(max > 1f);
    }

    [Fact]
    public void Flash_dips_back_to_the_start_between_flashes()
    {
        Assert.Equal(0f, EaseCurves.Evaluate(Ease.Flash, 0.5f), 5);
        Assert.True(EaseCurves.Evaluate(Ease.InFlash, 2f / 3f) > 0.4f);
    }
}
