namespace Quiverline.Game.Core.Weapons;

/// <summary>The source of a hit, passed with every damage to an enemy.</summary>
public enum BulletType
{
    None = 0,
    Arrow = 1,
    Sword = 2,
    Dog = 3,
    Dragon = 4,

    /// <summary>An arrow hit that rolled a critical.</summary>
    ArrowCrit = 5,
}
