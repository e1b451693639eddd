using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Content.Art.Materials;

/// <summary>The shared materials of one colour family: lit body, lit highlight and the glow.</summary>
public sealed class FamilyMaterials
{
    internal FamilyMaterials(ColourFamily family)
    {
        Family = family;
        FamilyTones tones = FamilyTones.Of(family);
        string name = family.ToString();
        Base = new Material(name + "Base", tones.Base);
        Light = new Material(name + "Light", tones.Light) { Emission = tones.Light * 0.15f };
        Glow = new Material(name + "Glow", tones.Glow.WithAlpha(0.55f)) { Emission = tones.Glow, Unlit = true };
    }

    public ColourFamily Family { get; }

    public Material Base { get; }

    public Material Light { get; }

    /// <summary>Unlit and half transparent: halos, trails and gem light.</summary>
    public Material Glow { get; }

    /// <summary>The material of the same role in this family, or null when <paramref name="m"/> belongs to no family.</summary>
    internal static Material? SameRole(Material? m, FamilyMaterials target)
    {
        if (m is null) return null;
        for (int f = 0; f < Palette.Families.Count; f++)
        {
            FamilyMaterials from = Palette.Families[f];
            if (ReferenceEquals(m, from.Base)) return target.Base;
            if (ReferenceEquals(m, from.Light)) return target.Light;
            if (ReferenceEquals(m, from.Glow)) return target.Glow;
        }
        return null;
    }
}
