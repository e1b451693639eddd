using Quiverline.Engine;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// The analytics adapter, beside the broker on its persistent object: the only code that reaches the
/// analytics service. Passes events on unchanged and reports play-time checkpoints once per installation.
/// </summary>
public sealed class AnalyticsManager : Component
{
    private const int LastCheckpoint = 61;

    /// <summary>Length of one checkpoint step in seconds; set to 60 on creation.</summary>
    public float checkpointInterval;

    /// <summary>Unscaled run time counted in this launch, only while <see cref="CheckPointEvent"/> is being called.</summary>
    public float playtimes;

    /// <summary>Number of the last checkpoint reached in this launch.</summary>
    public int checkpoint;

    /// <summary>The analytics service; set with the scene.</summary>
    public IAnalyticsService _service = null!;

    /// <summary>The save's flags; set with the scene.</summary>
    public IAdsPlayerData _playerData = null!;

    /// <summary>On creation: the checkpoint step is one minute.</summary>
    protected override void Awake() => checkpointInterval = 60f;

    public void LogEvent(string nameEvent) => _service.LogEvent(nameEvent, []);

    public void LogEvent(string nameEvent, string parameterKey, string parameterValue) =>
        _service.LogEvent(nameEvent, [new AnalyticsParameter(parameterKey, parameterValue)]);

    public void LogEvent(string nameEvent, AnalyticsParameter parameters) => _service.LogEvent(nameEvent, [parameters]);

    public void LogEvent(string nameEvent, AnalyticsParameter[] parameters) => _service.LogEvent(nameEvent, parameters);

    /// <summary>
    /// Called every frame of a run by the run records: counts unscaled time and, at each further minute,
    /// logs the next checkpoint unless an earlier launch already did. One checkpoint per call at most.
    /// </summary>
    public void CheckPointEvent()
    {
        playtimes += Time.UnscaledDeltaTime;
        if (checkpoint >= LastCheckpoint) return;
        if (playtimes < checkpointInterval + checkpointInterval * checkpoint) return;
        checkpoint++;
        if (!_playerData.IsAvailable) return;
        if (_playerData.Checkpoint >= checkpoint) return;
        LogEvent(AnalyticsEvents.CheckpointName(checkpoint));
        _playerData.StoreCheckpoint(checkpoint);
    }

    /// <summary>Logs "score_{0}" with <paramref name="maxScore"/> from there up, else the score rounded down to a multiple of <paramref name="milestone"/>.</summary>
    public void HighScoreEvent(long score, long milestone, long maxScore)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(milestone);
        long value = score >= maxScore ? maxScore : score / milestone * milestone;
        LogEvent(AnalyticsEvents.Format(AnalyticsEvents.Score, value));
    }
}
