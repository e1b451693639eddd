using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.UI.Settings;

/// <summary>
/// The settings screen over the home screen or a paused run: four tabs (sound, display, controls,
/// accessibility), one page shown at a time, each change applied at once. The preferences are
/// written when it closes.
/// </summary>
public sealed class UISettingsScreen : Component
{
    public PlayerSettings settings = null!;

    /// <summary>Takes the volumes; absent in a scene without sound.</summary>
    public AudioManager? audio;

    /// <summary>One button, page and selection mark per <see cref="SettingsTab"/> value.</summary>
    public Button[] tabButtons = [];
    public GameObject[] pages = [];
    public GameObject[] tabMarks = [];

    public Button btnClose = null!;

    /// <summary>The controls page; while it waits for a key, Escape stops the wait instead of closing.</summary>
    public UIControlsPage? controlsPage;

    /// <summary>Every row of every page, so a change reaches what it sets.</summary>
    public List<SettingStepper> steppers = new();
    public List<SettingSwitch> switches = new();

    private int closedFrame = -1;

    public bool IsOpen => GameObject.ActiveSelf;

    public SettingsTab Tab { get; private set; }

    /// <summary>Open, or closed during this frame: a key that closed it must not also act on the screen below.</summary>
    public bool HoldsKeys => IsOpen || closedFrame == Time.FrameCount;

    /// <summary>Runs when the screen is created: binds the tabs, the rows and the close button.</summary>
    protected override void Awake()
    {
        for (int i = 0; i < tabButtons.Length; i++)
        {
            var tab = (SettingsTab)i;
            tabButtons[i].OnClick.AddListener(() => ShowTab(tab));
        }
        btnClose.OnClick.AddListener(Close);
        foreach (SettingStepper stepper in steppers) stepper.OnChanged.AddListener(() => Apply(stepper.setting));
        foreach (SettingSwitch row in switches) row.OnChanged.AddListener(() => Apply(row.setting));
    }

    public void Open()
    {
        if (IsOpen) return;
        GameObject.SetActive(true);
        ShowTab(Tab);
    }

    public void Close()
    {
        if (!IsOpen) return;
        if (controlsPage is { IsWaiting: true })
        {
            controlsPage.CancelWait();
            return;
        }
        closedFrame = Time.FrameCount;
        GameObject.SetActive(false);
        settings.Store.Save();
    }

    public void ShowTab(SettingsTab tab)
    {
        Tab = tab;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == (int)tab);
            tabMarks[i].SetActive(i == (int)tab);
        }
    }

    // What each setting changes beyond its stored value.
    private void Apply(IntSetting setting)
    {
        if (setting == PlayerSettings.MasterVolume || setting == PlayerSettings.MusicVolume || setting == PlayerSettings.EffectsVolume
            || setting == PlayerSettings.MuteUnfocused)
            audio?.ApplyVolumes();
        // Every model wearing a family's materials follows at once; the bow's glow effect from the next run.
        else if (setting == PlayerSettings.TextScale) GameObject.Runtime.UI.TextScale = settings.Share(setting);
        else if (setting == PlayerSettings.ColourBlind) Palette.UseFriendlyColours(settings.IsOn(setting));
        else if (setting == PlayerSettings.ReducedMotion) Palette.UseSoftFlashes(settings.IsOn(setting));
    }
}
