using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The revive offer at the first death of a run: five seconds, shown as a number and a ring, to watch a
/// rewarded advertisement and come back; when they run out, or the player closes the screen, the run ends.
/// </summary>
public sealed class UIRevive : Component, IUpdatable, IReviveCountdown, IApplicationListener
{
    public const float CountdownSeconds = 5f;

    public UIManager uiManager = null!;

    /// <summary>The broker whose rewarded advertisement pays the revive; set with the scene.</summary>
    public ScreenServices services = null!;
    public Button buttonClose = null!;
    public Button buttonRevive = null!;
    public Label counttxt = null!;

    /// <summary>The ring around the number: its fill is the share of the countdown left.</summary>
    public Image? countRing;

    /// <summary>Seconds left. Never reset: the screen serves the one offer of its game scene's run.</summary>
    public float timeCount;

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5"];

    private Action reviveReward = null!;
    private Func<bool> countdownOver = null!;

    /// <summary>Runs when the screen is created: the full countdown, the buttons bound.</summary>
    protected override void Awake()
    {
        timeCount = CountdownSeconds;
        reviveReward = TakeRevive;
        countdownOver = () => timeCount <= 0f;
        buttonClose.OnClick.AddListener(EndCount);
        buttonRevive.OnClick.AddListener(WatchAdToRevive);
    }

    /// <summary>Runs every frame while shown: the countdown in game time, held while the advertisement plays.</summary>
    public void Update()
    {
        if (timeCount < 0f) return;
        // The advertisement needs its own seconds to pay; a countdown running under it would end the run first.
        if (services.Broker.IsRewardAdOpen()) return;
        timeCount -= Time.DeltaTime;
        ShowCount();
    }

    /// <summary>Starts the watcher that ends the run once the countdown is out; called right after the screen opens.</summary>
    public void CountToEndGame()
    {
        ShowCount();
        StartRoutine(WatchCountdown());
    }

    /// <summary>Ends the run from the revive screen (the countdown ran out or the player closed it).</summary>
    public void EndCount()
    {
        uiManager.gameManager.EndGame();
        GameObject.SetActive(false);
    }

    /// <summary>Quitting on the offer ends the run first, so its record and gold are not lost.</summary>
    void IApplicationListener.OnApplicationQuit()
    {
        if (GameObject.ActiveInHierarchy) EndCount();
    }

    private IEnumerator<object?> WatchCountdown()
    {
        yield return Wait.Until(countdownOver);
        if (GameObject.ActiveInHierarchy) EndCount();
    }

    private void WatchAdToRevive()
    {
        IScreenBroker sdk = services.Broker;
        if (!sdk.CheckRewardState()) return;
        sdk.RewardSubcribe(reviveReward);
        sdk.ShowRewardAds();
        sdk.LogEvent(AnalyticsEvents.AdRewardRevive);
    }

    /// <summary>The revive the advertisement's reward pays; the autopilot of a simulation takes it directly.</summary>
    public void TakeRevive()
    {
        GameManager game = uiManager.gameManager;
        // A reward that arrives after the run has ended pays nothing: the run's gold and record are already stored.
        if (game.IsRunOver || !GameObject.ActiveInHierarchy) return;
        game.Revive();
        GameObject.SetActive(false);
        game.services.Analytics.LogEvent(AnalyticsEvents.Revive);
    }

    private void ShowCount()
    {
        float left = MathF.Max(timeCount, 0f);
        string digit = Digits[Math.Clamp((int)left, 0, Digits.Length - 1)];
        if (!ReferenceEquals(counttxt.Text, digit)) counttxt.Text = digit;
        if (countRing is not null) countRing.FillAmount = left / CountdownSeconds;
    }
}
