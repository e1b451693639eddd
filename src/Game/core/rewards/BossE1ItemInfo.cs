using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Core.Rewards;

/// <summary>One award of the final boss's pool.</summary>
public sealed class BossE1ItemInfo
{
    public Sprite? icon;
    public E1ItemType e1ItemType;
    public string description = "";
    public int LocalizeID;
    public int numberSelected;
}
