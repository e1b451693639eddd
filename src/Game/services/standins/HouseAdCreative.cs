/*
 * Holds the text and accent colour of a house advertisement, together with the fixed list that
 * HouseAdMediation draws from at random when a load starts.
 */
using Quiverline.Engine;

namespace Quiverline.Game.Services.StandIns;

/// <summary>What a house advertisement shows: one of the game's own features.</summary>
public sealed record HouseAdCreative(string Title, string Body, Color Accent)
{
    /// <summary>
    /// The mediation picks an index below Count, so entries can be added or removed without
    /// changing it, provided at least one remains.
    /// </summary>
    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new("Flying swords", "Earn a blade that hunts enemies down on its own.", new Color(0.33f, 0.62f, 0.95f)),
        new("Dogs and dragons", "Three pets of one star merge into a stronger one.", new Color(0.95f, 0.55f, 0.2f)),
        new("Boss awards", "Beat a boss, pick one of three awards and raise it in stars.", new Color(0.75f, 0.35f, 0.9f)),
        new("Permanent upgrades", "Spend your gold between runs and start every run stronger.", new Color(0.95f, 0.8f, 0.25f)),
        new("Achievements", "Claim gold for every milestone of your archer.", new Color(0.35f, 0.8f, 0.45f)),
        new("The final boss", "The track stops: face the giant on foot, sword against bow.", new Color(0.9f, 0.3f, 0.3f)),
    ];
}
