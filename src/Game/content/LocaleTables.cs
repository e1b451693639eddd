using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Content;

/// <summary>Names of the localisation tables the game reads by key, and the entries each must hold.</summary>
public static class LocaleTables
{
    /// <summary>Award texts keyed by the award's localisation id, 1 to 61 ("53" takes the health as "{0}").</summary>
    public const string Awards = "BossChess";

    /// <summary>Booster and chest offers keyed by choice id, 1 to 11, each showing the value as "{0}".</summary>
    public const string Offers = "Choices";

    /// <summary>Home screen texts; also the boss chest label "ChooseAward".</summary>
    public const string HomeScene = "HomeScene";

    /// <summary>The loading screen, the consent popup and the showcase.</summary>
    public const string Startup = "Startup";

    /// <summary>Upgrade titles keyed by upgrade id, 0 to 12.</summary>
    public const string Upgrades = "Upgrades";

    /// <summary>What each upgrade does, one line keyed by upgrade id, 0 to 12.</summary>
    public const string UpgradeInfo = "UpgradeInfo";

    /// <summary>Achievement descriptions keyed by achievement id, 0 to 32.</summary>
    public const string Achievements = "Achievements";

    /// <summary>The revive, end-of-run and pause screens (<see cref="RunScreenEntries"/>).</summary>
    public const string RunScreens = "RunScreens";

    /// <summary>Notices over every screen; "SaveBlocked" shows why the save could not be read as "{0}".</summary>
    public const string Notices = "Notices";

    /// <summary>The house advertisements: banner, full-window cards and the mediation's consent card (<see cref="HouseAdTexts"/>).</summary>
    public const string HouseAds = "HouseAds";

    /// <summary>The settings screen (<see cref="SettingsTexts"/>).</summary>
    public const string Settings = "Settings";

    public const string SaveBlockedEntry = "SaveBlocked";

    public const string ChooseAwardEntry = "ChooseAward";

    /// <summary>Entry of <see cref="Awards"/> on a boss chest that mounts the flying sword.</summary>
    public const string RideSwordEntry = "61";

    /// <summary>Entry of <see cref="Awards"/> for the health award, which shows an amount.</summary>
    public const string HealthAwardEntry = "53";

    /// <summary>Every table and entry the game reads by key; each language file holds them all.</summary>
    public static IReadOnlyDictionary<string, string[]> RequiredEntries { get; } = new Dictionary<string, string[]>
    {
        [Awards] = Numbered(1, 61),
        [Offers] = Numbered(1, 11),
        [HomeScene] = [ChooseAwardEntry, .. HomeTexts.All],
        [Startup] = StartupTexts.All,
        [Upgrades] = Numbered(0, TableValidator.UpgradeCount - 1),
        [UpgradeInfo] = Numbered(0, TableValidator.UpgradeCount - 1),
        [Achievements] = Numbered(0, AchievementIds.Count - 1),
        [RunScreens] = RunScreenEntries.All(),
        [Notices] = [SaveBlockedEntry],
        [Settings] = SettingsTexts.All,
        [HouseAds] = HouseAdTexts.All,
    };

    /// <summary>How many numbered arguments ("{0}", "{1}", ...) an entry takes.</summary>
    public static int ArgumentsOf(string table, string key) => table switch
    {
        Offers => 1,
        Awards => key == HealthAwardEntry ? 1 : 0,
        HomeScene => HomeTexts.ArgumentsOf(key),
        Notices => 1,
        Settings => SettingsTexts.ArgumentsOf(key),
        Startup => StartupTexts.ArgumentsOf(key),
        HouseAds => HouseAdTexts.ArgumentsOf(key),
        _ => 0,
    };

    private static string[] Numbered(int first, int last)
    {
        var keys = new string[last - first + 1];
        for (int i = 0; i < keys.Length; i++) keys[i] = (first + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
