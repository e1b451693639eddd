namespace Quiverline.Engine.UI;

/// <summary>Measures text the way the host's font draws it, so labels can fit text before it is drawn. Sizes and results share one unit.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of plain text at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance from one line to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}

/// <summary>Headless stand-in: every character is 0.55 of the size wide, lines are 1.2 sizes apart.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * 0.55f * fontSize;

    public float LineHeight(float fontSize) => 1.2f * fontSize;
}
