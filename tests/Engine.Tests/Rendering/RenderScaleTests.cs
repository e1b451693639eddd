using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.Tests.Rendering;

public class RenderScaleTests
{
    private static float Run(RenderScale scale, double workMs, int decisions)
    {
        for (int i = 0; i < decisions * RenderScale.FramesPerDecision; i++) scale.Observe(workMs);
        return scale.Value;
    }

    [Theory]
    [InlineData(2.0, 1f)] // a fast machine keeps full sharpness
    [InlineData(6.0, 1f)] // within the budget: nothing changes
    [InlineData(12.0, 0.7f)] // slow frames lower it step by step, never below the floor
    public void Automatic_scale_follows_the_work_of_the_frames(double workMs, float settled)
    {
        var scale = RenderScale.Automatic();
        Assert.Equal(settled, Run(scale, workMs, decisions: 20), 3);
    }

    [Fact]
    public void It_steps_down_while_frames_are_slow_waits_in_between_and_recovers_when_they_are_fast()
    {
        var scale = RenderScale.Automatic();
        Assert.Equal(0.9f, Run(scale, 10.0, decisions: 2), 3);
        Assert.Equal(0.9f, Run(scale, 6.0, decisions: 5), 3); // between the two marks it holds
        Assert.Equal(1f, Run(scale, 3.0, decisions: 5), 3);

        // One slow frame among fast ones is not a trend.
        for (int i = 0; i < RenderScale.FramesPerDecision; i++) scale.Observe(i == 0 ? 40.0 : 3.0);
        Assert.Equal(1f, scale.Value);
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(0.85f)]
    [InlineData(1f)]
    public void A_fixed_scale_never_moves(float value)
    {
        var scale = RenderScale.Fixed(value);
        Assert.Equal(value, Run(scale, 30.0, decisions: 5));
        Assert.Equal(value, Run(scale, 1.0, decisions: 5));
    }

    [Theory]
    [InlineData(0.69f)]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    public void A_fixed_scale_outside_the_range_is_refused(float value) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RenderScale.Fixed(value));
}
