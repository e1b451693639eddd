/*
 * Turns a DragonLook into a tree of parts, so one builder serves dragons of very different size
 * and detail. Build scales a "Model" part under an unscaled root, hangs head, wings, tail and legs
 * from the body, and lets the counts and optional fields of the look decide the extras. It does
 * not call Finish: the caller does that after adding whatever else belongs to the same object.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>Colours, size and extra details of one dragon; the pets grow through these with their star.</summary>
internal readonly record struct DragonLook(
    string Name,
    Material Scales,
    Material Belly,
    Material Wings,
    Material Horns,
    Material Eyes,
    float Scale,
    int HornPairs = 0,
    int BackSpikes = 0,
    bool Crown = false,
    Material? Aura = null);

/// <summary>
/// The dragon shared by the pets, the dragon boss and the final boss's flying form: flying pose,
/// facing +z, body about 1.3 units long at scale 1 with its belly 0.35 above the origin. Parts:
/// "Body", "Head" with "Jaw" and the fire anchor "Mouth", "WingL"/"WingR", "Tail", "LegL"/"LegR".
/// </summary>
internal static class DragonShape
{
    public static GameObject Build(Transform? parent, DragonLook look)
    {
        GameObject root = Part(look.Name, parent);
        // Scaling here also moves the anchors inside. At scale 0.62 "Mouth" ends up (0.6 + 0.3 -
        // 0.06) * 0.62 = 0.52 above the root.
        GameObject scaled = Part("Model", root, V(0, 0, 0)).Scaled(look.Scale);

        GameObject body = Part("Body", scaled, V(0, 0.6f, 0));
        body.Ball(look.Scales, V(0.62f, 0.56f, 0.9f), V(0, 0, 0));
        body.Ball(look.Belly, V(0.48f, 0.42f, 0.72f), V(0, -0.09f, 0.08f));
        for (int i = 0; i < look.BackSpikes; i++)
        {
            // Spikes run from front to back, at z 0.3, 0.08, -0.14 and -0.36 for four. A fifth
            // would land at -0.58, behind the body ball, which ends at -0.45.
            float z = 0.3f - 0.22f * i;
            body.Cone(look.Horns, V(0.1f, 0.18f, 0.12f), V(0, 0.28f - 0.02f * i, z), V(-20f, 0, 0));
        }
        // Larger than the body ball on each axis, so it encloses it; a null aura adds nothing.
        if (look.Aura is Material aura) body.Ball(aura, V(0.95f, 0.85f, 1.25f), V(0, 0.05f, 0));

        GameObject head = Part("Head", body, V(0, 0.3f, 0.46f));
        head.Ball(look.Scales, V(0.46f, 0.4f, 0.48f), V(0, 0, 0));
        head.Box(look.Scales, V(0.32f, 0.2f, 0.32f), V(0, -0.03f, 0.28f));
        head.Ball(Palette.Nose, 0.05f, V(-0.07f, 0.05f, 0.44f));
        head.Ball(Palette.Nose, 0.05f, V(0.07f, 0.05f, 0.44f));
        head.Ball(Palette.EyeWhite, 0.14f, V(-0.14f, 0.08f, 0.16f));
        head.Ball(Palette.EyeWhite, 0.14f, V(0.14f, 0.08f, 0.16f));
        head.Ball(look.Eyes, 0.08f, V(-0.16f, 0.09f, 0.21f));
        head.Ball(look.Eyes, 0.08f, V(0.16f, 0.09f, 0.21f));
        for (int pair = 0; pair < look.HornPairs; pair++)
        {
            // Each further pair sits wider, lower and further back, leans more and is shorter:
            // heights go 0.3, then 0.23. A sixth pair would get a negative height, so keep
            // HornPairs at five or fewer.
            float x = 0.12f + 0.06f * pair;
            float tilt = -40f - 15f * pair;
            head.Cone(look.Horns, V(0.09f, 0.3f - 0.07f * pair, 0.09f), V(-x, 0.2f - 0.06f * pair, -0.1f - 0.05f * pair), V(tilt, 0, 15f));
            head.Cone(look.Horns, V(0.09f, 0.3f - 0.07f * pair, 0.09f), V(x, 0.2f - 0.06f * pair, -0.1f - 0.05f * pair), V(tilt, 0, -15f));
        }
        // A dragon without horns gets two small knobs in the horn colour instead.
        if (look.HornPairs == 0)
        {
            head.Ball(look.Horns, 0.09f, V(-0.1f, 0.2f, -0.04f));
            head.Ball(look.Horns, 0.09f, V(0.1f, 0.2f, -0.04f));
        }
        if (look.Crown)
        {
            head.Tube(Palette.Gold, V(0.3f, 0.08f, 0.3f), V(0, 0.22f, -0.02f));
            for (int i = 0; i < 4; i++)
                head.Cone(Palette.Gold, V(0.07f, 0.12f, 0.07f), V(-0.1f + 0.066f * i, 0.31f, -0.02f + (i % 2) * 0.04f));
        }
        GameObject jaw = Part("Jaw", head, V(0, -0.12f, 0.14f));
        jaw.Box(look.Belly, V(0.26f, 0.07f, 0.32f), V(0, 0, 0.14f));
        // An empty anchor just past the snout, whose front is at 0.28 + 0.16 = 0.44. It belongs to
        // the head, not the jaw, so opening the jaw leaves it in place.
        Part("Mouth", head, V(0, -0.06f, 0.48f));

        Wing(body, "WingL", -1f, look);
        Wing(body, "WingR", 1f, look);

        GameObject tail = Part("Tail", body, V(0, -0.04f, -0.42f));
        tail.Beam(look.Scales, V(0, 0, 0), V(0, 0.06f, -0.35f), 0.24f, Shape.Capsule);
        tail.Beam(look.Scales, V(0, 0.06f, -0.35f), V(0, 0.16f, -0.65f), 0.15f, Shape.Capsule);
        tail.Box(look.Horns, V(0.2f, 0.04f, 0.2f), V(0, 0.18f, -0.74f), V(0, 45f, 0));

        Leg(body, "LegL", -0.18f, look);
        Leg(body, "LegR", 0.18f, look);
        return root;
    }

    private static void Wing(GameObject body, string name, float side, DragonLook look)
    {
        // The pivot is at the shoulder and the shapes reach outwards from it, so rolling this part
        // flaps the whole wing. Mirroring flips x, yaw and roll but leaves y and z alone.
        GameObject wing = Part(name, body, V(side * 0.24f, 0.16f, 0.02f), V(0, 0, -side * 18f));
        wing.Beam(look.Scales, V(0, 0, 0), V(side * 0.8f, 0.1f, -0.05f), 0.07f, Shape.Capsule);
        wing.Box(look.Wings, V(0.78f, 0.03f, 0.46f), V(side * 0.42f, 0.04f, -0.24f), V(0, side * 8f, 0));
        wing.Box(look.Wings, V(0.36f, 0.03f, 0.3f), V(side * 0.68f, 0.06f, -0.5f), V(0, -side * 25f, 0));
        wing.Cone(look.Horns, V(0.06f, 0.14f, 0.06f), V(side * 0.84f, 0.12f, -0.05f), V(0, 0, -side * 90f));
    }

    private static void Leg(GameObject body, string name, float x, DragonLook look)
    {
        // The feet hang in the air for the flying pose, centred 0.6 - 0.2 - 0.19 = 0.21 above the
        // origin before scaling.
        GameObject leg = Part(name, body, V(x, -0.2f, 0.12f));
        leg.Beam(look.Scales, V(0, 0, 0), V(0, -0.14f, 0.08f), 0.12f, Shape.Capsule);
        leg.Ball(look.Belly, V(0.13f, 0.08f, 0.16f), V(0, -0.19f, 0.12f));
    }
}
