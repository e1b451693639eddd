namespace Quiverline.Game.Core.Run;

/// <summary>Choice ids of the stat offers with a special rule for their value or label.</summary>
public static class ChoiceIds
{
    public const string Table = "Choices";
    public const string ValueArgument = "0";

    /// <summary>Health: the value counts in the wave's health unit.</summary>
    public const int Health = 5;

    /// <summary>Sword cooldown: the value is a factor; the label shows the cut in percent.</summary>
    public const int SwordCooldown = 7;
}
