using System.Numerics;
using System.Text;
using Quiverline.Engine.UI;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Measures text with the host's font, the same way <see cref="TextRenderer"/> lays it out, so the
/// UI can size labels and wrap lists. Registered as the UI's text measurer.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontAtlas font;

    public RaylibTextMeasurer(FontAtlas font) => this.font = font;

    /// <summary>Width of the widest line and height of all lines, in pixels at <paramref name="fontSize"/>; tags are not parsed.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0f) return Vector2.Zero;
        float scale = fontSize / font.BaseSize;
        float widest = 0f, line = 0f;
        int lines = 1;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out Rune rune, out int used);
            text = text[used..];
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += font.Advance(rune.Value);
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest * scale, (lines - 1) * FontAtlas.LineHeight(fontSize) + fontSize);
    }

    public Vector2 Measure(string text, float fontSize) => Measure(text.AsSpan(), fontSize);

    public float LineHeight(float fontSize) => FontAtlas.LineHeight(fontSize);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Measure(text, fontSize).X;
}
