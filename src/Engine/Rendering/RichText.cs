namespace Quiverline.Engine.Rendering;

/// <summary>
/// A label's text split into runs of one colour. Tags: &lt;color=#RGB&gt;, &lt;color=#RRGGBB&gt;,
/// &lt;color=#RRGGBBAA&gt; or a colour name (white, black, red, green, blue, yellow, cyan, magenta,
/// orange, grey) ... &lt;/color&gt;; nested tags restore the outer colour. Anything that is not a
/// well-formed tag (an unknown tag, a bad colour, a closing tag with nothing open, a '&lt;' without
/// '&gt;') is kept as text. A run without a colour uses the label's; a run with its own colour keeps
/// it, with its alpha multiplied by the label's (so fades apply). Parsed only when the text
/// changes; <see cref="Version"/> tells caches to rebuild.
/// </summary>
public sealed class RichText
{
    private readonly List<TextRun> runs = new(2);
    private readonly List<Color?> stack = new(2);
    private readonly System.Text.StringBuilder plain = new();

    public string Source { get; private set; } = "";

    /// <summary>The text with its tags removed.</summary>
    public string Plain { get; private set; } = "";

    public IReadOnlyList<TextRun> Runs => runs;

    public int Version { get; private set; }

    /// <summary>Re-parses when <paramref name="text"/> differs from the current source; returns whether it did.</summary>
    public bool Set(string? text)
    {
        text ??= "";
        if (ReferenceEquals(text, Source) || text == Source) return false;
        Source = text;
        Parse(text);
        Version++;
        return true;
    }

    private void Parse(string text)
    {
        runs.Clear();
        stack.Clear();
        plain.Clear();
        Color? current = null;
        int runStart = 0;
        bool tagged = false;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out bool closing, out Color tagColor) && (!closing || stack.Count > 0))
            {
                AddRun(runStart, current);
                if (closing)
                {
                    current = stack[^1];
                    stack.RemoveAt(stack.Count - 1);
                }
                else
                {
                    stack.Add(current);
                    current = tagColor;
                }
                runStart = plain.Length;
                tagged = true;
                i = end;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        AddRun(runStart, current);
        // PERF: text without tags is its own plain text; pooled labels that change text often (damage numbers) then copy nothing.
        Plain = tagged ? plain.ToString() : text;
    }

    private void AddRun(int start, Color? color)
    {
        int length = plain.Length - start;
        if (length > 0) runs.Add(new TextRun(start, length, color));
    }

    private static bool TryTag(string text, int at, out int end, out bool closing, out Color color)
    {
        color = default;
        closing = false;
        end = text.IndexOf('>', at);
        if (end < 0) return false;
        ReadOnlySpan<char> tag = text.AsSpan(at + 1, end - at - 1);
        end++;
        if (tag.SequenceEqual("/color")) return closing = true;
        if (!tag.StartsWith("color=")) return false;
        ReadOnlySpan<char> value = tag[6..].Trim('"');
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color);
        return TryNamedColor(value, out color) || Color.TryParseHex(value, out color);
    }

    private static bool TryNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        Color? named = name switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "cyan" => new Color(0f, 1f, 1f),
            "magenta" => new Color(1f, 0f, 1f),
            "orange" => new Color(1f, 0.5f, 0f),
            "grey" or "gray" => Color.Gray,
            _ => null,
        };
        color = named ?? default;
        return named is not null;
    }
}

/// <summary>A stretch of <see cref="RichText.Plain"/> drawn in one colour (null: the label's colour).</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color);
