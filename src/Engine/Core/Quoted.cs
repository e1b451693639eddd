using System.Globalization;
using System.Text;

namespace Quiverline.Engine;

/// <summary>
/// Text from outside the game (the command line, a script, a file's name or contents) made safe for a
/// message: its control characters, line separators and lone surrogates escaped, so every message stays
/// one line and nothing from outside reaches the terminal as a control sequence.
/// </summary>
public static class Quoted
{
    /// <summary>The value in double quotes, escaped.</summary>
    public static string Text(string value) => Append(new StringBuilder(value.Length + 2).Append('"'), value).Append('"').ToString();

    /// <summary>The value escaped, without quotes (a file's name at the head of a message).</summary>
    public static string OneLine(string value) => NeedsEscape(value) ? Append(new StringBuilder(value.Length + 8), value).ToString() : value;

    private static bool NeedsEscape(string value)
    {
        foreach (char c in value)
        {
            if (c is '"' or '\\' or '\u2028' or '\u2029' || char.IsControl(c) || char.IsSurrogate(c)) return true;
        }
        return false;
    }

    private static StringBuilder Append(StringBuilder text, string value)
    {
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    bool paired = char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]);
                    if (paired)
                    {
                        text.Append(c).Append(value[++i]);
                    }
                    else if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }
                    break;
            }
        }
        return text;
    }
}
