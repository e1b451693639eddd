using System.Globalization;
using System.Numerics;
using Quiverline.Engine.Storage;

namespace Quiverline.Engine.Input;

/// <summary>
/// A session's input as text, one frame-stamped event a line, readable and writable by hand:
/// <code>
/// # comments run from '#' to the end of the line
/// 30  tap PlayButton        # a click on the widget named PlayButton
/// 90  down 540 400          # the pointer goes down at canvas point (540, 400)
/// 95  move 700 400
/// 96  up 700 400
/// 120 key-down RightArrow
/// 150 key-up RightArrow
/// 600 end
/// </code>
/// Frames count from 1 and never go backwards; several lines may share a frame and run in order.
/// </summary>
public sealed class InputScript
{
    private InputScript(string name, IReadOnlyList<InputEntry> entries)
    {
        Name = name;
        Entries = entries;
    }

    /// <summary>An hour of busy input is a few megabytes; a script past this is no script.</summary>
    public const int MaxScriptBytes = 64 * 1024 * 1024;

    /// <summary>The file (or name) the script came from, for messages.</summary>
    public string Name { get; }

    /// <summary>
    /// In file order with frames never decreasing; the player depends on this, as it walks the list
    /// with one index and stops at the first entry whose frame is still to come.
    /// </summary>
    public IReadOnlyList<InputEntry> Entries { get; }

    /// <exception cref="InputScriptException">The file cannot be read or a line is faulty.</exception>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = DataFile.ReadAllText(path, MaxScriptBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            throw new InputScriptException($"{Quoted.OneLine(path)}: the input script cannot be read: {Quoted.OneLine(e.Message)}", e);
        }
        return Parse(text, path);
    }

    /// <exception cref="InputScriptException">A line is faulty; the message names <paramref name="name"/> and the line.</exception>
    public static InputScript Parse(string text, string name)
    {
        var entries = new List<InputEntry>();
        // Starting at 1, the lowest frame ParseLine accepts, lets any valid first line through;
        // equal frames pass too, so 90, 90, 95 is fine while 95, 90 is a fault.
        int lineNumber = 0, lastFrame = 1;
        foreach (string raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so the number in a message
            // matches the file.
            lineNumber++;
            int hash = raw.IndexOf('#');
            // Trim also removes the '\r' that splitting on '\n' leaves behind in files with
            // Windows line ends.
            string line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            InputEntry entry = ParseLine(line, lineNumber, name);
            if (entry.Frame < lastFrame)
                throw Fault(name, lineNumber, $"frame {entry.Frame} comes after frame {lastFrame}; frames must not go backwards");
            lastFrame = entry.Frame;
            entries.Add(entry);
        }
        return new InputScript(name, entries);
    }

    private static InputEntry ParseLine(string line, int lineNumber, string name)
    {
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            throw Fault(name, lineNumber, $"{Quoted.Text(words[0])} is not a frame number (a whole number from 1)");
        if (words.Length < 2) throw Fault(name, lineNumber, "a frame number needs a verb after it");
        if (!InputVerbs.TryParse(words[1], out InputVerb verb))
            throw Fault(name, lineNumber, $"unknown verb {Quoted.Text(words[1])} (verbs: {InputVerbs.All})");
        var entry = new InputEntry(lineNumber, frame, verb);
        ReadOnlySpan<string> args = words.AsSpan(2);
        string word = InputVerbs.Word(verb);
        switch (verb)
        {
            case InputVerb.Down or InputVerb.Move or InputVerb.Up or InputVerb.Tap:
                if (args.Length == 2 && TryNumber(args[0], out float x) && TryNumber(args[1], out float y)) return entry with { Point = new Vector2(x, y) };
                if (args.Length >= 1 && !TryNumber(args[0], out _)) return entry with { Widget = string.Join(' ', args.ToArray()).Trim('"') };
                throw Fault(name, lineNumber, $"{word} needs a point X Y in canvas units or a widget's name");
            case InputVerb.KeyDown or InputVerb.KeyUp:
                return entry with { Code = (int)ParseName<Key>(args, word, "key", name, lineNumber) };
            case InputVerb.PadDown or InputVerb.PadUp:
                return entry with { Code = (int)ParseName<GamepadButton>(args, word, "gamepad button", name, lineNumber) };
            case InputVerb.TouchDown or InputVerb.TouchMove:
                if (args.Length == 3 && TryFinger(args[0], out int id) && TryNumber(args[1], out float tx) && TryNumber(args[2], out float ty))
                    return entry with { Code = id, Point = new Vector2(tx, ty) };
                throw Fault(name, lineNumber, $"{word} needs a finger id and a point X Y in canvas units");
            case InputVerb.TouchUp:
                if (args.Length == 1 && TryFinger(args[0], out int finger)) return entry with { Code = finger };
                throw Fault(name, lineNumber, $"{word} needs a finger id");
            case InputVerb.Scroll:
                if (args.Length == 1 && TryNumber(args[0], out float amount)) return entry with { Amount = amount };
                throw Fault(name, lineNumber, $"{word} needs the wheel's movement (a number)");
            default:
                if (args.Length > 0) throw Fault(name, lineNumber, $"{word} takes nothing after it");
                return entry;
        }
    }

    private static T ParseName<T>(ReadOnlySpan<string> args, string verb, string what, string name, int line) where T : struct, Enum
    {
        // Names only: the enum parser would also take numbers ("-1", "+999") and lists ("A,B") that name no one key.
        if (args.Length == 1 && IsName(args[0]) && Enum.TryParse(args[0], ignoreCase: true, out T value) && Enum.IsDefined(value)
            && Convert.ToInt32(value, CultureInfo.InvariantCulture) != 0)
            return value;
        string names = string.Join(", ", Enum.GetNames<T>()[1..]);
        throw Fault(name, line, args.Length == 1 ? $"unknown {what} {Quoted.Text(args[0])} ({what}s: {names})" : $"{verb} needs one {what} name");
    }

    private static bool IsName(string text)
    {
        if (!char.IsAsciiLetter(text[0])) return false;
        foreach (char c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        }
        return true;
    }

    /// <summary>
    /// float.TryParse accepts "NaN" and "Infinity"; the finite check keeps them out of points and
    /// scroll amounts.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryFinger(string text, out int id) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id);

    internal static InputScriptException Fault(string name, int line, string fault) => new($"{Quoted.OneLine(name)}:{line}: {fault}");
}
