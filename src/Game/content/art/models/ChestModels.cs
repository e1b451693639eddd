/*
 * Builds a chest from boxes, tubes and cones whose measures mostly derive from one size per kind.
 * Build first picks materials and size, then fills a fixed "Base" and a "Lid" whose origin is the
 * hinge, and adds the boss mark by kind. What should swing with the lid is attached to it; what
 * should stay put hangs from the root. Finish runs last, on the complete tree.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>The chest kinds: the one an enemy drops and the three boss chests.</summary>
public enum ChestKind
{
    Ordinary = 0,
    SwordBoss = 1,
    DragonBoss = 2,
    FinalBoss = 3,
}

/// <summary>
/// Chests standing on y = 0, front towards +z. "Base" is the box, "Lid" hinges at its back edge
/// (a rig opens it by turning it about x), "LabelAnchor" marks where the offer's text floats.
/// Boss chests are bigger and carry the mark of their boss: crossed swords, dragon horns, a crown.
/// </summary>
public static class ChestModels
{
    /// <summary>
    /// An unknown kind throws in this first switch, before any part exists, so the second switch
    /// needs no default. A new kind needs an arm here, and one below only if it has a mark.
    /// </summary>
    public static GameObject Build(Transform? parent, ChestKind kind)
    {
        (Material wood, Material band, float size) = kind switch
        {
            ChestKind.Ordinary => (Palette.Wood, Palette.Gold, 0.9f),
            ChestKind.SwordBoss => (Palette.ScaleBlue, Palette.Gold, 1.25f),
            ChestKind.DragonBoss => (Palette.ScaleRed, Palette.Gold, 1.3f),
            ChestKind.FinalBoss => (Palette.DarkArmour, Palette.Gold, 1.45f),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown chest kind."),
        };
        // Width, height and depth; the ordinary chest comes to 0.9 by 0.495 by 0.585.
        float w = size, h = size * 0.55f, d = size * 0.65f;
        GameObject root = Part(kind == ChestKind.Ordinary ? "Chest" : kind + "Chest", parent);
        root.GroundShadow(w * 1.3f, d * 1.6f);

        GameObject body = Part("Base", root, V(0, 0, 0));
        body.Box(wood, V(w, h, d), V(0, h * 0.5f, 0));
        // The bands are 4% deeper than the box, so their faces stand proud of the wood instead of
        // coinciding with it.
        body.Box(band, V(w * 1.04f, h * 0.14f, d * 1.04f), V(0, h * 0.15f, 0));
        body.Box(band, V(w * 0.12f, h * 1.02f, d * 1.04f), V(-w * 0.32f, h * 0.5f, 0));
        body.Box(band, V(w * 0.12f, h * 1.02f, d * 1.04f), V(w * 0.32f, h * 0.5f, 0));

        // The origin is the top back edge of the box, so lid pieces add d * 0.5 in z to get back
        // over the middle.
        GameObject lid = Part("Lid", root, V(0, h, -d * 0.5f));
        // The 90 degree roll lays the tube along the chest's width, which is why w is given as its
        // height. Its lower half is sunk in the box.
        lid.Tube(wood, V(d, w, d * 0.7f), V(0, 0, d * 0.5f), V(0, 0, 90f));
        lid.Tube(band, V(d * 1.04f, w * 0.12f, d * 0.74f), V(-w * 0.32f, 0, d * 0.5f), V(0, 0, 90f));
        lid.Tube(band, V(d * 1.04f, w * 0.12f, d * 0.74f), V(w * 0.32f, 0, d * 0.5f), V(0, 0, 90f));
        // Measured from the hinge, z = d is the chest's front face, so the clasp sits just in
        // front of it.
        lid.Box(band, V(w * 0.16f, h * 0.3f, 0.06f), V(0, -h * 0.05f, d + 0.01f));
        lid.Ball(kind == ChestKind.Ordinary ? Palette.SteelDark : Palette.Crystal, size * 0.1f, V(0, -h * 0.05f, d + 0.04f));
        switch (kind)
        {
            case ChestKind.SwordBoss:
                lid.Box(Palette.Steel, V(0.08f, 0.03f, size * 0.7f), V(0, d * 0.38f, d * 0.5f), V(0, 40f, 0));
                lid.Box(Palette.Steel, V(0.08f, 0.03f, size * 0.7f), V(0, d * 0.38f, d * 0.5f), V(0, -40f, 0));
                break;
            case ChestKind.DragonBoss:
                lid.Cone(Palette.Horn, V(0.14f, 0.4f, 0.14f), V(-w * 0.38f, d * 0.3f, d * 0.4f), V(0, 0, 30f));
                lid.Cone(Palette.Horn, V(0.14f, 0.4f, 0.14f), V(w * 0.38f, d * 0.3f, d * 0.4f), V(0, 0, -30f));
                break;
            case ChestKind.FinalBoss:
                lid.Tube(Palette.Gold, V(0.4f, 0.1f, 0.4f), V(0, d * 0.38f, d * 0.5f));
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5f;
                    lid.Cone(Palette.Gold, V(0.09f, 0.18f, 0.09f), V(0.16f * MathF.Sin(a), d * 0.38f + 0.12f, d * 0.5f + 0.16f * MathF.Cos(a)));
                }
                // Attached to the root, not the lid, so the aura stays in place while the lid
                // turns.
                root.Ball(Palette.Aura, V(w * 1.7f, h * 2.4f, d * 2f), V(0, h * 0.7f, 0));
                break;
        }
        Part("LabelAnchor", root, V(0, h + d + 0.5f, 0));
        return Finish(root);
    }
}
