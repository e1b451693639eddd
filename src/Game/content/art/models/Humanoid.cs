using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>Proportions and colours of a standing figure; lengths in units.</summary>
internal readonly record struct HumanoidLook(
    Material Skin,
    Material Body,
    Material Legs,
    Material Feet,
    float LegLength = 0.6f,
    float LegThickness = 0.18f,
    float TorsoWidth = 0.5f,
    float TorsoHeight = 0.5f,
    float TorsoDepth = 0.3f,
    float HeadSize = 0.46f,
    float ArmLength = 0.55f,
    float ArmThickness = 0.14f);

/// <summary>The posable parts of a figure built by <see cref="Humanoid.Build"/>.</summary>
internal readonly record struct HumanoidParts(
    GameObject Hips, GameObject Torso, GameObject Head, GameObject ArmL, GameObject ArmR,
    GameObject HandL, GameObject HandR, GameObject LegL, GameObject LegR);

/// <summary>
/// The shared skeleton of every standing enemy and boss: "Hips" with "LegL"/"LegR", "Torso",
/// "Head", "ArmL"/"ArmR" hanging slightly forward with "HandL"/"HandR" at their ends. Feet on
/// y = 0, facing +z. Each enemy adds its own face, clothes and weapon to these parts.
/// </summary>
internal static class Humanoid
{
    public static HumanoidParts Build(GameObject root, HumanoidLook look)
    {
        float hipY = look.LegLength + 0.08f;
        GameObject hips = Part("Hips", root, V(0, hipY, 0));
        hips.Box(look.Legs, V(look.TorsoWidth * 0.85f, 0.18f, look.TorsoDepth * 0.9f), V(0, 0, 0));
        GameObject legL = Leg(hips, "LegL", -look.TorsoWidth * 0.24f, look);
        GameObject legR = Leg(hips, "LegR", look.TorsoWidth * 0.24f, look);

        GameObject torso = Part("Torso", hips, V(0, 0.08f, 0));
        torso.Box(look.Body, V(look.TorsoWidth, look.TorsoHeight, look.TorsoDepth), V(0, look.TorsoHeight * 0.5f, 0));

        GameObject head = Part("Head", torso, V(0, look.TorsoHeight + 0.02f, 0));
        head.Ball(look.Skin, look.HeadSize, V(0, look.HeadSize * 0.48f, 0));

        float shoulderY = look.TorsoHeight * 0.85f;
        float shoulderX = look.TorsoWidth * 0.5f + look.ArmThickness * 0.45f;
        GameObject armL = Arm(torso, "ArmL", "HandL", -shoulderX, shoulderY, look, out GameObject handL);
        GameObject armR = Arm(torso, "ArmR", "HandR", shoulderX, shoulderY, look, out GameObject handR);
        return new HumanoidParts(hips, torso, head, armL, armR, handL, handR, legL, legR);
    }

    private static GameObject Leg(GameObject hips, string name, float x, HumanoidLook look)
    {
        GameObject leg = Part(name, hips, V(x, -0.04f, 0));
        leg.Pill(look.Legs, V(look.LegThickness, look.LegLength, look.LegThickness), V(0, -look.LegLength * 0.5f, 0));
        leg.Box(look.Feet, V(look.LegThickness * 1.2f, look.LegThickness * 0.8f, look.LegThickness * 1.7f),
            V(0, -look.LegLength + look.LegThickness * 0.1f, look.LegThickness * 0.25f));
        return leg;
    }

    private static GameObject Arm(GameObject torso, string name, string handName, float x, float y, HumanoidLook look, out GameObject hand)
    {
        // Arms hang down and a little forward, ready to hold a weapon in front.
        GameObject arm = Part(name, torso, V(x, y, 0));
        var elbow = V(MathF.Sign(x) * 0.03f, -look.ArmLength * 0.5f, 0.02f);
        var wrist = V(MathF.Sign(x) * 0.02f, -look.ArmLength * 0.85f, look.ArmLength * 0.3f);
        arm.Beam(look.Body, V(0, 0, 0), elbow, look.ArmThickness * 1.15f, Shape.Capsule);
        arm.Beam(look.Skin, elbow, wrist, look.ArmThickness, Shape.Capsule);
        hand = Part(handName, arm, wrist);
        hand.Ball(look.Skin, look.ArmThickness * 1.35f, V(0, 0, 0));
        return arm;
    }
}
