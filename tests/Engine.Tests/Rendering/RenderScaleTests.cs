using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.Tests.Rendering;

public class RenderScaleTests
{
    // A machine as the scale sees it: the drawing's and the whole frame's milliseconds at a scale.
    private delegate (double Work, double Frame) Machine(float scale);

    // Frames bound by the world's pixels: both the drawing and the frame shrink with the pixel count.
    private static Machine PixelBound(double fullMs) => s => (fullMs * s * s, 2.0 + fullMs * s * s);

    // Frames bound elsewhere (vertex work, the present): a smaller scale saves next to nothing.
    private static Machine BoundElsewhere(double ms) => s => (ms, ms + 4.0 - s);

    private static float Run(RenderScale scale, Machine machine, int decisions, List<float>? seen = null)
    {
        int frames = decisions * RenderScale.FramesPerDecision;
        for (int i = 0; i < frames; i++)
        {
            (double work, double frame) = machine(scale.Value);
            scale.Observe(work, frame);
            seen?.Add(scale.Value);
        }
        return scale.Value;
    }

    [Theory]
    [InlineData(2.0, 1f)] // a fast machine keeps full sharpness
    [InlineData(6.0, 1f)] // within the budget: nothing changes
    [InlineData(12.0, 0.8f)] // slow pixels: lowered step by step while each step pays, until the drawing fits the budget
    [InlineData(40.0, 0.7f)] // never below the floor
    public void Automatic_scale_follows_frames_whose_cost_is_the_pixels(double fullMs, float settled)
    {
        var scale = RenderScale.Automatic();
        Assert.Equal(settled, Run(scale, PixelBound(fullMs), decisions: 40), 3);
    }

    [Fact]
    public void A_smaller_scale_that_does_not_shorten_the_frame_is_given_up_and_not_tried_again_at_once()
    {
        var scale = RenderScale.Automatic();
        var seen = new List<float>();

        Run(scale, BoundElsewhere(12.0), decisions: 60, seen);

        Assert.Equal(1f, scale.Value);
        Assert.Equal(RenderScale.Max - RenderScale.TrialStep, seen.Min(), 3);
        // Only a trial's frames now and then are drawn smaller.
        Assert.True(seen.Count(v => v < 1f) < seen.Count / 10, $"{seen.Count(v => v < 1f)} of {seen.Count} frames blurred");
    }

    [Fact]
    public void A_lowered_scale_goes_back_up_once_it_no_longer_pays()
    {
        var scale = RenderScale.Automatic();
        Assert.Equal(0.8f, Run(scale, PixelBound(12.0), decisions: 40), 3);

        // The pixels got cheap relative to the rest (another scene): every step up is tried and kept.
        Assert.Equal(1f, Run(scale, BoundElsewhere(7.0), decisions: 3 * RenderScale.DecisionsBetweenTrials + 10), 3);
    }

    [Fact]
    public void One_slow_frame_among_fast_ones_is_not_a_trend()
    {
        var scale = RenderScale.Automatic();
        for (int i = 0; i < RenderScale.SettleFrames + RenderScale.FramesPerDecision; i++) scale.Observe(i == 5 ? 40.0 : 3.0, 16.7);
        Assert.Equal(1f, scale.Value);
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(0.85f)]
    [InlineData(1f)]
    public void A_fixed_scale_never_moves(float value)
    {
        var scale = RenderScale.Fixed(value);
        Assert.Equal(value, Run(scale, PixelBound(30.0), decisions: 5));
        Assert.Equal(value, Run(scale, PixelBound(1.0), decisions: 5));
    }

    [Theory]
    [InlineData(0.69f)]
    [InlineData(1.01f)]
    [InlineData(float.NaN)]
    public void A_fixed_scale_outside_the_range_is_refused(float value) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RenderScale.Fixed(value));
}
