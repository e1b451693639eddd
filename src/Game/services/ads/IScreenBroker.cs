namespace Quiverline.Game.Services.Ads;

/// <summary>What the screens ask of the ads and analytics broker: the rewarded advertisement's steps and their events.</summary>
public interface IScreenBroker
{
    /// <summary>Whether a rewarded advertisement is ready to show now.</summary>
    bool CheckRewardState();

    /// <summary>The callback runs when the advertisement reports the reward earned.</summary>
    void RewardSubcribe(Action callback);

    void RewardUnsubcribe(Action callback);

    void ShowRewardAds();

    /// <summary>A rewarded advertisement is on screen (shown and not yet closed).</summary>
    bool IsRewardAdOpen();

    void LogEvent(string name);
}
