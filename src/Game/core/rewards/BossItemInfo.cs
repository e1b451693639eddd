using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Core.Rewards;

/// <summary>One award of the boss pool. Offers hold the pool's own records, so preparing an offer changes the pool.</summary>
public sealed class BossItemInfo
{
    public Sprite? icon;

    /// <summary>The award leaves the pool when its star reaches 4.</summary>
    public bool removeWhenMaxStar;

    public string itemName = "";
    public ItemType itemType;

    /// <summary>Times taken in this run (seeded from the permanent upgrades for some).</summary>
    public int numberSelected;

    /// <summary>0 to 4; the award takers apply the table row of this star.</summary>
    public int currentStar;

    public string description = "";

    /// <summary>Key of the localised text shown on the offer.</summary>
    public int LocalizeID;
}
