using System.Globalization;
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The end-of-run screen: the wave's gold counting into the gold display, the score, the advertisement
/// that raises the gold, and the ways on (play again, home). The run controller has stored the record,
/// paid the wave's gold and saved before it switches this screen on, so leaving from here loses nothing.
/// </summary>
public sealed class UIEndGame : Component, IUpdatable
{
    /// <summary>Up to this much gold the advertisement doubles it; above, it adds this much.</summary>
    public const int AdBonusThreshold = 20;

    /// <summary>Unclaimed achievement gold from which the tutorial points at the upgrades.</summary>
    public const int TutorialGold = 20;

    public const float CountSeconds = 1.2f;

    /// <summary>Where the tutorial hand points from, below the upgrade button, and how far it bobs; canvas units.</summary>
    public const float HandBelowButton = 150f;
    public const float HandBob = 100f;

    /// <summary>Gold icons that fly from the advertisement button to the gold display, and how far apart they start.</summary>
    public const int FlyingGold = 20;
    public const float FlyingGoldSpread = 70f;
    public const string RewardFormat = "+{0}";

    public GameManager GameManager = null!;

    /// <summary>The player data, the broker, the flying gold and the guide's hand; set with the scene.</summary>
    public ScreenServices services = null!;
    public Button restartBtn = null!;
    public Button upgradeBtn = null!;
    public Button adsGoldBtn = null!;
    public Label _goldReward = null!;
    public Label _yourScoretxt = null!;
    public Label _goldMultiTxt = null!;

    /// <summary>The tutorial overlay; the upgrade button is moved into it to stand above the dimming.</summary>
    public GameObject? tutContainer;

    /// <summary>The in-run gold display the earned gold counts into.</summary>
    public Label? goldDisplay;

    public int _rewardGold;
    public int _goldMulti;
    public int _adsRewardAmount;

    private readonly CountUp rewardCount = new();
    private readonly CountUp goldCount = new();
    private Action adGoldReward = null!;

    /// <summary>Runs when the screen is created: binds its buttons.</summary>
    protected override void Awake()
    {
        adGoldReward = CollectAdGold;
        restartBtn.OnClick.AddListener(PlayAgain);
        upgradeBtn.OnClick.AddListener(OpenUpgrades);
        adsGoldBtn.OnClick.AddListener(WatchAdForGold);
    }

    /// <summary>Runs each time the screen is shown: the reward, the tutorial check, the first-play flag.</summary>
    protected override void OnEnable()
    {
        ShowReward();
        if (ShouldShowTutorial()) ShowTut();
        GameDataManager data = services.Data;
        if (!data.GameData.PlayerData.MainProgress.FirstTimePlay)
        {
            data.GameData.PlayerData.MainProgress.FirstTimePlay = true;
            data.SaveData();
        }
    }

    /// <summary>Every frame while shown: the counters run in real time, whatever the game's time does.</summary>
    public void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (rewardCount.Tick(dt)) _goldReward.Text = Plus(rewardCount.Value);
        if (goldCount.Tick(dt) && goldDisplay is not null) goldDisplay.Text = UIGameplay.GoldText(goldCount.Value);
    }

    /// <summary>The gold of the wave reached, the advertisement's offer and the score.</summary>
    public void ShowReward()
    {
        _rewardGold = GameManager.services.Tables.WaveData.ArrowWaveData[GameManager.CurrentWave].Gold;
        (_goldMulti, _adsRewardAmount) = AdOffer(_rewardGold);
        // The button says what it adds to the gold, not the sum the player would end up with.
        _goldMultiTxt.Text = Plus(_adsRewardAmount);
        _goldReward.Text = Plus(0);
        _yourScoretxt.Text = GameManager.Score.ToString(CultureInfo.InvariantCulture);
        rewardCount.Start(0, _rewardGold, CountSeconds);
        // The gold is already paid into the save; the display catches up with it.
        CountGoldDisplay(_rewardGold);
    }

    /// <summary>The gold the advertisement offers for <paramref name="rewardGold"/>, and the extra it pays.</summary>
    public static (int Offer, int Extra) AdOffer(int rewardGold)
    {
        int offer = rewardGold <= AdBonusThreshold ? 2 * rewardGold : rewardGold + AdBonusThreshold;
        return (offer, offer - rewardGold);
    }

    /// <summary>Lifts the upgrade button above the tutorial overlay and shows it.</summary>
    public void ShowTut()
    {
        if (tutContainer is null) return;
        // Both the panel and the overlay are centred on the screen, so the button keeps its place.
        upgradeBtn.Transform.SetParent(tutContainer.Transform, false);
        tutContainer.SetActive(true);
        // World positions of the interface are screen pixels; the distances are canvas units.
        float scale = GameObject.Runtime.UI.ScaleFactor;
        Vector3 below = upgradeBtn.Transform.Position - new Vector3(0f, HandBelowButton * scale, 0f);
        services.Hand.ShowTutorialHand(HandRotate.UP, below, HandBob * scale);
    }

    /// <summary>A player below health level 2 with 20 or more gold of achievements to claim is shown the upgrades.</summary>
    public static bool NeedsUpgradeTutorial(SOGameData data, AchievementData table)
    {
        if (data.IsHealthUpgradedLvlTwo()) return false;
        int unclaimed = 0;
        for (int id = 0; id <= AchievementIds.Last && id < table.AchievementDataList.Count; id++)
        {
            if (data.CheckAchievementUnlock(id) && !data.CheckAchievementClaimed(id)) unclaimed += table.AchievementDataList[id].GoldRewardAmount;
        }
        return unclaimed >= TutorialGold;
    }

    private bool ShouldShowTutorial() => NeedsUpgradeTutorial(services.Data.GameData, services.Data.AchievementData);

    private void PlayAgain()
    {
        GameObject.Runtime.Scenes.LoadScene(SceneIds.MainBuildIndex);
        Time.TimeScale = 1f;
        GameManager.services.Analytics.LogEvent(AnalyticsEvents.StartGameEndGame);
    }

    // The home screen opens on its upgrades tab, where the button promised to lead.
    private void OpenUpgrades()
    {
        GameObject.Runtime.Scenes.LoadScene(SceneIds.HomeBuildIndex).Completed += OpenUpgradesTab;
        Time.TimeScale = 1f;
    }

    private static void OpenUpgradesTab(SceneOperation load)
    {
        if (load.Scene is not { } home) return;
        foreach (GameObject root in home.RootObjects)
        {
            if (root.GetComponent<UIHome>() is { } screen) screen.MenuHomeControl.StartTab = ETabSelectType.UPGRADE;
        }
    }

    private void WatchAdForGold()
    {
        IScreenBroker sdk = services.Broker;
        if (!sdk.CheckRewardState()) return;
        // Spent at the press, even if the advertisement then pays nothing.
        adsGoldBtn.Interactable = false;
        sdk.RewardSubcribe(adGoldReward);
        sdk.ShowRewardAds();
        sdk.LogEvent(AnalyticsEvents.AdRewardGoldEndGame);
    }

    private void CollectAdGold()
    {
        GameDataManager data = services.Data;
        data.AddPlayerGold(_adsRewardAmount);
        data.SaveData();
        CountGoldDisplay(_adsRewardAmount);
        if (goldDisplay is not null)
            services.Pool.FlyGold(FlyingGold, adsGoldBtn.Transform.Position, goldDisplay.Transform.Position, FlyingGoldSpread);
        services.Events.RaiseGoldUpdate();
    }

    private void CountGoldDisplay(int added)
    {
        int gold = services.Data.GameData.GetPlayerGold();
        // A count still running goes on from what it shows, so the display never jumps back.
        goldCount.Start(goldCount.IsRunning ? goldCount.Value : gold - added, gold, CountSeconds);
    }

    private static string Plus(int value) => string.Format(CultureInfo.InvariantCulture, RewardFormat, value);
}
