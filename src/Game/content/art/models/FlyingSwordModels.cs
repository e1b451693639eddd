using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The flying swords that hover around the archer, pointing along +z (the way they fly). Under the
/// root, "BladePivot" holds one child per mesh level ("Mesh0" to "Mesh4", one shown); from level 2
/// each mesh has a "Glow" halo. Colours come from a family, or plain steel before one is chosen; a
/// family's sword also wears its shape on the pommel ("Pommels", see <see cref="FamilyShape"/>).
/// </summary>
public static class FlyingSwordModels
{
    public const int MeshLevelCount = 5;

    public static GameObject Build(Transform? parent, int meshLevel = 0, ColourFamily? family = null)
    {
        GameObject root = Part("FlyingSword", parent);
        GameObject pivot = Part("BladePivot", root, V(0, 0, 0));
        FamilyMaterials set = Palette.Set(family);
        for (int level = 0; level < MeshLevelCount; level++) Mesh(pivot, level, set);
        Finish(root);
        SetLook(root, meshLevel, family);
        return root;
    }

    /// <summary>
    /// Shows mesh <paramref name="meshLevel"/> (clamped to 0..4) in the family's materials (plain steel
    /// for none) with its glow when it has one and a family is set. For award time, not per frame.
    /// </summary>
    public static void SetLook(GameObject sword, int meshLevel, ColourFamily? family)
    {
        int level = Math.Clamp(meshLevel, 0, MeshLevelCount - 1);
        Transform pivot = Find(sword, "BladePivot");
        ShowOnly(pivot, level);
        Recolour.Apply(sword, Palette.Set(family));
        Transform mesh = pivot.GetChild(level);
        Transform? glow = mesh.Find("Glow");
        glow?.GameObject.SetActive(family is not null);
        ShowOnly(mesh.Find("Pommels")!, family is ColourFamily f ? 1 + (int)f : 0);
    }

    // "Pommels": the plain ball, then one in each family's shape (by its value, after the plain one), so a
    // sword that changes family by recolouring shows the shape of its colour too.
    private static void Pommels(GameObject mesh, int level, FamilyMaterials set)
    {
        GameObject pommels = Part("Pommels", mesh, V(0, 0, -0.23f));
        Part("Plain", pommels, V(0, 0, 0)).Ball(level == 0 ? Palette.SteelDark : set.Light, 0.09f, V(0, 0, 0));
        for (int f = 0; f < Palette.Families.Count; f++)
        {
            GameObject pommel = Part("Pommel" + (ColourFamily)f, pommels, V(0, 0, 0));
            FamilyMarks.Add(pommel, FamilyShapes.Of((ColourFamily)f), set.Light, 0.15f, V(0, 0, -0.03f), V(-90f, 0, 0));
        }
    }

    private static void Mesh(GameObject pivot, int level, FamilyMaterials set)
    {
        GameObject mesh = Part("Mesh" + level, pivot, V(0, 0, 0));
        float length = 0.62f + 0.08f * level;
        float width = 0.1f + 0.025f * level;
        float guard = 0.26f + 0.06f * level;
        // Blade from the guard (z = 0) to the tip, with a darker fuller down its middle.
        mesh.Box(set.Light, V(width, 0.035f, length), V(0, 0, length * 0.5f));
        mesh.Box(set.Base, V(width * 0.35f, 0.045f, length * 0.85f), V(0, 0, length * 0.45f));
        mesh.Box(set.Light, V(width * 0.72f, 0.035f, width * 0.72f), V(0, 0, length), V(0, 45f, 0));
        mesh.Box(level == 0 ? Palette.SteelDark : Palette.Gold, V(guard, 0.07f, 0.07f), V(0, 0, 0));
        mesh.Beam(Palette.LeatherDark, V(0, 0, -0.02f), V(0, 0, -0.2f), 0.06f, Shape.Cylinder);
        Pommels(mesh, level, set);
        if (level >= 2)
        {
            mesh.Ball(set.Glow, 0.1f, V(0, 0, 0.02f));
            mesh.Cone(set.Light, V(0.08f, 0.14f, 0.05f), V(-guard * 0.5f, 0, 0.04f), V(90f, 0, 0));
            mesh.Cone(set.Light, V(0.08f, 0.14f, 0.05f), V(guard * 0.5f, 0, 0.04f), V(90f, 0, 0));
        }
        if (level >= 3)
        {
            // Serrations along both edges.
            for (int i = 1; i <= 3; i++)
            {
                float z = length * (0.2f + 0.2f * i);
                mesh.Box(set.Base, V(0.07f, 0.03f, 0.07f), V(-width * 0.5f, 0, z), V(0, 45f, 0));
                mesh.Box(set.Base, V(0.07f, 0.03f, 0.07f), V(width * 0.5f, 0, z), V(0, 45f, 0));
            }
        }
        if (level >= 4)
        {
            mesh.Box(set.Base, V(0.2f, 0.03f, 0.1f), V(-guard * 0.45f, 0, -0.05f), V(0, -30f, 0));
            mesh.Box(set.Base, V(0.2f, 0.03f, 0.1f), V(guard * 0.45f, 0, -0.05f), V(0, 30f, 0));
        }
        if (level >= 2)
        {
            GameObject glow = Part("Glow", mesh, V(0, 0, length * 0.5f));
            float g = 0.75f + 0.15f * (level - 2);
            glow.Ball(set.Glow, V(width * 1.7f * g, 0.09f * g, length * 1.1f), V(0, 0, 0));
        }
    }
}
