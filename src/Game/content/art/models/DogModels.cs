/*
 * Builds a pet dog for a star from one shared skeleton. Build turns the star into a DogLook, whose
 * materials and flags decide the extras, then adds the parts under a scaled "Model" part. Head,
 * tail and legs are children of "Body" and follow it, while ears and jaw follow "Head". Each
 * moving part has its origin at its joint, so a rig can turn it in place. Finish runs last, on the
 * whole tree.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The pet dogs of stars 1 to 5, standing on y = 0 facing +z: a pup, a grey hound with a collar, a
/// husky with a spiked collar, a golden dog in armour and a shadow hound with glowing eyes, a flame
/// tail and a crown. Parts: "Body", "Head" with "Jaw", "EarL"/"EarR", "Tail" and four legs
/// ("LegFL", "LegFR", "LegBL", "LegBR").
/// </summary>
public static class DogModels
{
    /// <summary>
    /// Stars count from 1, so 0 and 6 both throw in Build. Keep this in step with the arms of its
    /// switch.
    /// </summary>
    public const int StarCount = 5;

    /// <summary>
    /// The flags reach further than their names. Spikes also pricks the ears and, without Shadow,
    /// whitens the tail tip; Shadow also brings the crown, the evil eyes and the flame tail. A null
    /// Collar means no collar and no collar spikes, whatever Spikes says.
    /// </summary>
    private readonly record struct DogLook(Material Fur, Material Muzzle, Material Ears, Material? Collar, float Scale,
        bool Spikes = false, bool Armour = false, bool Shadow = false);

    public static GameObject Build(Transform? parent, int star)
    {
        DogLook look = star switch
        {
            1 => new(Palette.FurBrown, Palette.Cloth, Palette.LeatherDark, null, 0.6f),
            2 => new(Palette.FurGrey, Palette.FurWhite, Palette.FurGrey, Palette.Cape, 0.7f),
            3 => new(Palette.FurGrey, Palette.FurWhite, Palette.FurGrey, Palette.ScaleBlue, 0.8f, Spikes: true),
            4 => new(Palette.FurGold, Palette.Cloth, Palette.FurBrown, Palette.Crimson, 0.9f, Spikes: true, Armour: true),
            5 => new(Palette.FurShadow, Palette.StoneDark, Palette.FurShadow, Palette.Gold, 1.05f, Spikes: true, Shadow: true),
            _ => throw new ArgumentOutOfRangeException(nameof(star), star, "Dog stars are 1 to 5."),
        };
        GameObject root = Part("Dog" + star, parent);
        // The scale sits on this inner part, so the measures below are the same for every star and
        // the root stays unscaled. The ground shadow hangs from the root and has to apply the
        // scale itself.
        GameObject model = Part("Model", root, V(0, 0, 0)).Scaled(look.Scale);
        root.GroundShadow(0.7f * look.Scale, 0.9f * look.Scale);

        // The height matches the legs: paws are centred 0.1 + 0.34 below the body's origin, which
        // leaves them 0.02 above the ground before scaling.
        GameObject body = Part("Body", model, V(0, 0.46f, 0));
        body.Beam(look.Fur, V(0, 0, -0.24f), V(0, 0.02f, 0.2f), 0.38f, Shape.Capsule);
        body.Ball(look.Muzzle, V(0.3f, 0.28f, 0.2f), V(0, -0.04f, 0.3f));
        if (look.Armour)
        {
            body.Box(Palette.Steel, V(0.44f, 0.12f, 0.5f), V(0, 0.18f, -0.02f));
            body.Box(Palette.Gold, V(0.46f, 0.05f, 0.08f), V(0, 0.2f, 0.2f));
        }

        GameObject head = Part("Head", body, V(0, 0.24f, 0.36f));
        head.Ball(look.Fur, 0.38f, V(0, 0, 0));
        head.Box(look.Muzzle, V(0.2f, 0.15f, 0.2f), V(0, -0.06f, 0.2f));
        head.Ball(Palette.Nose, 0.09f, V(0, -0.01f, 0.31f));
        Material eye = look.Shadow ? Palette.EvilEye : Palette.Eye;
        head.Ball(eye, 0.08f, V(-0.09f, 0.06f, 0.16f));
        head.Ball(eye, 0.08f, V(0.09f, 0.06f, 0.16f));
        if (look.Armour) head.Ball(Palette.Steel, V(0.4f, 0.2f, 0.36f), V(0, 0.12f, -0.02f));
        if (look.Shadow)
        {
            head.Tube(Palette.Gold, V(0.24f, 0.07f, 0.24f), V(0, 0.2f, -0.02f));
            // Three points in a row at x = -0.07, 0 and 0.07, not in a ring.
            for (int i = 0; i < 3; i++) head.Cone(Palette.Gold, V(0.07f, 0.11f, 0.07f), V(-0.07f + 0.07f * i, 0.28f, -0.02f));
        }
        // The origin is at the back of the jaw and its boxes lie ahead of it, so turning the part
        // about x opens the mouth.
        GameObject jaw = Part("Jaw", head, V(0, -0.12f, 0.1f));
        jaw.Box(look.Muzzle, V(0.16f, 0.05f, 0.18f), V(0, 0, 0.08f));
        jaw.Box(Palette.Tongue, V(0.08f, 0.02f, 0.1f), V(0, 0.02f, 0.12f));
        Ear(head, "EarL", -1f, look);
        Ear(head, "EarR", 1f, look);

        if (look.Collar is Material collar)
        {
            body.Tube(collar, V(0.34f, 0.07f, 0.3f), V(0, 0.14f, 0.3f), V(60f, 0, 0));
            if (look.Spikes)
            {
                // The outer two spikes sit 0.04 lower than the middle one and roll 35 degrees
                // outwards, following the curve of the collar.
                for (int i = -1; i <= 1; i++)
                    body.Cone(Palette.Steel, V(0.05f, 0.09f, 0.05f), V(0.12f * i, 0.22f - 0.04f * MathF.Abs(i), 0.26f), V(-30f, 0, -35f * i));
            }
        }

        GameObject tail = Part("Tail", body, V(0, 0.08f, -0.4f), V(-40f, 0, 0));
        tail.Beam(look.Fur, V(0, 0, 0), V(0, 0, -0.3f), 0.1f, Shape.Capsule);
        // Shadow is tested first because star 5 sets both flags and should get only the flame.
        if (look.Shadow) tail.Cone(Palette.FlameOuter, V(0.2f, 0.34f, 0.2f), V(0, 0, -0.42f), V(-90f, 0, 0));
        else if (look.Spikes) tail.Ball(Palette.FurWhite, V(0.16f, 0.16f, 0.2f), V(0, 0, -0.32f));

        Leg(body, "LegFL", -0.12f, 0.2f, look);
        Leg(body, "LegFR", 0.12f, 0.2f, look);
        Leg(body, "LegBL", -0.12f, -0.22f, look);
        Leg(body, "LegBR", 0.12f, -0.22f, look);
        return Finish(root);
    }

    /// <summary>
    /// Side is -1 or 1 and mirrors both the position and the outward lean.
    /// </summary>
    private static void Ear(GameObject head, string name, float side, DogLook look)
    {
        GameObject ear = Part(name, head, V(side * 0.12f, 0.15f, -0.02f), V(0, 0, -side * 20f));
        // Pups and hounds have floppy ears; the bigger dogs prick theirs up.
        if (look.Spikes) ear.Cone(look.Ears, V(0.12f, 0.2f, 0.06f), V(0, 0.08f, 0));
        else ear.Box(look.Ears, V(0.09f, 0.2f, 0.12f), V(side * 0.05f, -0.06f, 0), V(0, 0, side * 30f));
    }

    /// <summary>
    /// The origin is the hip and the limb hangs straight down from it, so turning the part swings
    /// the whole leg, paw included.
    /// </summary>
    private static void Leg(GameObject body, string name, float x, float z, DogLook look)
    {
        GameObject leg = Part(name, body, V(x, -0.1f, z));
        leg.Beam(look.Fur, V(0, 0, 0), V(0, -0.3f, 0), 0.11f, Shape.Capsule);
        leg.Ball(look.Muzzle, V(0.12f, 0.08f, 0.15f), V(0, -0.34f, 0.03f));
    }
}
