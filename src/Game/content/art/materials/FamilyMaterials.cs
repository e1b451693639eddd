using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Content.Art.Materials;

/// <summary>The shared materials of one colour family (or of plain steel): lit body, lit highlight and the glow.</summary>
public sealed class FamilyMaterials
{
    internal FamilyMaterials(ColourFamily family) : this(family.ToString(), FamilyTones.Of(family))
    {
        Family = family;
    }

    internal FamilyMaterials(string name, FamilyTones tones)
    {
        Base = new Material(name + "Base", tones.Base);
        Light = new Material(name + "Light", tones.Light);
        Glow = new Material(name + "Glow", tones.Glow) { Unlit = true };
        Use(tones);
    }

    /// <summary>Recolours the three materials in place, so every model wearing them follows at once.</summary>
    internal void Use(FamilyTones tones)
    {
        Base.Color = tones.Base;
        Light.Color = tones.Light;
        Light.Emission = tones.Light * 0.15f;
        Glow.Color = tones.Glow.WithAlpha(0.55f);
        Glow.Emission = tones.Glow;
    }

    /// <summary>The family, or null for the plain steel set of weapons that have no colour yet.</summary>
    public ColourFamily? Family { get; }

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
            Material? same = Palette.Families[f].RoleOf(m, target);
            if (same is not null) return same;
        }
        return Palette.Plain.RoleOf(m, target);
    }

    private Material? RoleOf(Material m, FamilyMaterials target)
    {
        if (ReferenceEquals(m, Base)) return target.Base;
        if (ReferenceEquals(m, Light)) return target.Light;
        if (ReferenceEquals(m, Glow)) return target.Glow;
        return null;
    }
}
