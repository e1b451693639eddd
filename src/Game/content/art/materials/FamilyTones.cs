using Quiverline.Engine;

namespace Quiverline.Game.Content.Art.Materials;

/// <summary>The three tones of one colour family: the body colour, a highlight and the glow.</summary>
public readonly record struct FamilyTones(Color Base, Color Light, Color Glow)
{
    public static readonly FamilyTones Blue = new(Hex("#2F7BEA"), Hex("#8FD3FF"), Hex("#3FC8FF"));
    public static readonly FamilyTones Violet = new(Hex("#8A3FE0"), Hex("#D6A6FF"), Hex("#C45BFF"));
    public static readonly FamilyTones Red = new(Hex("#E0332F"), Hex("#FF9C7A"), Hex("#FF5A2A"));

    /// <summary>Steel for swords before a colour is chosen.</summary>
    public static readonly FamilyTones Plain = new(Hex("#8E9CB0"), Hex("#E4ECF5"), Hex("#FFFFFF"));

    public static FamilyTones Of(ColourFamily family) => family switch
    {
        ColourFamily.Blue => Blue,
        ColourFamily.Violet => Violet,
        ColourFamily.Red => Red,
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Unknown colour family."),
    };

    /// <summary>The family's tones in the default palette or the colour-blind friendly one.</summary>
    public static FamilyTones Of(ColourFamily family, bool friendly) => friendly ? FriendlyColours.Of(family) : Of(family);

    /// <summary>Parses a colour written in the source; a typo fails at start-up, loudly.</summary>
    public static Color Hex(string text) =>
        Color.TryParseHex(text, out Color c) ? c : throw new FormatException($"Bad colour literal \"{text}\".");
}
