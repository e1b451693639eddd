using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The ordinary enemies, in a few variants that an enemy object switches between at random. Each
/// stands on y = 0 facing +z (its owner turns it towards the archer), is built on the shared figure
/// (<see cref="Humanoid"/>: "Hips", "Torso", "Head", "ArmL", "ArmR", legs) and carries a "Weapon"
/// part in its right hand and an empty "HpAnchor" above its head for the health label.
/// </summary>
public static class EnemyModels
{
    public static readonly IReadOnlyList<string> Variants = ["Goblin", "Skeleton", "Orc"];

    public static GameObject Build(Transform? parent, int variant) => variant switch
    {
        0 => Goblin(parent),
        1 => Skeleton(parent),
        2 => Orc(parent),
        _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, $"Enemy variants are 0 to {Variants.Count - 1}."),
    };

    /// <summary>A "Models" group with every variant as a child, only the first shown; the owner picks one when switched on.</summary>
    public static GameObject BuildVariants(Transform? parent)
    {
        GameObject group = Part("Models", parent);
        for (int i = 0; i < Variants.Count; i++) Build(group.Transform, i);
        ShowOnly(group.Transform, 0);
        return group;
    }

    private static GameObject Goblin(Transform? parent)
    {
        GameObject root = Part("Goblin", parent);
        HumanoidParts p = Humanoid.Build(root, new HumanoidLook(Palette.GoblinSkin, Palette.Rag, Palette.Leather, Palette.LeatherDark,
            LegLength: 0.36f, LegThickness: 0.16f, TorsoWidth: 0.46f, TorsoHeight: 0.4f, TorsoDepth: 0.32f, HeadSize: 0.56f, ArmLength: 0.46f));
        Face(p.Head, 0.56f, Palette.Gold, Palette.Eye);
        p.Head.Cone(Palette.GoblinSkin, V(0.14f, 0.36f, 0.08f), V(-0.34f, 0.34f, -0.02f), V(0, 0, 70f));
        p.Head.Cone(Palette.GoblinSkin, V(0.14f, 0.36f, 0.08f), V(0.34f, 0.34f, -0.02f), V(0, 0, -70f));
        p.Head.Ball(Palette.GoblinSkin, 0.12f, V(0, 0.22f, 0.28f));
        p.Torso.Box(Palette.LeatherDark, V(0.48f, 0.07f, 0.34f), V(0, 0.05f, 0));

        GameObject club = Part("Weapon", p.HandR, V(0, 0, 0), V(35f, 0, 0));
        club.Beam(Palette.Wood, V(0, -0.05f, 0), V(0, 0.5f, 0), 0.08f, Shape.Cylinder);
        club.Pill(Palette.WoodDark, V(0.2f, 0.36f, 0.2f), V(0, 0.55f, 0));
        return FinishEnemy(root, 1.25f);
    }

    private static GameObject Skeleton(Transform? parent)
    {
        GameObject root = Part("Skeleton", parent);
        HumanoidParts p = Humanoid.Build(root, new HumanoidLook(Palette.Bone, Palette.BoneShade, Palette.Bone, Palette.BoneShade,
            LegLength: 0.62f, LegThickness: 0.11f, TorsoWidth: 0.4f, TorsoHeight: 0.46f, TorsoDepth: 0.22f, HeadSize: 0.48f, ArmLength: 0.56f, ArmThickness: 0.09f));
        // Ribs over the torso block, dark sockets for eyes.
        for (int i = 0; i < 3; i++) p.Torso.Box(Palette.Bone, V(0.46f, 0.06f, 0.26f), V(0, 0.16f + 0.12f * i, 0));
        p.Head.Ball(Palette.Eye, 0.13f, V(-0.1f, 0.26f, 0.19f));
        p.Head.Ball(Palette.Eye, 0.13f, V(0.1f, 0.26f, 0.19f));
        p.Head.Ball(Palette.EvilEye, 0.05f, V(-0.1f, 0.26f, 0.24f));
        p.Head.Ball(Palette.EvilEye, 0.05f, V(0.1f, 0.26f, 0.24f));
        p.Head.Box(Palette.BoneShade, V(0.26f, 0.1f, 0.2f), V(0, 0.06f, 0.13f));

        GameObject sword = Part("Weapon", p.HandR, V(0, 0, 0), V(40f, 0, 0));
        sword.Box(Palette.SteelDark, V(0.08f, 0.7f, 0.03f), V(0, 0.42f, 0));
        sword.Box(Palette.LeatherDark, V(0.26f, 0.05f, 0.06f), V(0, 0.06f, 0));
        GameObject shield = Part("Shield", p.HandL, V(-0.06f, 0, 0.05f));
        shield.Tube(Palette.Wood, V(0.46f, 0.06f, 0.46f), V(0, 0, 0), V(0, 0, 90f));
        shield.Tube(Palette.SteelDark, V(0.16f, 0.08f, 0.16f), V(-0.02f, 0, 0), V(0, 0, 90f));
        return FinishEnemy(root, 1.75f);
    }

    private static GameObject Orc(Transform? parent)
    {
        GameObject root = Part("Orc", parent);
        HumanoidParts p = Humanoid.Build(root, new HumanoidLook(Palette.OrcSkin, Palette.OrcCloth, Palette.Leather, Palette.SteelDark,
            LegLength: 0.6f, LegThickness: 0.26f, TorsoWidth: 0.8f, TorsoHeight: 0.62f, TorsoDepth: 0.48f, HeadSize: 0.58f, ArmLength: 0.7f, ArmThickness: 0.22f));
        Face(p.Head, 0.58f, Palette.EvilEye, Palette.Eye);
        p.Head.Cone(Palette.Horn, V(0.07f, 0.16f, 0.07f), V(-0.12f, 0.12f, 0.27f));
        p.Head.Cone(Palette.Horn, V(0.07f, 0.16f, 0.07f), V(0.12f, 0.12f, 0.27f));
        p.Head.Ball(Palette.SteelDark, V(0.62f, 0.34f, 0.62f), V(0, 0.42f, -0.02f));
        p.Head.Cone(Palette.Steel, V(0.1f, 0.2f, 0.1f), V(0, 0.64f, 0));
        p.Torso.Box(Palette.SteelDark, V(0.84f, 0.16f, 0.5f), V(0, 0.56f, 0));
        p.Torso.Box(Palette.LeatherDark, V(0.84f, 0.09f, 0.5f), V(0, 0.06f, 0));

        GameObject axe = Part("Weapon", p.HandR, V(0, 0, 0), V(30f, 0, 0));
        axe.Beam(Palette.Wood, V(0, -0.1f, 0), V(0, 0.75f, 0), 0.08f, Shape.Cylinder);
        axe.Box(Palette.Steel, V(0.06f, 0.34f, 0.3f), V(0, 0.62f, 0.16f));
        return FinishEnemy(root, 2.15f);
    }

    /// <summary>Round eyes with pupils on the front of a ball head of <paramref name="size"/>.</summary>
    internal static void Face(GameObject head, float size, Material iris, Material pupil)
    {
        float y = size * 0.55f, z = size * 0.42f, x = size * 0.2f;
        head.Ball(iris, size * 0.22f, V(-x, y, z));
        head.Ball(iris, size * 0.22f, V(x, y, z));
        head.Ball(pupil, size * 0.1f, V(-x, y, z + size * 0.08f));
        head.Ball(pupil, size * 0.1f, V(x, y, z + size * 0.08f));
    }

    /// <summary>Adds the ground shadow and the health label anchor at <paramref name="height"/>, then stores the rest pose.</summary>
    internal static GameObject FinishEnemy(GameObject root, float height)
    {
        root.GroundShadow(height * 0.55f, height * 0.55f);
        Part("HpAnchor", root, V(0, height + 0.25f, 0));
        return Finish(root);
    }
}
