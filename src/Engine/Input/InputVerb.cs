namespace Quiverline.Engine.Input;

/// <summary>What one line of an input script does. Each verb's word is in <see cref="InputVerbs"/>.</summary>
public enum InputVerb
{
    /// <summary>The pointer goes down at a point or on a widget.</summary>
    Down = 0,
    Move = 1,
    Up = 2,

    /// <summary>Down and up before the same frame: a click.</summary>
    Tap = 3,
    KeyDown = 4,
    KeyUp = 5,
    PadDown = 6,
    PadUp = 7,
    TouchDown = 8,
    TouchMove = 9,
    TouchUp = 10,
    Scroll = 11,

    /// <summary>Everything held is let go, as when the window loses focus.</summary>
    ReleaseAll = 12,

    /// <summary>The session ends after this frame.</summary>
    End = 13,
}

/// <summary>The words of the verbs as scripts spell them.</summary>
public static class InputVerbs
{
    private static readonly string[] Words =
    [
        "down", "move", "up", "tap", "key-down", "key-up", "pad-down", "pad-up",
        "touch-down", "touch-move", "touch-up", "scroll", "release-all", "end",
    ];

    public static string Word(InputVerb verb) => Words[(int)verb];

    public static bool TryParse(string word, out InputVerb verb)
    {
        int i = Array.IndexOf(Words, word.ToLowerInvariant());
        verb = (InputVerb)Math.Max(i, 0);
        return i >= 0;
    }

    public static string All => string.Join(", ", Words);
}
