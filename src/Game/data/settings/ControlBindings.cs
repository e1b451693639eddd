using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Storage;

namespace Quiverline.Game.Data;

/// <summary>
/// The key and the gamepad button of each <see cref="ControlAction"/>, kept in the preferences as texts
/// ("bind_steer_left" = "LeftArrow", "bind_pad_steer_left" = "DPadLeft"). A key or button serves one
/// action only: binding one that another action holds is refused. A few second keys stay on top of the
/// bindings while nothing else is bound to them (A and D steer, Space takes, the left stick steers).
/// Read once and kept in arrays, so asking in a frame costs no look-up or text. One instance per scene,
/// shared by what reads the controls and the settings screen that changes them.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>Every action, in the order of the controls page.</summary>
    public static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    /// <summary>Keys the host keeps for itself (fullscreen) and the menus' way back, which no action may take.</summary>
    public static readonly Key[] ReservedKeys = [Key.F11, Key.Tab];

    private static readonly Key[] DefaultKeys = [Key.LeftArrow, Key.RightArrow, Key.Escape, Key.Digit1, Key.Digit2, Key.Digit3, Key.R, Key.Enter];
    private static readonly GamepadButton[] DefaultButtons =
    [
        GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.Start, GamepadButton.None, GamepadButton.None, GamepadButton.None,
        GamepadButton.West, GamepadButton.South,
    ];
    private static readonly Key[] SecondKeys = [Key.A, Key.D, Key.None, Key.None, Key.None, Key.None, Key.None, Key.Space];
    private static readonly GamepadButton[] SecondButtons =
    [
        GamepadButton.LeftStickLeft, GamepadButton.LeftStickRight, GamepadButton.None, GamepadButton.None, GamepadButton.None,
        GamepadButton.None, GamepadButton.None, GamepadButton.None,
    ];

    private readonly PreferencesStore store;
    private readonly Key[] keys = new Key[Actions.Length];
    private readonly GamepadButton[] buttons = new GamepadButton[Actions.Length];

    public ControlBindings(PreferencesStore store)
    {
        this.store = store;
        for (int i = 0; i < Actions.Length; i++)
        {
            keys[i] = Read(KeyName(Actions[i]), DefaultKeys[i]);
            buttons[i] = Read(ButtonName(Actions[i]), DefaultButtons[i]);
        }
        DropDuplicates();
    }

    public static string KeyName(ControlAction action) => "bind_" + Snake(action);

    public static string ButtonName(ControlAction action) => "bind_pad_" + Snake(action);

    public Key KeyOf(ControlAction action) => keys[(int)action];

    public GamepadButton ButtonOf(ControlAction action) => buttons[(int)action];

    /// <summary>Held this frame, by its key, its button or a free second key.</summary>
    public bool Held(InputState input, ControlAction action)
    {
        int i = (int)action;
        return input.GetKey(keys[i]) || input.GetButton(buttons[i]) || SecondKeyHeld(input, i);
    }

    /// <summary>Pressed this frame, by its key, its button or a free second key.</summary>
    public bool Pressed(InputState input, ControlAction action)
    {
        int i = (int)action;
        return input.GetKeyDown(keys[i]) || input.GetButtonDown(buttons[i])
            || SecondKeys[i] != Key.None && !IsBound(SecondKeys[i]) && input.GetKeyDown(SecondKeys[i]);
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; null when done, else the action that holds it already.</summary>
    /// <exception cref="ArgumentException">The key is one no action may take.</exception>
    public ControlAction? BindKey(ControlAction action, Key key)
    {
        if (key == Key.None || Array.IndexOf(ReservedKeys, key) >= 0) throw new ArgumentException($"{key} cannot be bound.", nameof(key));
        int holder = Array.IndexOf(keys, key);
        if (holder >= 0 && holder != (int)action) return (ControlAction)holder;
        keys[(int)action] = key;
        store.SetString(KeyName(action), key.ToString());
        return null;
    }

    /// <summary>Binds <paramref name="button"/> to <paramref name="action"/>; null when done, else the action that holds it already.</summary>
    public ControlAction? BindButton(ControlAction action, GamepadButton button)
    {
        if (button == GamepadButton.None) throw new ArgumentException("No button to bind.", nameof(button));
        int holder = Array.IndexOf(buttons, button);
        if (holder >= 0 && holder != (int)action) return (ControlAction)holder;
        buttons[(int)action] = button;
        store.SetString(ButtonName(action), button.ToString());
        return null;
    }

    /// <summary>Every binding back to its default, the stored ones removed.</summary>
    public void ResetToDefaults()
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            keys[i] = DefaultKeys[i];
            buttons[i] = DefaultButtons[i];
            store.DeleteKey(KeyName(Actions[i]));
            store.DeleteKey(ButtonName(Actions[i]));
        }
    }

    public bool IsBound(Key key) => Array.IndexOf(keys, key) >= 0;

    private bool SecondKeyHeld(InputState input, int i)
    {
        Key second = SecondKeys[i];
        if (second != Key.None && !IsBound(second) && input.GetKey(second)) return true;
        GamepadButton stick = SecondButtons[i];
        return stick != GamepadButton.None && Array.IndexOf(buttons, stick) < 0 && input.GetButton(stick);
    }

    private T Read<T>(string name, T fallback) where T : struct, Enum
    {
        if (!store.HasKey(name)) return fallback;
        string text = store.GetString(name, "");
        if (Enum.TryParse(text, ignoreCase: false, out T value) && Enum.IsDefined(value) && !(value is Key k && (k == Key.None || Array.IndexOf(ReservedKeys, k) >= 0)))
            return value;
        Log.Error($"The preference \"{name}\" holds {store.Describe(name)}, not the name of a {typeof(T).Name}; it is back at its default, {fallback}.");
        store.DeleteKey(name);
        return fallback;
    }

    // Two actions stored on one key (a file edited by hand): the later one goes back to its default, or to nothing.
    private void DropDuplicates()
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            for (int j = 0; j < i; j++)
            {
                if (keys[j] == keys[i] && keys[i] != Key.None)
                {
                    Key kept = Array.IndexOf(keys, DefaultKeys[i]) < 0 ? DefaultKeys[i] : Key.None;
                    Log.Error($"The preferences bind {keys[i]} to both \"{KeyName(Actions[j])}\" and \"{KeyName(Actions[i])}\"; the second is back at {kept}.");
                    keys[i] = kept;
                    store.DeleteKey(KeyName(Actions[i]));
                }
                if (buttons[j] == buttons[i] && buttons[i] != GamepadButton.None)
                {
                    GamepadButton kept = Array.IndexOf(buttons, DefaultButtons[i]) < 0 ? DefaultButtons[i] : GamepadButton.None;
                    Log.Error($"The preferences bind {buttons[i]} to both \"{ButtonName(Actions[j])}\" and \"{ButtonName(Actions[i])}\"; the second is back at {kept}.");
                    buttons[i] = kept;
                    store.DeleteKey(ButtonName(Actions[i]));
                }
            }
        }
    }

    private static string Snake(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => "steer_left",
        ControlAction.SteerRight => "steer_right",
        ControlAction.Pause => "pause",
        ControlAction.Slot1 => "slot_1",
        ControlAction.Slot2 => "slot_2",
        ControlAction.Slot3 => "slot_3",
        ControlAction.Reroll => "reroll",
        _ => "take",
    };
}
