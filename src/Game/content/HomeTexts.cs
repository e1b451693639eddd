namespace Quiverline.Game.Content;

/// <summary>Entries of the home screen's texts in <see cref="LocaleTables.HomeScene"/>.</summary>
public static class HomeTexts
{
    public const string Play = "Play";
    public const string Settings = "Settings";
    public const string ShopSoon = "ShopSoon";
    public const string BonusChoice = "BonusChoice";

    /// <summary>Tab captions by the tab's value: home, upgrades, shop, achievements, records.</summary>
    public static readonly string[] Tabs = ["TabHome", "TabUpgrade", "TabShop", "TabAchievement", "TabLeaderboard"];

    public static string[] All => [Play, Settings, ShopSoon, BonusChoice, .. Tabs];
}
