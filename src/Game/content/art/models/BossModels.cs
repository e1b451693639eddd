/*
 * Assembles boss figures from simple shapes hung on named parts. Build picks a builder by
 * BossType; the three humanoid bosses get a body from Humanoid.Build and then dress the torso,
 * head and hands it returns, while the dragon comes from DragonShape and the final boss wholly
 * from FinalBossModels. Weapons are children of the hand parts, so they move with the hands. The
 * four builders here pass their root to EnemyModels.FinishEnemy as the last step, once every part
 * is attached. Nothing is kept between calls.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data.Ids;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// One model per boss type: the brute, the goblin chief with the great bow (the arrow-pick boss),
/// the twin-sword knight, the dragon and the final boss (its
/// dragon form shown, its walking sword figure hidden; see <see cref="FinalBossModels"/>). Bosses
/// face +z like every model, stand 3 to 4 units tall and carry an "HpAnchor" over their heads.
/// </summary>
public static class BossModels
{
    /// <summary>
    /// Listed in the same order as the arms of Build. Nothing ties the two together, so a new boss
    /// has to be added to both by hand.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds = ["Brute", "GoblinChief", "SwordKnight", "DragonBoss", "BossE1"];

    /// <summary>
    /// The enum names don't describe the figures: BOOSIDLE gives the brute and BOSSPICKARROW the
    /// goblin chief. A value without an arm throws before any part is created.
    /// </summary>
    public static GameObject Build(Transform? parent, BossType bossType) => bossType switch
    {
        BossType.BOOSIDLE => Brute(parent),
        BossType.BOSSPICKARROW => GoblinChief(parent),
        BossType.BOSSSWARD => SwordKnight(parent),
        BossType.DRAGON => DragonBoss(parent),
        BossType.BOSSE1 => FinalBossModels.Build(parent),
        _ => throw new ArgumentOutOfRangeException(nameof(bossType), bossType, "Not a boss type."),
    };

    private static GameObject Brute(Transform? parent)
    {
        GameObject root = Part("Brute", parent);
        HumanoidParts p = Humanoid.Build(root, new HumanoidLook(Palette.BruteSkin, Palette.BruteSkin, Palette.Leather, Palette.LeatherDark,
            LegLength: 1.0f, LegThickness: 0.42f, TorsoWidth: 1.4f, TorsoHeight: 1.1f, TorsoDepth: 0.9f, HeadSize: 0.8f, ArmLength: 1.25f, ArmThickness: 0.38f));
        // The belly reaches z = 0.25 + 0.35 = 0.6, past the 0.45 that is half the torso depth, so
        // it bulges out at the front.
        p.Torso.Ball(Palette.BruteSkin, V(1.3f, 0.9f, 0.7f), V(0, 0.4f, 0.25f));
        p.Torso.Box(Palette.Leather, V(1.2f, 0.3f, 0.95f), V(0, 0.02f, 0));
        p.Torso.Beam(Palette.LeatherDark, V(-0.7f, 1.05f, 0.47f), V(0.7f, 0.1f, 0.47f), 0.14f);
        EnemyModels.Face(p.Head, 0.8f, Palette.Gold, Palette.Eye);
        p.Head.Cone(Palette.Horn, V(0.18f, 0.5f, 0.18f), V(-0.3f, 0.8f, 0), V(0, 0, 30f));
        p.Head.Cone(Palette.Horn, V(0.18f, 0.5f, 0.18f), V(0.3f, 0.8f, 0), V(0, 0, -30f));
        p.Head.Cone(Palette.Horn, V(0.1f, 0.2f, 0.1f), V(-0.14f, 0.2f, 0.37f));
        p.Head.Cone(Palette.Horn, V(0.1f, 0.2f, 0.1f), V(0.14f, 0.2f, 0.37f));

        GameObject club = Part("Weapon", p.HandR, V(0, 0, 0), V(40f, 0, 0));
        club.Beam(Palette.Wood, V(0, -0.2f, 0), V(0, 1.2f, 0), 0.2f, Shape.Cylinder);
        club.Pill(Palette.WoodDark, V(0.5f, 0.8f, 0.5f), V(0, 1.3f, 0));
        // Four studs ring the club head at radius 0.25. The 1.57 step is about a quarter turn in
        // radians and matches the -90 degree yaw per stud, while the -90 roll lays the cone on its
        // side, so its point faces outwards. The i % 2 term alternates the heights between 1.3 and
        // 1.4.
        for (int i = 0; i < 4; i++)
            club.Cone(Palette.Steel, V(0.12f, 0.22f, 0.12f), V(0.25f * MathF.Cos(i * 1.57f), 1.3f + 0.1f * (i % 2), 0.25f * MathF.Sin(i * 1.57f)), V(0, -90f * i, -90f));
        return EnemyModels.FinishEnemy(root, 3.5f);
    }

    private static GameObject GoblinChief(Transform? parent)
    {
        GameObject root = Part("GoblinChief", parent);
        HumanoidParts p = Humanoid.Build(root, new HumanoidLook(Palette.GoblinSkin, Palette.Cape, Palette.Leather, Palette.Gold,
            LegLength: 0.8f, LegThickness: 0.3f, TorsoWidth: 1.0f, TorsoHeight: 0.9f, TorsoDepth: 0.7f, HeadSize: 1.0f, ArmLength: 0.95f, ArmThickness: 0.28f));
        EnemyModels.Face(p.Head, 1.0f, Palette.Gold, Palette.Eye);
        p.Head.Cone(Palette.GoblinSkin, V(0.26f, 0.6f, 0.14f), V(-0.6f, 0.6f, -0.02f), V(0, 0, 70f));
        p.Head.Cone(Palette.GoblinSkin, V(0.26f, 0.6f, 0.14f), V(0.6f, 0.6f, -0.02f), V(0, 0, -70f));
        p.Head.Tube(Palette.Gold, V(0.62f, 0.18f, 0.62f), V(0, 0.95f, 0));
        for (int i = 0; i < 5; i++)
        {
            // Five crown points 72 degrees apart. Sine drives x and cosine drives z, so point 0
            // sits at the front (+z), above the crystal.
            float a = i * MathF.Tau / 5f;
            p.Head.Cone(Palette.Gold, V(0.12f, 0.24f, 0.12f), V(0.28f * MathF.Sin(a), 1.14f, 0.28f * MathF.Cos(a)));
        }
        p.Head.Ball(Palette.Crystal, 0.14f, V(0, 0.96f, 0.32f));
        p.Torso.Box(Palette.CapeTrim, V(1.04f, 0.12f, 0.74f), V(0, 0.06f, 0));
        p.Torso.Tube(Palette.Leather, V(0.34f, 1.1f, 0.34f), V(0.3f, 0.75f, -0.5f), V(0, 0, -20f));
        // The feathers share the quiver's -20 degree roll and shift towards +x, because that roll
        // carries the quiver's top sideways to about x = 0.49, y = 1.27, just below them.
        for (int i = 0; i < 3; i++)
            p.Torso.Box(Palette.Feather, V(0.1f, 0.3f, 0.1f), V(0.45f + 0.08f * i, 1.32f, -0.5f), V(0, 0, -20f));

        // Bows are modelled flat in their x-z plane, so the 80 degree roll stands this one nearly
        // upright. The scale turns the level 0 span of 1.0 into 2.2.
        GameObject bow = Part("Weapon", p.HandL, V(0, 0, 0.1f), V(0, 0, 80f)).Scaled(2.2f);
        // Create rather than Build, because the bow is only a part of this figure and the whole is
        // finished once below. At level 0 the limbs are plain wood and no family marks are added,
        // so the family has no visible effect.
        BowModels.Create(bow.Transform, 0, ColourFamily.Blue);
        return EnemyModels.FinishEnemy(root, 3.4f);
    }

    private static GameObject SwordKnight(Transform? parent)
    {
        GameObject root = Part("SwordKnight", parent);
        HumanoidParts p = Humanoid.Build(root, new HumanoidLook(Palette.SteelDark, Palette.DarkArmour, Palette.DarkArmour, Palette.SteelDark,
            LegLength: 1.1f, LegThickness: 0.34f, TorsoWidth: 1.1f, TorsoHeight: 1.0f, TorsoDepth: 0.65f, HeadSize: 0.7f, ArmLength: 1.05f, ArmThickness: 0.3f));
        p.Torso.Box(Palette.Steel, V(1.2f, 0.36f, 0.72f), V(0, 0.88f, 0));
        p.Torso.Box(Palette.Gold, V(0.2f, 0.6f, 0.05f), V(0, 0.5f, 0.34f));
        p.Head.Box(Palette.SteelDark, V(0.72f, 0.7f, 0.72f), V(0, 0.35f, 0));
        // The visor slit is centred at z = 0.37, just beyond the helmet's front face at 0.36, so
        // it shows instead of being buried.
        p.Head.Box(Palette.EvilEye, V(0.5f, 0.07f, 0.05f), V(0, 0.4f, 0.37f));
        p.Head.Cone(Palette.Cape, V(0.14f, 0.5f, 0.5f), V(0, 0.85f, -0.1f), V(-20f, 0, 0));
        // The pivot is at the cape's top edge: the 1.6 tall cloth is lowered by half its height.
        // Turning the part therefore swings the hem, and the 8 degrees here push it back from the
        // legs.
        GameObject cape = Part("Cape", p.Torso, V(0, 0.95f, -0.36f), V(8f, 0, 0));
        cape.Box(Palette.Cape, V(1.1f, 1.6f, 0.06f), V(0, -0.8f, 0));
        SwordInHand(p.HandL, "WeaponL");
        SwordInHand(p.HandR, "WeaponR");
        return EnemyModels.FinishEnemy(root, 3.4f);
    }

    /// <summary>A great sword held upright and forward; its tip carries an empty "Muzzle" where bullets may leave.</summary>
    private static void SwordInHand(GameObject hand, string name)
    {
        // The origin lies within the grip, so the sword turns about the hand. The blade spans y
        // 0.2 to 1.7, which puts the muzzle at 1.75 just past its tip; move both together.
        GameObject sword = Part(name, hand, V(0, 0, 0), V(45f, 0, 0));
        sword.Box(Palette.Steel, V(0.2f, 1.5f, 0.06f), V(0, 0.95f, 0));
        // Slightly thicker than the blade (0.07 against 0.06), so the coloured core shows on both
        // faces.
        sword.Box(Palette.Crimson, V(0.06f, 1.3f, 0.07f), V(0, 0.9f, 0));
        sword.Box(Palette.Gold, V(0.6f, 0.12f, 0.14f), V(0, 0.18f, 0));
        sword.Beam(Palette.LeatherDark, V(0, 0.12f, 0), V(0, -0.2f, 0), 0.1f, Shape.Cylinder);
        Part("Muzzle", sword, V(0, 1.75f, 0));
    }

    private static GameObject DragonBoss(Transform? parent)
    {
        var look = new DragonLook("DragonBoss", Palette.ScaleRed, Palette.Belly, Palette.Crimson, Palette.Horn, Palette.EvilEye, 2.8f,
            HornPairs: 2, BackSpikes: 4);
        GameObject root = DragonShape.Build(parent, look);
        return EnemyModels.FinishEnemy(root, 3.2f);
    }
}
