/*
 * Declares the upgrade rows for archer, sword, dog and dragon as plain data without logic. Archer
 * and sword rows carry a text ID, while dog and dragon rows carry an integer level.
 */
namespace Quiverline.Game.Data;

public sealed class ArcherUpgradeDataElement
{
    public string ID = "";
    public string TextValue = "";
    public int ArrowCount;
    public float AddArrowDamage;

    /// <summary>Replaces the arrow damage rate.</summary>
    public float ArrowDamageRate;

    public float ArrowFrequencyAddValue;
    public float ArrowSpeed;
}

public sealed class SwordUpgradeDataElement
{
    public string ID = "";
    public string textValue = "";
    public int swordCount;
    public int swordDamage;

    /// <summary>Multiplies the sword cooldown when not 0.</summary>
    public float swordCooldown;

    public int swordDistance;
    public float swordSpeed;
}

public sealed class DogUpgradeDataElement
{
    public int Level;
    public string TextValue = "";
    public int Damage;
    public int AttackRange;
}

public sealed class DragonUpgradeDataElement
{
    /// <summary>
    /// PickDragonInfoWithLevel finds its row by position, level 3 at index 2, without comparing a
    /// level field, so rows must stay in level order.
    /// </summary>
    public int level;
    public string textValue = "";
    public int Damage;
    public int FireBallCount;
    public int AttackRange;
    public int FireballCooldown;
}
