/*
 * Bisects between two font sizes, taking all text metrics from the caller's measurer and keeping
 * no state between calls. FitSize probes sizes through Fits, which splits the text at newlines
 * and, when wrapping, has WrappedLines count each paragraph's lines. The search relies on text
 * that fits at one size also fitting at smaller ones.
 */
namespace Quiverline.Engine.UI;

/// <summary>Finds the largest font size at which plain text fits a box, wrapping at spaces the way the host does.</summary>
public static class TextFitter
{
    /// <summary>
    /// Ten halvings narrow the range to 1/1024 of its width: between 10 and 60, to about 0.05.
    /// </summary>
    private const int SearchSteps = 10;

    public static float FitSize(ReadOnlySpan<char> text, float width, float height, bool wrap, float minSize, float maxSize, ITextMeasurer measurer)
    {
        if (maxSize < minSize) maxSize = minSize;
        if (Fits(text, maxSize, width, height, wrap, measurer)) return maxSize;
        float low = minSize, high = maxSize;
        for (int i = 0; i < SearchSteps; i++)
        {
            float mid = (low + high) * 0.5f;
            if (Fits(text, mid, width, height, wrap, measurer)) low = mid;
            else high = mid;
        }
        // When no probe fits this is minSize, at which the text may still overflow.
        return low;
    }

    public static bool Fits(ReadOnlySpan<char> text, float size, float width, float height, bool wrap, ITextMeasurer measurer)
    {
        int lines = 0;
        while (true)
        {
            int newline = text.IndexOf('\n');
            ReadOnlySpan<char> paragraph = newline < 0 ? text : text[..newline];
            int count = wrap ? WrappedLines(paragraph, size, width, measurer) : (measurer.MeasureWidth(paragraph, size) <= width ? 1 : -1);
            if (count < 0) return false;
            // A wrapped empty paragraph counts as one line, so "a\n\nb" needs the height of three.
            lines += count;
            if (newline < 0) break;
            text = text[(newline + 1)..];
        }
        return lines * measurer.LineHeight(size) <= height + 0.01f;
    }

    /// <summary>Lines a paragraph needs when wrapped at spaces, or -1 when a single word is wider than the box.</summary>
    private static int WrappedLines(ReadOnlySpan<char> paragraph, float size, float width, ITextMeasurer measurer)
    {
        int lines = 1;
        int lineStart = 0;
        int index = 0;
        while (index < paragraph.Length)
        {
            int wordStart = index;
            while (wordStart < paragraph.Length && paragraph[wordStart] == ' ') wordStart++;
            if (wordStart == paragraph.Length) break;
            int wordEnd = wordStart;
            while (wordEnd < paragraph.Length && paragraph[wordEnd] != ' ') wordEnd++;
            // Measured from the line's start, so spaces between words count towards the width but
            // trailing ones don't.
            if (measurer.MeasureWidth(paragraph[lineStart..wordEnd], size) > width)
            {
                if (measurer.MeasureWidth(paragraph[wordStart..wordEnd], size) > width) return -1;
                if (lineStart != wordStart)
                {
                    lines++;
                    lineStart = wordStart;
                }
            }
            index = wordEnd;
        }
        return lines;
    }
}
