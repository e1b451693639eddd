/*
 * Short pattern strings are parsed and compared with the notes or velocities they stand for, and
 * malformed ones must name the step at fault.
 */
using Quiverline.Game.Content.Sound.Music;

namespace Quiverline.Game.Tests.Content.Sound.Music;

public sealed class PatternTests
{
    [Fact]
    public void Melody_text_gives_notes_with_holds_rests_and_bar_marks_ignored()
    {
        // The bar mark takes up no step, so -1 starts at step 4, and its two holds make it three
        // steps long.
        List<Pattern.Step> steps = Pattern.Melody("0 - 2 . | -1 - - 7");

        Assert.Equal([new(0, 2, 0), new(2, 1, 2), new(4, 3, -1), new(7, 1, 7)], steps);
    }

    /// <summary>
    /// A hold needs a sounding note just before it, so it fails at the start and after a rest.
    /// </summary>
    [Theory]
    [InlineData("- 0", "\"-\" at step 0")]
    [InlineData("0 . -", "\"-\" at step 2")]
    [InlineData("0 x 2", "\"x\" at step 1")]
    public void Malformed_melody_text_names_the_step_at_fault(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => Pattern.Melody(text));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Rhythm_text_gives_a_velocity_per_step_and_rejects_unknown_marks()
    {
        Assert.Equal([1f, 0f, 0.78f, 0.45f], Pattern.Rhythm("X.xo"));
        Assert.Contains("\"?\" at step 2", Assert.Throws<FormatException>(() => Pattern.Rhythm("X.?")).Message);
    }
}
