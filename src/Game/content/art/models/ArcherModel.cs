using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The archer, about 1.8 units tall, feet at the origin, facing +z, in its aiming pose: the left
/// hand holds the bow out in front, the right hand draws the string. Parts: "Hips" (legs "LegL",
/// "LegR"), "Torso", "Head", "ArmL" with "HandL" and the "Bows" group (one child per bow level,
/// one shown), "ArmR" with "HandR", and the hidden equipment pieces of <see cref="EquipmentParts"/>.
/// </summary>
public static class ArcherModel
{
    /// <summary>Equipment pieces in the order the equipment display indexes them; all hidden when built.</summary>
    public static readonly IReadOnlyList<string> EquipmentParts =
        ["PiercingGloves", "HealthPiece", "LifestealPiece", "CritGlasses", "SpeedyCape", "ImpactBelt"];

    public static GameObject Build(Transform? parent, ColourFamily bowFamily = ColourFamily.Blue)
    {
        GameObject root = Part("Archer", parent);
        root.GroundShadow(0.8f, 0.8f);

        GameObject hips = Part("Hips", root, V(0, 0.7f, 0));
        hips.Box(Palette.TunicDark, V(0.4f, 0.2f, 0.27f), V(0, 0, 0));
        Leg(hips, "LegL", -0.11f);
        Leg(hips, "LegR", 0.11f);

        GameObject torso = Part("Torso", hips, V(0, 0.08f, 0));
        torso.Box(Palette.Tunic, V(0.48f, 0.46f, 0.3f), V(0, 0.22f, 0));
        torso.Box(Palette.Tunic, V(0.54f, 0.18f, 0.34f), V(0, -0.04f, 0));
        torso.Box(Palette.Leather, V(0.5f, 0.08f, 0.33f), V(0, 0.05f, 0));
        torso.Box(Palette.Cloth, V(0.34f, 0.08f, 0.27f), V(0, 0.45f, 0.02f));
        torso.Beam(Palette.LeatherDark, V(-0.22f, 0.44f, 0.16f), V(0.22f, 0.02f, 0.16f), 0.05f);
        // Quiver on the back, a few fletchings showing.
        torso.Tube(Palette.Leather, V(0.15f, 0.5f, 0.15f), V(0.1f, 0.3f, -0.2f), V(0, 0, -18f));
        torso.Box(Palette.Feather, V(0.05f, 0.14f, 0.05f), V(0.2f, 0.6f, -0.2f), V(0, 0, -18f));
        torso.Box(Palette.Cape, V(0.05f, 0.14f, 0.05f), V(0.14f, 0.62f, -0.22f), V(0, 0, -18f));

        GameObject head = Part("Head", torso, V(0, 0.5f, 0));
        head.Ball(Palette.Skin, 0.5f, V(0, 0.24f, 0));
        head.Ball(Palette.Hair, V(0.54f, 0.34f, 0.54f), V(0, 0.35f, -0.05f));
        head.Cone(Palette.Tunic, V(0.56f, 0.34f, 0.62f), V(0, 0.56f, -0.03f), V(-12f, 0, 0));
        head.Box(Palette.Cape, V(0.04f, 0.3f, 0.08f), V(0.19f, 0.6f, -0.1f), V(-35f, 0, -20f));
        head.Ball(Palette.Eye, 0.08f, V(-0.1f, 0.25f, 0.23f));
        head.Ball(Palette.Eye, 0.08f, V(0.1f, 0.25f, 0.23f));
        head.Ball(Palette.Skin, 0.08f, V(0, 0.19f, 0.26f));

        GameObject armL = Part("ArmL", torso, V(-0.3f, 0.4f, 0));
        armL.Beam(Palette.Tunic, V(0, 0, 0), V(0.07f, -0.04f, 0.2f), 0.15f, Shape.Capsule);
        armL.Beam(Palette.Skin, V(0.07f, -0.04f, 0.2f), V(0.19f, -0.07f, 0.46f), 0.12f, Shape.Capsule);
        GameObject handL = Part("HandL", armL, V(0.19f, -0.07f, 0.5f));
        handL.Ball(Palette.Skin, 0.14f, V(0, 0, 0));
        // Bows are drawn a size up so they read from behind the archer.
        GameObject bows = Part("Bows", handL, V(0, 0, 0.02f), V(0, 0, 12f)).Scaled(1.25f);
        for (int level = 0; level < BowModels.LevelCount; level++) BowModels.Create(bows.Transform, level, bowFamily);
        ShowOnly(bows.Transform, 0);

        GameObject armR = Part("ArmR", torso, V(0.3f, 0.4f, 0));
        armR.Beam(Palette.Tunic, V(0, 0, 0), V(0.1f, -0.04f, -0.14f), 0.15f, Shape.Capsule);
        armR.Beam(Palette.Skin, V(0.1f, -0.04f, -0.14f), V(-0.2f, -0.05f, 0.1f), 0.12f, Shape.Capsule);
        GameObject handR = Part("HandR", armR, V(-0.22f, -0.05f, 0.13f));
        handR.Ball(Palette.Skin, 0.13f, V(0, 0, 0));

        ArcherEquipment.Add(hips, torso, head, armL);
        return Finish(root);
    }

    /// <summary>The equipment pieces of a built archer, in the order of <see cref="EquipmentParts"/>.</summary>
    public static GameObject[] EquipmentPieces(GameObject archer)
    {
        var pieces = new GameObject[EquipmentParts.Count];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = Find(archer, EquipmentParts[i]).GameObject;
        return pieces;
    }

    /// <summary>The group holding one bow per level, in level order.</summary>
    public static Transform Bows(GameObject archer) => Find(archer, "Bows");

    /// <summary>Shows the bow of <paramref name="level"/> (the last one for levels past the end) and hides the rest.</summary>
    public static void ShowBow(GameObject archer, int level) =>
        ShowOnly(Bows(archer), Math.Clamp(level, 0, BowModels.LevelCount - 1));

    /// <summary>Gives every bow of the archer the materials of <paramref name="family"/> (a lone bow: <see cref="Recolour.Apply(GameObject, ColourFamily)"/>).</summary>
    public static void SetBowColour(GameObject archer, ColourFamily family) => Recolour.Apply(Bows(archer).GameObject, family);

    private static void Leg(GameObject hips, string name, float x)
    {
        GameObject leg = Part(name, hips, V(x, -0.06f, 0));
        leg.Pill(Palette.Leather, V(0.17f, 0.56f, 0.17f), V(0, -0.28f, 0));
        leg.Box(Palette.LeatherDark, V(0.2f, 0.17f, 0.3f), V(0, -0.55f, 0.04f));
    }
}
