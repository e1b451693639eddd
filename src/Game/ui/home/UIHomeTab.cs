using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.UI.Home;

/// <summary>The home tab: play, settings and the rewarded bonus first choice.</summary>
public sealed class UIHomeTab : Component
{
    public const string StartGameEvent = "start_game_home";
    public const string BonusChoiceRewardEvent = "ad_reward_firstchoice";

    public Button? _btnPlay;
    public Button? _btnSetting;
    public Button? _btnAdsBonusChoice;
    public GameObject? _menuSetting;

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
            if (GameDataManager.HasInstance && GameDataManager.Instance!.GameData.PlayerData.MainProgress.IsBonusFirstChoice)
                _btnAdsBonusChoice.Interactable = false;
        }
        _menuSetting?.GetComponent<UISettingPopup>()?.InitSetting();
    }

    public void LoadGameScene()
    {
        GameObject.Runtime.Scenes.LoadScene(SceneIds.Main);
        if (SDKCaller.In(GameObject.Runtime) is { } sdk) sdk.LogEvent(StartGameEvent);
    }

    public void OpenMenuSetting() => _menuSetting?.SetActive(true);

    public void AdsBonusFirstChoice()
    {
        if (SDKCaller.In(GameObject.Runtime) is not { } sdk || !sdk.CheckRewardState()) return;
        sdk.RewardSubcribe(SetBonusFirstChoice);
        sdk.ShowRewardAds();
        sdk.LogEvent(BonusChoiceRewardEvent);
    }

    public void SetBonusFirstChoice()
    {
        if (GameDataManager.Instance is { } data)
        {
            data.GameData.PlayerData.MainProgress.IsBonusFirstChoice = true;
            data.SaveData();
        }
        if (_btnAdsBonusChoice is not null) _btnAdsBonusChoice.Interactable = false;
    }
}
