/*
 * Declares the rows for equipment, double-enemy and health awards as plain mutable data without
 * logic. The types share no base and their field names differ in case (Star and star, TextValue
 * and textValue), so code must read each through its own type.
 */
namespace Quiverline.Game.Data;

public sealed class CritGlassesElement
{
    public int level;
    public string TextValue = "";
    public float CritChance;
    public float CritDamage;
}

public sealed class ImpactBeltUpgrade
{
    public int level;
    public string TextValue = "";

    /// <summary>Share of incoming hit damage removed.</summary>
    public float Value;
}

public sealed class LifestealDataUpgrade
{
    public int level;
    public string TextValue = "";
    public float Value;
}

public sealed class PiercingGlovesElement
{
    public int level;
    public string TextValue = "";
    public float DamageValue;
}

public sealed class SpeedyCapeElement
{
    public int level;
    public string TextValue = "";
    public float TransferRaitoValue;
}

public sealed class DoubleEnemyUpgradeDataElement
{
    public int Star;
    public string TextValue = "";
}

public sealed class HealthUpgradeData
{
    public int star;
    /// <summary>
    /// Whole numbers only: a value such as 1.5 does not fit here.
    /// </summary>
    public int multypleHP;
    public string textValue = "";
}
