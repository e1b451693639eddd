/*
 * Pairs an achievement id with its description and gold reward; SOGameData treats id 23 separately
 * when checking for all achievements.
 */
namespace Quiverline.Game.Data;

/// <summary>One row per achievement id 0–32.</summary>
public sealed class AchievementData
{
    public List<AchievementDataElement> AchievementDataList = new();
}

public sealed class AchievementDataElement
{
    public int ID;
    public string Description = "";
    public int GoldRewardAmount;
}
