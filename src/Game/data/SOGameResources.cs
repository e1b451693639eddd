using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using TarnCore;

namespace Quiverline.Game.Data;

/// <summary>Icons of achievements and upgrades by id, and the star images of the upgrade screen.</summary>
public sealed class SOGameResources : EngineObject
{
    public List<Sprite> _achievementIconRescources = new();
    public List<Sprite> _upgradeIconRescources = new();
    public Sprite? _StarFillSprite;
    public Sprite? _StarNoFillSprite;

    /// <summary>Icon <paramref name="id"/>; the first icon for an id out of range; none (with a warning) when there are no icons.</summary>
    public Sprite? GetAchievementIcon(int id) => TarnGame.GetItemFromList(id, _achievementIconRescources);

    /// <summary>Icon <paramref name="id"/>; the first icon for an id out of range; none (with a warning) when there are no icons.</summary>
    public Sprite? GetUpgradeIcon(int id) => TarnGame.GetItemFromList(id, _upgradeIconRescources);
}
