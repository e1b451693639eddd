using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;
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

    private static PlayerIngameSetting? Setting => GameDataManager.HasInstance ? GameDataManager.Instance!.GameData.PlayerData.GameSetting : null;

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
        PlayerIngameSetting setting = Setting ?? new PlayerIngameSetting();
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
        if (Setting is { } setting) setting.SoundOn = ToggleSound._toggle.IsOn;
        AudioManager.Instance?.CheckSound();
    }

    public void ApplyToggleMusicSetting()
    {
        if (Setting is { } setting) setting.MusicOn = ToggleMusic._toggle.IsOn;
        AudioManager.Instance?.CheckMusic();
    }

    public void ApplyToggleDamageDisplaySetting()
    {
        if (Setting is { } setting) setting.DamageDisplay = ToggleDamageDisplay._toggle.IsOn;
    }

    public void ApplySelectLanguage()
    {
        if (Setting is { } setting) setting.SelectLanguageID = LanguageSetting.Value;
        LanguageChoice.Select(GameObject.Runtime, LanguageSetting.Value);
    }

    /// <summary>Runs when the popup closes: writes the save and the preferences.</summary>
    protected override void OnDisable()
    {
        if (!GameDataManager.HasInstance) return;
        GameDataManager.Instance!.SaveData();
        GameObject.Runtime.Preferences.Save();
    }

    private static void Load(UIToggleHandleSetting toggle, bool value)
    {
        toggle._toggle.SetIsOnWithoutNotify(value);
        toggle.OnToggle();
    }
}
