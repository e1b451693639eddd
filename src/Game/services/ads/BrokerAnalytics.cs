using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Services.Ads;

/// <summary>The run's analytics, told to the game's broker.</summary>
public sealed class BrokerAnalytics(SDKCaller broker) : IRunAnalytics
{
    public void LogEvent(string name) => broker.LogEvent(name);

    public void CheckPoint() => broker._analytics.CheckPointEvent();
}
