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
}
