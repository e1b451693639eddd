/*
 * Checks FontFileMeasurer on the installed system font by comparing widths with one another, so no
 * font-specific numbers are needed.
 */
using Quiverline.Engine.UI;

namespace Quiverline.Game.Tests.UI.Settings;

public sealed class FontFileMeasurerTests
{
    [SkippableFact]
    public void The_system_font_measures_each_letter_by_its_own_width_and_the_no_break_space_as_a_space()
    {
        FontFileMeasurer? font = FontFileMeasurer.OfSystem();
        Skip.If(font is null, "No system font: the game draws with its built-in one and the layout checks use the estimate.");

        // Fails if all letters shared one width; the font's path is the failure message.
        Assert.True(font.MeasureWidth("WWWW", 40f) > 2f * font.MeasureWidth("iiii", 40f), font.Path);
        Assert.Equal(font.MeasureWidth("a b", 40f), font.MeasureWidth("a\u00A0b", 40f));
        // Widths scale with the size; a character the game does not load measures as its "?".
        Assert.Equal(2f * font.MeasureWidth("Quiverline", 20f), font.MeasureWidth("Quiverline", 40f), 3);
        Assert.Equal(font.MeasureWidth("?", 40f), font.MeasureWidth("\u4E00", 40f));
        // Both give 40 * 1.2 = 48, so layouts keep their line heights whichever measurer is used.
        Assert.Equal(EstimatedTextMeasurer.Instance.LineHeight(40f), font.LineHeight(40f));
    }
}
