namespace Quiverline.Game.Services.Ads;

/// <summary>The broker of a scene built without one: no rewarded advertisement is ever ready, so none pays, and nothing is reported.</summary>
public sealed class NoScreenBroker : IScreenBroker
{
    public bool CheckRewardState() => false;
    public void RewardSubcribe(Action callback) { }
    public void RewardUnsubcribe(Action callback) { }
    public void ShowRewardAds() { }
    public bool IsRewardAdOpen() => false;
    public void LogEvent(string name) { }
}
