namespace Quiverline.Game.Services.StandIns;

/// <summary>The analytics service: takes events with their parameters, in the order given. Called on the main thread.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, AnalyticsParameter[] parameters);
}
