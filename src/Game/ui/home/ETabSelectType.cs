namespace Quiverline.Game.UI.Home;

/// <summary>The tabs of the home menu.</summary>
public enum ETabSelectType
{
    HOME = 0,
    UPGRADE = 1,
    SHOP = 2,
    ACHIVEMENT = 3,
    LEADERBOARD = 4,
}
