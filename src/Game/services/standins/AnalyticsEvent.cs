namespace Quiverline.Game.Services.StandIns;

/// <summary>One logged event as the analytics service received it.</summary>
public sealed record AnalyticsEvent(string Name, AnalyticsParameter[] Parameters, DateTime UtcTime);
