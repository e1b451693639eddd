using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using TarnCore;

namespace Quiverline.Game.Data;

/// <summary>Icons of achievements and upgrades by id, and the star images of the upgrade screen.</summary>
public sealed class SOGameResources : EngineObject
{
    public List<Sprite> _achievementIconRescources = new();

    /// <summary>The achievement icons in the colour-blind friendly palette; empty when they do not differ.</summary>
    public List<Sprite> FriendlyAchievementIcons = new();
    public List<Sprite> _upgradeIconRescources = new();
    public Sprite? _StarFillSprite;
    public Sprite? _StarNoFillSprite;

    /// <summary>
    /// Icon <paramref name="id"/> in the palette in force (<paramref name="friendly"/>: the colour-blind one); the first
    /// icon for an id out of range; none (with a warning) when there are no icons.
    /// </summary>
    public Sprite? GetAchievementIcon(int id, bool friendly) =>
        TarnGame.GetItemFromList(id, friendly && FriendlyAchievementIcons.Count > 0 ? FriendlyAchievementIcons : _achievementIconRescources);

    /// <summary>Icon <paramref name="id"/>; the first icon for an id out of range; none (with a warning) when there are no icons.</summary>
    public Sprite? GetUpgradeIcon(int id) => TarnGame.GetItemFromList(id, _upgradeIconRescources);
}
