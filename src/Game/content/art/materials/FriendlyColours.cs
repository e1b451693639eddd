using Quiverline.Engine;

namespace Quiverline.Game.Content.Art.Materials;

/// <summary>
/// The colour-blind friendly palette: family and damage-number colours chosen to stay at least 20 apart
/// (CIEDE2000) from each other under protanopia, deuteranopia and tritanopia as well as normal vision,
/// while each family keeps its hue (blue, violet, red) for a reader with normal vision.
/// </summary>
public static class FriendlyColours
{
    public static readonly FamilyTones Blue = Tones("#52459D", "#82DCFF");
    public static readonly FamilyTones Violet = Tones("#D9ACC5", "#A37990");
    public static readonly FamilyTones Red = Tones("#9A3400", "#FF2A00");

    /// <summary>Damage numbers by the entries of the number service: sword, dog and dragon, arrow, critical arrow.</summary>
    public static readonly Color[] DamageNumbers = [FamilyTones.Hex("#A0ADC4"), FamilyTones.Hex("#9E62FF"), FamilyTones.Hex("#C26E43"), Color.White];

    public static readonly Color Lifesteal = FamilyTones.Hex("#4DFF3F");

    public static FamilyTones Of(ColourFamily family) => family switch
    {
        ColourFamily.Blue => Blue,
        ColourFamily.Violet => Violet,
        ColourFamily.Red => Red,
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Unknown colour family."),
    };

    // The highlight is the body colour halfway to white, as in the default palette's lighter tone.
    private static FamilyTones Tones(string body, string glow)
    {
        Color b = FamilyTones.Hex(body);
        return new FamilyTones(b, Color.Lerp(b, Color.White, 0.5f), FamilyTones.Hex(glow));
    }
}
