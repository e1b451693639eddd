/*
 * Holds the palette the pictograms and frames share, parsed from hex strings once when the type is
 * initialised. Drawing code takes a base colour from here and derives its shades with Lighter and
 * Darker, so one edit moves a colour and its shades in all icons that use it. The arrays at the
 * end copy some of the named colours, and static initialisers run from top to bottom, so those
 * fields must stay above them.
 */
using Quiverline.Engine;
using Quiverline.Game.Content.Art.Materials;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>The flat colours of the icons; the weapon families come from the same tones as the models.</summary>
internal static class IconColours
{
    public static readonly Color White = FamilyTones.Hex("#FFFFFF");
    public static readonly Color Paper = FamilyTones.Hex("#FFF6E0");
    /// <summary>
    /// Also the third tier (index 2), so a change here recolours gold medals and trophies as well
    /// as buckles and clasps.
    /// </summary>
    public static readonly Color Gold = FamilyTones.Hex("#FFC928");
    public static readonly Color GoldDark = FamilyTones.Hex("#E09A12");
    public static readonly Color Steel = FamilyTones.Hex("#DCE6F0");
    public static readonly Color SteelDark = FamilyTones.Hex("#8E9CB0");
    public static readonly Color Wood = FamilyTones.Hex("#C98A4E");
    public static readonly Color WoodDark = FamilyTones.Hex("#8A5A2E");
    public static readonly Color Leather = FamilyTones.Hex("#A8643A");
    public static readonly Color Red = FamilyTones.Hex("#FF4A5A");
    public static readonly Color Crimson = FamilyTones.Hex("#C0143C");
    /// <summary>
    /// Heads PetStars, whose index is star minus 1: Green is star 1 and Red is star 5.
    /// </summary>
    public static readonly Color Green = FamilyTones.Hex("#5CCB5F");
    public static readonly Color GreenDark = FamilyTones.Hex("#3C9A48");
    public static readonly Color Orange = FamilyTones.Hex("#FF9A2E");
    public static readonly Color Pink = FamilyTones.Hex("#FF6FA8");
    public static readonly Color Cyan = FamilyTones.Hex("#5FE0FF");
    public static readonly Color Sky = FamilyTones.Hex("#4DA8FF");
    public static readonly Color Violet = FamilyTones.Hex("#9B59E6");
    public static readonly Color Night = FamilyTones.Hex("#3A3258");
    public static readonly Color Bone = FamilyTones.Hex("#F1EBD6");
    public static readonly Color Tan = FamilyTones.Hex("#D9A066");
    public static readonly Color Grey = FamilyTones.Hex("#9AA3AE");
    public static readonly Color Shadow = FamilyTones.Hex("#5C5F75");

    /// <summary>Achievement and trophy tiers: bronze, silver, gold, platinum, diamond.</summary>
    public static readonly Color[] Tiers =
    [
        FamilyTones.Hex("#D98E4A"), FamilyTones.Hex("#C9D6E3"), Gold, FamilyTones.Hex("#7FE7FF"), FamilyTones.Hex("#D6A6FF"),
    ];

    /// <summary>Pet portraits by star 1 to 5 (index star − 1).</summary>
    public static readonly Color[] PetStars = [Green, Sky, Violet, Orange, Red];
}
