namespace TarnCore.Game.Model;

/// <summary>Progress flags and counters across runs.</summary>
public sealed class PlayerMainProgress
{
    public int Level = 1;
    public int LevelPlay = 1;
    public int Attemp = 1;
    public bool IsRateApp;
    public bool IsUnlockDaily;
    public bool IsUnlockAchievement;
    public bool IsBonusFirstChoice;
    public bool FirstTimePlay;

    /// <summary>The wave the latest run has reached (up to wave 100).</summary>
    public int CrossWave;

    /// <summary>Highest play-time checkpoint already reported to analytics.</summary>
    public int Checkpoint;
}
