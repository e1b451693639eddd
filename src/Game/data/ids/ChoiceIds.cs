namespace Quiverline.Game.Data.Ids;

/// <summary>
/// The stat offers of boosters and chests by their id in the choices table: the arrow offers, the
/// archer's own, the flying swords' and, from ordinary chests only, a dog.
/// </summary>
public static class ChoiceIds
{
    public const string Table = "Choices";
    public const string ValueArgument = "0";

    public const int ArrowDamage = 1;
    public const int ArrowDistance = 2;
    public const int ArrowFrequency = 3;
    public const int ArrowSpeed = 4;

    /// <summary>Health: the value counts in the wave's health unit.</summary>
    public const int Health = 5;

    public const int Dodge = 6;

    /// <summary>Sword cooldown: the value is a factor; the label shows the cut in percent.</summary>
    public const int SwordCooldown = 7;

    public const int SwordCount = 8;
    public const int SwordDamage = 9;
    public const int SwordDistance = 10;

    /// <summary>A dog: offered by ordinary chests only.</summary>
    public const int Dog = 11;
}
