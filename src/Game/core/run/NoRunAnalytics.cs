namespace Quiverline.Game.Core.Run;

/// <summary>Analytics for a game without the broker: nothing is reported.</summary>
public sealed class NoRunAnalytics : IRunAnalytics
{
    public void LogEvent(string name) { }
    public void CheckPoint() { }
}
