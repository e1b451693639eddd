namespace Quiverline.Game.Services.StandIns;

/// <summary>Keeps every event in memory, in order; for tests and tools that check what the game reports.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly TimeProvider time;

    public RecordingAnalyticsService(TimeProvider? time = null) => this.time = time ?? TimeProvider.System;

    public List<AnalyticsEvent> Events { get; } = new();

    public void LogEvent(string name, AnalyticsParameter[] parameters) =>
        Events.Add(new AnalyticsEvent(name, parameters, time.GetUtcNow().UtcDateTime));

    /// <summary>The names of the events so far, in order.</summary>
    public List<string> Names()
    {
        var names = new List<string>(Events.Count);
        foreach (AnalyticsEvent e in Events) names.Add(e.Name);
        return names;
    }
}
