using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The final boss's two forms. The flying form is a dark crowned dragon; the walking form is an
/// armoured giant with a great sword ("Sword", whose tip is the empty "SwordTip") that walks, grows
/// and swings at the archer. Both face +z; the full boss holds both, the walking one hidden.
/// </summary>
public static class FinalBossModels
{
    /// <summary>The boss root "BossE1" with the "Dragon" form shown and the "SwordFigure" hidden.</summary>
    public static GameObject Build(Transform? parent)
    {
        GameObject root = Part("BossE1", parent);
        DragonShape.Build(root.Transform, DragonForm("Dragon"));
        FigureParts(root.Transform).SetActive(false);
        return EnemyModels.FinishEnemy(root, 4.2f);
    }

    public static GameObject BuildDragon(Transform? parent) => Finish(DragonShape.Build(parent, DragonForm("DragonE1")));

    public static GameObject BuildSwordFigure(Transform? parent) => Finish(FigureParts(parent));

    private static DragonLook DragonForm(string name) =>
        new(name, Palette.ScaleShadow, Palette.ScalePurple, Palette.ScalePurple, Palette.Gold, Palette.DarkFlameCore, 3.4f,
            HornPairs: 2, BackSpikes: 4, Crown: true, Aura: Palette.DarkAura);

    private static GameObject FigureParts(Transform? parent)
    {
        GameObject root = Part("SwordFigure", parent);
        HumanoidParts p = Humanoid.Build(root, new HumanoidLook(Palette.ScaleShadow, Palette.DarkArmour, Palette.DarkArmour, Palette.Gold,
            LegLength: 0.95f, LegThickness: 0.32f, TorsoWidth: 1.0f, TorsoHeight: 0.9f, TorsoDepth: 0.6f, HeadSize: 0.62f, ArmLength: 0.95f, ArmThickness: 0.28f));
        p.Torso.Box(Palette.Gold, V(1.1f, 0.14f, 0.66f), V(0, 0.06f, 0));
        p.Torso.Box(Palette.ScalePurple, V(1.14f, 0.32f, 0.7f), V(0, 0.8f, 0));
        p.Torso.Ball(Palette.DarkFlame, 0.3f, V(0, 0.5f, 0.31f));
        p.Torso.Cone(Palette.Gold, V(0.3f, 0.4f, 0.3f), V(-0.62f, 1.0f, 0), V(0, 0, 40f));
        p.Torso.Cone(Palette.Gold, V(0.3f, 0.4f, 0.3f), V(0.62f, 1.0f, 0), V(0, 0, -40f));
        p.Head.Box(Palette.DarkArmour, V(0.62f, 0.62f, 0.62f), V(0, 0.31f, 0));
        p.Head.Box(Palette.DarkFlameCore, V(0.42f, 0.07f, 0.05f), V(0, 0.36f, 0.32f));
        p.Head.Cone(Palette.Gold, V(0.14f, 0.5f, 0.14f), V(-0.3f, 0.78f, 0), V(0, 0, 25f));
        p.Head.Cone(Palette.Gold, V(0.14f, 0.5f, 0.14f), V(0.3f, 0.78f, 0), V(0, 0, -25f));

        GameObject sword = Part("Sword", p.HandR, V(0, 0, 0), V(50f, 0, 0));
        sword.Box(Palette.ScalePurple, V(0.32f, 2.2f, 0.08f), V(0, 1.3f, 0));
        sword.Box(Palette.DarkFlameCore, V(0.08f, 2.0f, 0.09f), V(0, 1.25f, 0));
        sword.Box(Palette.DarkFlame, V(0.5f, 2.3f, 0.04f), V(0, 1.3f, 0));
        sword.Box(Palette.Gold, V(0.8f, 0.16f, 0.18f), V(0, 0.2f, 0));
        sword.Beam(Palette.LeatherDark, V(0, 0.14f, 0), V(0, -0.3f, 0), 0.12f, Shape.Cylinder);
        Part("SwordTip", sword, V(0, 2.4f, 0));
        return root;
    }
}
