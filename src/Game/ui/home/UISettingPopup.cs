using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Engine.UI;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// The settings popup: sound effects, music, damage numbers and the language. Every change goes into
/// the save's settings at once and takes effect at once; the save is written when the popup closes.
/// </summary>
public sealed class UISettingPopup : Component
{
    public UIToggleHandleSetting ToggleSound = null!;
    public UIToggleHandleSetting ToggleMusic = null!;
    public UIToggleHandleSetting ToggleDamageDisplay = null!;

    /// <summary>Option i is the i-th language of the localisation.</summary>
    public Dropdown LanguageSetting = null!;

    public Button? _btnClose;

    /// <summary>The player data whose settings the popup shows and the audio service they switch; set with the scene.</summary>
    public ScreenServices services = null!;

    private PlayerIngameSetting Setting => services.Data.GameData.PlayerData.GameSetting;

    /// <summary>Runs when the object is created: the close button hides the popup.</summary>
    protected override void Awake() => _btnClose?.OnClick.AddListener(() => GameObject.SetActive(false));

    public void InitSetting()
    {
        LoadSettingData();
        OnToggleSettingEvent();
    }

    /// <summary>Puts the stored settings into the controls (without writing them back) and applies the stored language.</summary>
    public void LoadSettingData()
    {
        PlayerIngameSetting setting = Setting;
        Load(ToggleDamageDisplay, setting.DamageDisplay);
        Load(ToggleSound, setting.SoundOn);
        Load(ToggleMusic, setting.MusicOn);

        Runtime runtime = GameObject.Runtime;
        LanguageChoice.Apply(runtime, setting, SystemLanguage.Detect());
        IReadOnlyList<LanguageInfo> languages = runtime.Localization.Languages;
        LanguageSetting.ClearOptions();
        var names = new string[languages.Count];
        for (int i = 0; i < names.Length; i++) names[i] = languages[i].Name;
        LanguageSetting.AddOptions(names);
        LanguageSetting.SetValueWithoutNotify(setting.SelectLanguageID);
    }

    public void OnToggleSettingEvent()
    {
        ToggleSound._toggle.OnValueChanged.AddListener(_ => ApplyToggleSoundSetting());
        ToggleMusic._toggle.OnValueChanged.AddListener(_ => ApplyToggleMusicSetting());
        ToggleDamageDisplay._toggle.OnValueChanged.AddListener(_ => ApplyToggleDamageDisplaySetting());
        LanguageSetting.OnValueChanged.AddListener(_ => ApplySelectLanguage());
    }

    public void ApplyToggleSoundSetting()
    {
        Setting.SoundOn = ToggleSound._toggle.IsOn;
        services.Audio.CheckSound();
    }

    public void ApplyToggleMusicSetting()
    {
        Setting.MusicOn = ToggleMusic._toggle.IsOn;
        services.Audio.CheckMusic();
    }

    public void ApplyToggleDamageDisplaySetting()
    {
        Setting.DamageDisplay = ToggleDamageDisplay._toggle.IsOn;
    }

    public void ApplySelectLanguage()
    {
        Setting.SelectLanguageID = LanguageSetting.Value;
        LanguageChoice.Select(GameObject.Runtime, LanguageSetting.Value);
    }

    /// <summary>Runs when the popup closes: writes the save and the preferences.</summary>
    protected override void OnDisable()
    {
        services.Data.SaveData();
        GameObject.Runtime.Preferences.Save();
    }

    private static void Load(UIToggleHandleSetting toggle, bool value)
    {
        toggle._toggle.SetIsOnWithoutNotify(value);
        toggle.OnToggle();
    }
}
