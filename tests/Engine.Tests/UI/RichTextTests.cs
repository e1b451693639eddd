/*
 * Checks how RichText turns markup into plain text plus coloured runs, and when it parses again.
 * The theory feeds a source string through Set, then cuts Plain by the Start and Length of the
 * runs, so the offsets are tested along with the colours. The fact watches the result of Set and
 * Version across repeated and null input.
 */
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.Tests.UI;

public class RichTextTests
{
    // Runs written as text|colour, colour "-" for the label's own.
    [Theory]
    [InlineData("Arrow: <color=#ff6060>12K</color>", "Arrow: 12K", "Arrow: |-", "12K|#FF6060FF")]
    [InlineData("a<color=#f00>b<color=#00ff0080>c</color>d</color>e", "abcde", "a|-", "b|#FF0000FF", "c|#00FF0080", "d|#FF0000FF", "e|-")]
    [InlineData("<color=red>hot</color> and <color=\"#0000ff\">cold</color>", "hot and cold", "hot|#FF0000FF", " and |-", "cold|#0000FFFF")]
    [InlineData("5 <color=#zz0000>x</color> < 6", "5 <color=#zz0000>x</color> < 6", "5 <color=#zz0000>x</color> < 6|-")]
    [InlineData("<b>bold</b></color> <color=#fff", "<b>bold</b></color> <color=#fff", "<b>bold</b></color> <color=#fff|-")]
    public void Colour_tags_split_runs_and_anything_malformed_stays_text(string source, string plain, params string[] runs)
    {
        var text = new RichText();
        text.Set(source);

        Assert.Equal(plain, text.Plain);
        Assert.Equal(runs, text.Runs.Select(r => $"{text.Plain.Substring(r.Start, r.Length)}|{Hex(r.Color)}"));
    }

    [Fact]
    public void Parsing_happens_only_when_the_text_changes()
    {
        var text = new RichText();
        Assert.True(text.Set("<color=#fff>1</color>"));
        int version = text.Version;
        // Equal text is reported as no change and leaves Version alone, while null then counts as
        // a change and reads back as empty text.
        Assert.False(text.Set("<color=#fff>" + "1</color>"));
        Assert.Equal(version, text.Version);
        Assert.True(text.Set(null));
        Assert.Equal("", text.Plain);
    }

    /// <summary>
    /// Rounds the scaled channels, as truncating could turn 127.99 into 7F instead of 80.
    /// </summary>
    private static string Hex(Color? c) => c is { } v
        ? $"#{(int)MathF.Round(v.R * 255):X2}{(int)MathF.Round(v.G * 255):X2}{(int)MathF.Round(v.B * 255):X2}{(int)MathF.Round(v.A * 255):X2}"
        : "-";
}
