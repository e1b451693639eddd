using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Settings;

/// <summary>
/// The controls page: for each action its key and its gamepad button. Pressing one waits for the next
/// key (or button), which becomes the binding unless another action holds it; then the line under the
/// rows says which, and nothing changes. Escape cancels the wait. Reset puts every default back.
/// </summary>
public sealed class UIControlsPage : Component, IUpdatable
{
    public ControlBindings controls = null!;

    /// <summary>By <see cref="ControlAction"/> value.</summary>
    public Button[] keyButtons = [], padButtons = [];
    public Label[] keyTexts = [], padTexts = [];

    public Button btnReset = null!;

    /// <summary>What the page asks for or why a binding was refused.</summary>
    public LocalizedLabel message = null!;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    private ControlAction? waitingFor;
    private bool waitingForPad;
    private int waitFrom;

    public bool IsWaiting => waitingFor is not null;

    /// <summary>Runs when the page is created: binds its buttons.</summary>
    protected override void Awake()
    {
        for (int i = 0; i < keyButtons.Length; i++)
        {
            var action = (ControlAction)i;
            keyButtons[i].OnClick.AddListener(() => Wait(action, pad: false));
            padButtons[i].OnClick.AddListener(() => Wait(action, pad: true));
        }
        btnReset.OnClick.AddListener(Reset);
    }

    /// <summary>Runs each time the page is shown.</summary>
    protected override void OnEnable()
    {
        waitingFor = null;
        Say("");
        Refresh();
    }

    /// <summary>Every frame while waiting: the first key or button pressed after the one that started the wait.</summary>
    public void Update()
    {
        if (waitingFor is not { } action || Time.FrameCount <= waitFrom) return;
        InputState input = GameObject.Runtime.Input;
        if (waitingForPad)
        {
            foreach (GamepadButton button in Buttons)
            {
                if (button != GamepadButton.None && input.GetButtonDown(button)) Bind(action, null, button);
            }
            return;
        }
        foreach (Key key in Keys)
        {
            if (key != Key.None && key != Key.Escape && input.GetKeyDown(key)) Bind(action, key, GamepadButton.None);
        }
    }

    /// <summary>Stops waiting for a key (Escape on the screen).</summary>
    public void CancelWait()
    {
        waitingFor = null;
        Say("");
    }

    public void Wait(ControlAction action, bool pad)
    {
        if (waitingFor is not null) return;
        waitingFor = action;
        waitingForPad = pad;
        waitFrom = Time.FrameCount;
        Say(pad ? SettingsTexts.PressButton : SettingsTexts.PressKey);
    }

    private void Bind(ControlAction action, Key? key, GamepadButton button)
    {
        if (waitingFor is null) return;
        waitingFor = null;
        if (key is { } k && Array.IndexOf(ControlBindings.ReservedKeys, k) >= 0)
        {
            Say(SettingsTexts.KeyReserved, KeyText(k));
            return;
        }
        ControlAction? holder = key is { } pressed ? controls.BindKey(action, pressed) : controls.BindButton(action, button);
        if (holder is { } other)
        {
            string taken = key is { } used ? KeyText(used) : button.ToString();
            Say(SettingsTexts.KeyTaken, taken, GameObject.Runtime.Localization.Get(LocaleTables.Settings, SettingsTexts.Actions[(int)other]));
            return;
        }
        Say("");
        Refresh();
    }

    private void Reset()
    {
        waitingFor = null;
        controls.ResetToDefaults();
        Say(SettingsTexts.ResetDone);
        Refresh();
    }

    private void Refresh()
    {
        for (int i = 0; i < keyTexts.Length; i++)
        {
            var action = (ControlAction)i;
            keyTexts[i].Text = KeyText(controls.KeyOf(action));
            GamepadButton button = controls.ButtonOf(action);
            padTexts[i].Text = button == GamepadButton.None ? "-" : button.ToString();
        }
    }

    private void Say(string entry, string first = "", string second = "")
    {
        message.GameObject.SetActive(entry.Length > 0);
        if (entry.Length == 0) return;
        message.Key = entry;
        message.SetArgument("0", first);
        message.SetArgument("1", second);
    }

    /// <summary>A key as the page shows it: digits as the digit, the rest by name.</summary>
    public static string KeyText(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
