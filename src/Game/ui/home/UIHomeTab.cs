using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.UI.Home;

/// <summary>The home tab: play, settings and the rewarded bonus first choice.</summary>
public sealed class UIHomeTab : Component
{
    public const string StartGameEvent = "start_game_home";
    public const string BonusChoiceRewardEvent = "ad_reward_firstchoice";

    /// <summary>Room left on both sides of the bonus caption once it fills the button, in canvas units.</summary>
    public const float BonusCaptionMargin = 60f;

    public Button? _btnPlay;
    public Button? _btnSetting;
    public Button? _btnAdsBonusChoice;
    public GameObject? _menuSetting;

    /// <summary>The player data and the broker; set with the scene.</summary>
    public ScreenServices services = null!;

    /// <summary>The bonus button's caption and advertisement mark, and its colour once bought, so the button shows the bonus waits.</summary>
    public LocalizedLabel? _bonusCaption;
    public GameObject? _bonusAdMark;
    public Color _bonusActiveColor = Color.White, _bonusActiveTextColor = Color.Black;

    /// <summary>The play button's image rectangle, for the guided tutorial.</summary>
#pragma warning disable IDE1006 // the design gives this name letter for letter
    public RectTransform btPlayRect => _btnPlay!.RectTransform;
#pragma warning restore IDE1006

    /// <summary>Runs when the object is created: the home screen always runs at normal speed.</summary>
    protected override void Awake() => Time.TimeScale = 1f;

    /// <summary>Runs before the first update: wires the buttons, then loads and wires the settings.</summary>
    protected override void Start()
    {
        _btnPlay?.OnClick.AddListener(LoadGameScene);
        _btnSetting?.OnClick.AddListener(OpenMenuSetting);
        if (_btnAdsBonusChoice is not null)
        {
            _btnAdsBonusChoice.OnClick.AddListener(AdsBonusFirstChoice);
            if (services.Data.GameData.PlayerData.MainProgress.IsBonusFirstChoice)
                ShowBonusActive();
        }
        _menuSetting?.GetComponent<UISettingPopup>()?.InitSetting();
    }

    public void LoadGameScene()
    {
        GameObject.Runtime.Scenes.LoadScene(SceneIds.Main);
        services.Broker.LogEvent(StartGameEvent);
    }

    public void OpenMenuSetting() => _menuSetting?.SetActive(true);

    public void AdsBonusFirstChoice()
    {
        IScreenBroker sdk = services.Broker;
        if (!sdk.CheckRewardState()) return;
        sdk.RewardSubcribe(SetBonusFirstChoice);
        sdk.ShowRewardAds();
        sdk.LogEvent(BonusChoiceRewardEvent);
    }

    public void SetBonusFirstChoice()
    {
        GameDataManager data = services.Data;
        data.GameData.PlayerData.MainProgress.IsBonusFirstChoice = true;
        data.SaveData();
        ShowBonusActive();
    }

    // Bought: no longer pressable, and it says so in words and colour rather than by a faint dimming.
    private void ShowBonusActive()
    {
        if (_btnAdsBonusChoice is null) return;
        _btnAdsBonusChoice.Interactable = false;
        // Shown at full strength in its own colour, not greyed like a button that cannot be had.
        _btnAdsBonusChoice.DisabledColor = Color.White;
        if (_btnAdsBonusChoice.TargetGraphic is { } face) face.Color = _bonusActiveColor;
        _bonusAdMark?.SetActive(false);
        if (_bonusCaption is null) return;
        _bonusCaption.Key = HomeTexts.BonusChoiceActive;
        if (_bonusCaption.GetComponent<Label>() is { } text)
        {
            text.Color = _bonusActiveTextColor;
            // Dark on gold needs no outline; and with the advertisement mark gone the caption takes the whole button.
            text.OutlineWidth = 0f;
            if (text.Transform.Parent is RectTransform area)
            {
                area.AnchoredPosition = System.Numerics.Vector2.Zero;
                area.SizeDelta = _btnAdsBonusChoice.RectTransform.SizeDelta - new System.Numerics.Vector2(BonusCaptionMargin, 0f);
            }
        }
    }
}
