namespace TarnCore.Game.Model;

/// <summary>Achievement state and the counters some achievements test.</summary>
public sealed class PlayerAchievement
{
    public string PlayerName = "";
    public List<long> HighScores = new();

    /// <summary>Ids whose gold was claimed, in claim order, without repeats.</summary>
    public List<int> AchievementClaimed = new();

    /// <summary>Ids unlocked, in unlock order, without repeats.</summary>
    public List<int> AchievementUnlocked = new();

    public int GetStartingAwardCount;
    public int RefershAwardCount;
}
