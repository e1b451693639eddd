namespace Quiverline.Game.Core.Run;

/// <summary>What the run reports to the ads and analytics broker while it plays.</summary>
public interface IRunAnalytics
{
    void LogEvent(string name);

    /// <summary>Counts play time towards the broker's time checkpoints; called once a frame.</summary>
    void CheckPoint();
}
