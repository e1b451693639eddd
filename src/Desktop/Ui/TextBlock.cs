using System.Text;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// One label's text ready to draw: its codepoints (the form raylib draws from, so no per-call
/// string marshalling), colour runs and line breaks. Rebuilt only when the label's
/// <see cref="RichText.Version"/> changes; lines only when the width, size or wrap changes.
/// </summary>
public sealed class TextBlock
{
    private int version = -1;
    private float layoutWidth = float.NaN;
    private bool layoutWrap;

    private int[] codepoints = new int[16];
    private float[] prefix = new float[17];
    private Run[] runs = new Run[2];
    private Line[] lines = new Line[2];

    /// <summary>Codepoints of the plain text; only the first <see cref="Count"/> are used.</summary>
    public int[] Codepoints => codepoints;

    public int Count { get; private set; }

    public ReadOnlySpan<Run> Runs => runs.AsSpan(0, RunCount);

    public int RunCount { get; private set; }

    public ReadOnlySpan<Line> Lines => lines.AsSpan(0, LineCount);

    public int LineCount { get; private set; }

    /// <summary>Brings the codepoints and runs up to date with <paramref name="text"/>.</summary>
    public void Sync(RichText text, FontAtlas font)
    {
        if (text.Version == version) return;
        version = text.Version;
        layoutWidth = float.NaN;
        string plain = text.Plain;
        Span<int> charToCodepoint = plain.Length < 512 ? stackalloc int[plain.Length + 1] : new int[plain.Length + 1];
        Count = 0;
        for (int i = 0; i < plain.Length;)
        {
            Rune.DecodeFromUtf16(plain.AsSpan(i), out Rune rune, out int used);
            for (int k = 0; k < used; k++) charToCodepoint[i + k] = Count;
            Grow(Count + 1);
            codepoints[Count] = rune.Value;
            prefix[Count + 1] = prefix[Count] + (rune.Value == '\n' ? 0f : font.Advance(rune.Value));
            Count++;
            i += used;
        }
        charToCodepoint[plain.Length] = Count;

        IReadOnlyList<TextRun> source = text.Runs;
        if (runs.Length < source.Count) runs = new Run[source.Count];
        RunCount = source.Count;
        for (int r = 0; r < source.Count; r++)
        {
            TextRun run = source[r];
            runs[r] = new Run(charToCodepoint[run.Start], charToCodepoint[run.Start + run.Length], run.Color);
        }
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> (base size units) when wrapping; always at newlines.</summary>
    public void Layout(float maxWidth, bool wrap)
    {
        if (maxWidth == layoutWidth && wrap == layoutWrap) return;
        layoutWidth = maxWidth;
        layoutWrap = wrap;
        LineCount = 0;
        int lineStart = 0;
        int lastSpace = -1;
        for (int i = 0; i < Count; i++)
        {
            int c = codepoints[i];
            if (c == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                lastSpace = -1;
                continue;
            }
            bool overflows = wrap && c != ' ' && i > lineStart && prefix[i + 1] - prefix[lineStart] > maxWidth;
            if (overflows)
            {
                // Break after the last space when the line has one; a single long word breaks where it overflows.
                int end = lastSpace > lineStart ? lastSpace : i;
                AddLine(lineStart, end);
                lineStart = end == i ? i : end + 1;
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
        }
        AddLine(lineStart, Count);
    }

    /// <summary>Advance (base size units) from codepoint <paramref name="start"/> to <paramref name="end"/>.</summary>
    public float Width(int start, int end) => prefix[end] - prefix[start];

    private void AddLine(int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && codepoints[visibleEnd - 1] == ' ') visibleEnd--;
        if (LineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[LineCount++] = new Line(start, visibleEnd, Width(start, visibleEnd));
    }

    private void Grow(int needed)
    {
        if (needed < codepoints.Length) return;
        int size = Math.Max(needed + 1, codepoints.Length * 2);
        Array.Resize(ref codepoints, size);
        Array.Resize(ref prefix, size + 1);
    }

    public readonly record struct Run(int Start, int End, Quiverline.Engine.Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
