namespace Quiverline.Game.Content;

/// <summary>Entries of the home screen's texts in <see cref="LocaleTables.HomeScene"/>.</summary>
public static class HomeTexts
{
    public const string Play = "Play";
    public const string Settings = "Settings";
    public const string ShopSoon = "ShopSoon";
    public const string BonusChoice = "BonusChoice";

    /// <summary>The bonus first choice once bought: it waits for the next run.</summary>
    public const string BonusChoiceActive = "BonusChoiceActive";
    public const string Max = "Max";
    public const string NotEnoughGold = "NotEnoughGold";
    public const string Claim = "Claim";
    public const string Claimed = "Claimed";
    public const string Locked = "Locked";
    public const string FreeGold = "FreeGold";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string DamageNumbers = "DamageNumbers";
    public const string Language = "Language";
    public const string Close = "Close";
    public const string RecordsTitle = "RecordsTitle";
    public const string NoRecords = "NoRecords";
    public const string Best = "Best";

    /// <summary>"{0}" unlocked of "{1}" achievements.</summary>
    public const string UnlockStatus = "UnlockStatus";

    /// <summary>The game's version "{0}", under the settings.</summary>
    public const string Version = "Version";

    /// <summary>"{0}" whole minutes and "{1}" seconds, both two digits.</summary>
    public const string Duration = "Duration";

    /// <summary>A record's date in the language's own order: "{0}" day, "{1}" month (both two digits), "{2}" year.</summary>
    public const string Date = "Date";

    /// <summary>Damage of a record by source, "{0}" the short number: arrow, sword, impact, dog, dragon.</summary>
    public static readonly string[] Damage = ["DamageArrow", "DamageSword", "DamageImpact", "DamageDog", "DamageDragon"];

    /// <summary>Tab captions by the tab's value: home, upgrades, shop, achievements, records.</summary>
    public static readonly string[] Tabs = ["TabHome", "TabUpgrade", "TabShop", "TabAchievement", "TabLeaderboard"];

    public static string[] All =>
    [
        Play, Settings, ShopSoon, BonusChoice, BonusChoiceActive, Max, NotEnoughGold, Claim, Claimed, Locked, FreeGold, Sound, Music,
        DamageNumbers, Language, Close, RecordsTitle, NoRecords, Best, UnlockStatus, Duration, Date, Version, .. Damage, .. Tabs,
    ];

    /// <summary>How many numbered arguments ("{0}", "{1}") an entry takes.</summary>
    public static int ArgumentsOf(string entry) => entry switch
    {
        UnlockStatus or Duration => 2,
        Date => 3,
        Version => 1,
        _ => Array.IndexOf(Damage, entry) >= 0 ? 1 : 0,
    };
}
