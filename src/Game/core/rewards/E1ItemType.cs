namespace Quiverline.Game.Core.Rewards;

/// <summary>The doubling awards of the final boss.</summary>
public enum E1ItemType
{
    SwordDamage = 0,
    SwordCount = 1,
    Health = 2,
    PetCount = 3,
    ArrowCount = 4,
    ArrowDamage = 5,
    Gold = 6,
}
