using Quiverline.Engine;
using Quiverline.Game.Content;

namespace Quiverline.Game.Services.StandIns;

/// <summary>What a house advertisement shows: one of the game's own features, its texts under <see cref="Key"/> in <see cref="LocaleTables.HouseAds"/>.</summary>
public sealed record HouseAdCreative(string Key, Color Accent)
{
    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new(HouseAdTexts.Creatives[0], new Color(0.33f, 0.62f, 0.95f)),
        new(HouseAdTexts.Creatives[1], new Color(0.95f, 0.55f, 0.2f)),
        new(HouseAdTexts.Creatives[2], new Color(0.75f, 0.35f, 0.9f)),
        new(HouseAdTexts.Creatives[3], new Color(0.95f, 0.8f, 0.25f)),
        new(HouseAdTexts.Creatives[4], new Color(0.35f, 0.8f, 0.45f)),
        new(HouseAdTexts.Creatives[5], new Color(0.9f, 0.3f, 0.3f)),
    ];

    public string TitleEntry => HouseAdTexts.Title(Key);

    public string BodyEntry => HouseAdTexts.Body(Key);
}
