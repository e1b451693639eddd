using Quiverline.Engine.Input;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// The window's keys behind each key of the engine's key set, derived from the set itself so a key
/// the game may read is always fed: both shift, control and alt keys feed one key each, the keypad's
/// digits and Enter feed the main ones.
/// </summary>
internal static class DeviceKeys
{
    /// <summary>Every (window key, engine key) pair, each engine key but <see cref="Key.None"/> at least once.</summary>
    public static readonly (KeyboardKey Device, Key Game)[] All = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            KeyboardKey[] device = Of(key);
            if (device.Length == 0) throw new InvalidOperationException($"The window feeds no key for {key}.");
            foreach (KeyboardKey d in device) pairs.Add((d, key));
        }
        return [.. pairs];
    }

    private static KeyboardKey[] Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => [KeyboardKey.A + (key - Key.A)],
        >= Key.Digit0 and <= Key.Digit9 => [KeyboardKey.Zero + (key - Key.Digit0), KeyboardKey.Kp0 + (key - Key.Digit0)],
        >= Key.F1 and <= Key.F12 => [KeyboardKey.F1 + (key - Key.F1)],
        Key.LeftArrow => [KeyboardKey.Left],
        Key.RightArrow => [KeyboardKey.Right],
        Key.UpArrow => [KeyboardKey.Up],
        Key.DownArrow => [KeyboardKey.Down],
        Key.Escape => [KeyboardKey.Escape],
        Key.Space => [KeyboardKey.Space],
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        Key.Backspace => [KeyboardKey.Backspace],
        Key.Tab => [KeyboardKey.Tab],
        Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
        Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
        Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
        _ => [],
    };
}
