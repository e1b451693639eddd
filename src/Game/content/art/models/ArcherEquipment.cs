/*
 * Builds the equipment geometry straight onto an archer that is still under construction.
 * ArcherModel.Build calls Add once the hips, torso, head and left arm exist and before it finishes
 * the root, because each piece hangs under one of those parts and is laid out in its local space.
 * ArcherModel.EquipmentPieces later finds the pieces by name, so the names given to Part here must
 * match ArcherModel.EquipmentParts.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>The six equipment pieces worn by the archer, each on the part it moves with, hidden until earned.</summary>
internal static class ArcherEquipment
{
    public static void Add(GameObject hips, GameObject torso, GameObject head, GameObject armL)
    {
        GameObject gloves = Part("PiercingGloves", armL, V(0, 0, 0));
        // Runs along the forearm beam of ArmL at 0.16 thick against the arm's 0.12, so the glove
        // encloses the skin.
        gloves.Beam(Palette.SteelDark, V(0.13f, -0.055f, 0.32f), V(0.19f, -0.07f, 0.47f), 0.16f, Shape.Cylinder);
        for (int i = 0; i < 3; i++)
            gloves.Cone(Palette.Steel, V(0.05f, 0.1f, 0.05f), V(0.14f + 0.025f * i, 0.03f, 0.34f + 0.06f * i));

        GameObject health = Part("HealthPiece", torso, V(0, 0.26f, 0.14f));
        health.Ball(Palette.Heart, V(0.11f, 0.11f, 0.05f), V(-0.04f, 0.02f, 0));
        health.Ball(Palette.Heart, V(0.11f, 0.11f, 0.05f), V(0.04f, 0.02f, 0));
        health.Box(Palette.Heart, V(0.1f, 0.1f, 0.05f), V(0, -0.03f, 0), V(0, 0, 45f));

        GameObject lifesteal = Part("LifestealPiece", torso, V(0, 0.44f, 0));
        lifesteal.Tube(Palette.Crimson, V(0.36f, 0.08f, 0.3f), V(0, 0, 0.01f));
        lifesteal.Box(Palette.Crimson, V(0.09f, 0.22f, 0.03f), V(0.09f, -0.12f, 0.15f), V(0, 0, 12f));
        lifesteal.Cone(Palette.Bone, V(0.05f, 0.08f, 0.05f), V(-0.05f, -0.06f, 0.15f), V(180f, 0, 0));

        GameObject glasses = Part("CritGlasses", head, V(0, 0.26f, 0.23f));
        glasses.Tube(Palette.DarkArmour, V(0.14f, 0.04f, 0.14f), V(-0.1f, 0, 0.02f), V(90f, 0, 0));
        glasses.Tube(Palette.DarkArmour, V(0.14f, 0.04f, 0.14f), V(0.1f, 0, 0.02f), V(90f, 0, 0));
        // The lenses are narrower than the rims but reach z 0.0475 against 0.04, so they show in
        // front of them.
        glasses.Tube(Palette.Crystal, V(0.1f, 0.045f, 0.1f), V(-0.1f, 0, 0.025f), V(90f, 0, 0));
        glasses.Tube(Palette.Crystal, V(0.1f, 0.045f, 0.1f), V(0.1f, 0, 0.025f), V(90f, 0, 0));
        glasses.Box(Palette.DarkArmour, V(0.54f, 0.03f, 0.03f), V(0, 0.01f, -0.1f));

        // The pivot is at the cape's top edge, so turning the part swings the cloth from the
        // shoulders; 12 degrees carries the hem about 0.16 away from the back.
        GameObject cape = Part("SpeedyCape", torso, V(0, 0.44f, -0.15f), V(12f, 0, 0));
        cape.Box(Palette.Cape, V(0.5f, 0.78f, 0.04f), V(0, -0.38f, -0.02f));
        cape.Box(Palette.CapeTrim, V(0.52f, 0.06f, 0.05f), V(0, -0.76f, -0.02f));
        cape.Box(Palette.CapeTrim, V(0.46f, 0.06f, 0.06f), V(0, 0, 0));

        GameObject belt = Part("ImpactBelt", hips, V(0, 0.11f, 0));
        belt.Box(Palette.LeatherDark, V(0.5f, 0.1f, 0.33f), V(0, 0, 0));
        belt.Box(Palette.Gold, V(0.14f, 0.13f, 0.04f), V(0, 0, 0.17f));
        belt.Box(Palette.Steel, V(0.06f, 0.06f, 0.06f), V(-0.2f, 0, 0.15f));
        belt.Box(Palette.Steel, V(0.06f, 0.06f, 0.06f), V(0.2f, 0, 0.15f));

        // A piece left out of this array would be visible on a newly built archer.
        foreach (GameObject piece in (GameObject[])[gloves, health, lifesteal, glasses, cape, belt]) piece.SetActive(false);
    }
}
