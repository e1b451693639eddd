using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The big flying sword the archer rides: a broad blade lying flat along +z with its top at the
/// origin, so the archer's feet stand on it. "Board" carries the blade (a rig can bob and bank it),
/// "Trail" the glow beneath it.
/// </summary>
public static class RidingSwordModel
{
    public static GameObject Build(Transform? parent)
    {
        GameObject root = Part("RidingSword", parent);
        GameObject board = Part("Board", root, V(0, -0.06f, 0));
        board.Box(Palette.Steel, V(0.62f, 0.08f, 2.0f), V(0, 0, 0.25f));
        board.Box(Palette.SteelDark, V(0.18f, 0.1f, 1.9f), V(0, 0.01f, 0.25f));
        board.Box(Palette.Steel, V(0.44f, 0.08f, 0.44f), V(0, 0, 1.25f), V(0, 45f, 0));
        board.Box(Palette.Gold, V(1.0f, 0.16f, 0.18f), V(0, 0, -0.8f));
        board.Ball(Palette.Crystal, 0.2f, V(0, 0.07f, -0.8f));
        board.Beam(Palette.LeatherDark, V(0, 0, -0.9f), V(0, 0, -1.3f), 0.14f, Shape.Cylinder);
        board.Ball(Palette.Gold, 0.2f, V(0, 0, -1.38f));

        GameObject trail = Part("Trail", root, V(0, -0.14f, -0.3f));
        trail.Cone(Palette.Shield, V(0.7f, 1.8f, 0.25f), V(0, 0, -0.6f), V(-90f, 0, 0));
        trail.Box(Palette.ShieldRim, V(0.5f, 0.03f, 1.6f), V(0, 0, 0.3f));
        return Finish(root);
    }
}
