namespace Quiverline.Game.Content;

/// <summary>Entries of the house advertisements' texts in <see cref="LocaleTables.HouseAds"/>; each creative has "{key}Title" and "{key}Body".</summary>
public static class HouseAdTexts
{
    public const string Sponsored = "Sponsored";
    public const string CallToAction = "CallToAction";
    public const string Close = "Close";

    /// <summary>Seconds of the rewarded advertisement still to watch, as "{0}".</summary>
    public const string RewardIn = "RewardIn";
    public const string RewardEarned = "RewardEarned";
    public const string ConsentTitle = "ConsentTitle";
    public const string ConsentBody = "ConsentBody";
    public const string Accept = "Accept";
    public const string Decline = "Decline";

    /// <summary>The creatives' keys: each feature of the game an advertisement shows.</summary>
    public static readonly string[] Creatives = ["Swords", "Pets", "Awards", "Upgrades", "Achievements", "FinalBoss"];

    public static string Title(string creative) => creative + "Title";

    public static string Body(string creative) => creative + "Body";

    public static string[] All =>
    [
        Sponsored, CallToAction, Close, RewardIn, RewardEarned, ConsentTitle, ConsentBody, Accept, Decline,
        .. Creatives.Select(Title), .. Creatives.Select(Body),
    ];

    public static int ArgumentsOf(string entry) => entry == RewardIn ? 1 : 0;
}
