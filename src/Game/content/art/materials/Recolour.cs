using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Game.Content.Art.Materials;

/// <summary>Moves a model from one colour family to another by swapping shared materials role for role.</summary>
public static class Recolour
{
    [ThreadStatic] private static List<ShapeRenderer>? scratch;

    /// <summary>
    /// Every renderer under <paramref name="root"/> (hidden ones too) that wears a family material
    /// takes the material of the same role (base, light, glow) in <paramref name="family"/>;
    /// neutral materials (wood, steel, skin) stay. Meant for award time, not per frame.
    /// </summary>
    public static void Apply(GameObject root, ColourFamily family) => Apply(root, Palette.Family(family));

    /// <summary>As <see cref="Apply(GameObject, ColourFamily)"/>, towards any set (<see cref="Palette.Plain"/> included).</summary>
    public static void Apply(GameObject root, FamilyMaterials target)
    {
        List<ShapeRenderer> renderers = scratch ??= new List<ShapeRenderer>(64);
        renderers.Clear();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            Material? swapped = FamilyMaterials.SameRole(renderers[i].Material, target);
            if (swapped is not null) renderers[i].Material = swapped;
        }
        renderers.Clear();
    }

    /// <summary>The renderers under <paramref name="root"/> that wear a family material (the ones a recolour changes).</summary>
    public static ShapeRenderer[] FamilyRenderers(GameObject root)
    {
        var all = new List<ShapeRenderer>(64);
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.FindAll(r => FamilyMaterials.SameRole(r.Material, Palette.Plain) is not null).ToArray();
    }

    /// <summary>
    /// Gives <paramref name="renderers"/> the family that <paramref name="member"/> belongs to, role for role;
    /// a material of no family is put on every renderer as it is.
    /// </summary>
    public static void Apply(ShapeRenderer[] renderers, Material member)
    {
        FamilyMaterials? target = null;
        for (int f = 0; f < Palette.Families.Count && target is null; f++)
            if (FamilyMaterials.SameRole(member, Palette.Families[f]) == member) target = Palette.Families[f];
        for (int i = 0; i < renderers.Length; i++)
            renderers[i].Material = target is null ? member : FamilyMaterials.SameRole(renderers[i].Material, target) ?? member;
    }
}
