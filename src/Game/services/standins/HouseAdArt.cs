/*
 * Maps a house advertisement to its icon by its key's position in the game's list of creatives.
 */
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;

namespace Quiverline.Game.Services.StandIns;

/// <summary>The art-kit icon each house advertisement shows beside its texts.</summary>
public static class HouseAdArt
{
    /// <summary>
    /// Reordering that list reassigns these icons. Position 5 and an unlisted key (index -1) both
    /// take the last arm.
    /// </summary>
    public static Sprite Icon(HouseAdCreative creative) => Array.IndexOf(Content.HouseAdTexts.Creatives, creative.Key) switch
    {
        0 => Icons.SwordAward(ColourFamily.Blue, 3),
        1 => Icons.Dragon(2),
        2 => Icons.Award(AwardIcon.Crit),
        3 => Icons.Upgrade(0),
        4 => Icons.Achievement(0),
        _ => Icons.FinalAward(FinalAwardIcon.SwordDamage),
    };
}
