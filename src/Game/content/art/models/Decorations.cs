/*
 * Builds trackside scenery, one small cluster of shapes per kind. Build checks the kind, names a
 * root after it, lets a single switch add the shapes, and finishes the root. Pieces meant to move
 * get a child part whose origin serves as the pivot. The floating island is the one composite: it
 * calls Build again to plant a pine on itself.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>Scenery pieces beside the track.</summary>
public enum DecorationKind
{
    Tree = 0,
    PineTree = 1,
    Bush = 2,
    Flowers = 3,
    Rock = 4,
    Cactus = 5,
    Bones = 6,
    Cloud = 7,
    FloatingIsland = 8,
    Torch = 9,
    Pillar = 10,
    Crystal = 11,
}

/// <summary>
/// Scenery standing on y = 0, built from a few chunky shapes so they stay readable when small and
/// far. Parts that may sway or flicker are named: "Crown" (tree tops), "Flame" (torches).
/// </summary>
public static class Decorations
{
    /// <summary>
    /// Must stay one above the highest DecorationKind value, with the kinds numbered from 0 without
    /// gaps, because Build's range check relies on it. A kind numbered 12 would be refused until
    /// this is raised.
    /// </summary>
    public const int KindCount = 12;

    public static GameObject Build(Transform? parent, DecorationKind kind)
    {
        // The cast to uint turns a negative value into a huge one, so a single comparison rejects
        // both ends of the range.
        if ((uint)kind >= KindCount) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown decoration.");
        // The part name is the enum member's name, for example "PineTree", so renaming a member
        // renames the part.
        GameObject root = Part(kind.ToString(), parent);
        switch (kind)
        {
            case DecorationKind.Tree:
                root.Tube(Palette.Trunk, V(0.35f, 1.4f, 0.35f), V(0, 0.7f, 0));
                // The pivot is above the trunk's top at 1.4, but the largest ball reaches down to
                // 1.05, so foliage and trunk stay joined when the crown sways.
                GameObject crown = Part("Crown", root, V(0, 1.6f, 0));
                crown.Ball(Palette.Leaf, 1.5f, V(0, 0.2f, 0));
                crown.Ball(Palette.LeafDark, 1.0f, V(0.5f, -0.1f, -0.2f));
                crown.Ball(Palette.Leaf, 0.9f, V(-0.45f, 0, 0.25f));
                break;
            case DecorationKind.PineTree:
                root.Tube(Palette.Trunk, V(0.3f, 0.8f, 0.3f), V(0, 0.4f, 0));
                // Cases of a switch share one scope in C#, so this local needs a different name
                // from the tree's crown.
                GameObject pine = Part("Crown", root, V(0, 0.7f, 0));
                // Tiers are 1.5, 1.1 and 0.7 wide and rise by 0.6 while each is 1.0 high, so
                // neighbours overlap by 0.4 and the trunk never shows between them.
                for (int i = 0; i < 3; i++) pine.Cone(i % 2 == 0 ? Palette.LeafDark : Palette.Leaf, V(1.5f - 0.4f * i, 1.0f, 1.5f - 0.4f * i), V(0, 0.4f + 0.6f * i, 0));
                break;
            case DecorationKind.Bush:
                root.Ball(Palette.Leaf, V(1.0f, 0.7f, 0.9f), V(0, 0.3f, 0));
                root.Ball(Palette.LeafDark, V(0.7f, 0.55f, 0.7f), V(0.4f, 0.25f, -0.1f));
                root.Ball(Palette.Flower, 0.16f, V(-0.2f, 0.62f, 0.25f));
                break;
            case DecorationKind.Flowers:
                for (int i = 0; i < 4; i++)
                {
                    // Stems stand at x -0.3, -0.1, 0.1 and 0.3, with every second one set back to
                    // z 0.2 to break up the row.
                    float x = -0.3f + 0.2f * i, z = (i % 2) * 0.2f;
                    root.Tube(Palette.GrassDark, V(0.04f, 0.3f, 0.04f), V(x, 0.15f, z));
                    root.Ball(i % 2 == 0 ? Palette.Flower : Palette.CapeTrim, 0.16f, V(x, 0.32f, z));
                }
                break;
            case DecorationKind.Rock:
                // The centre is lower than half the height, which sinks the stone a little into
                // the ground so that it does not balance on a point.
                root.Ball(Palette.Rock, V(1.1f, 0.7f, 0.9f), V(0, 0.25f, 0), V(0, 20f, 8f));
                root.Ball(Palette.Stone, V(0.6f, 0.45f, 0.5f), V(0.5f, 0.15f, 0.2f));
                break;
            case DecorationKind.Cactus:
                root.Pill(Palette.Cactus, V(0.4f, 1.8f, 0.4f), V(0, 0.9f, 0));
                // The beam starts inside the trunk and ends inside the raised arm, bridging the
                // two pills.
                root.Beam(Palette.Cactus, V(0.15f, 0.8f, 0), V(0.5f, 0.9f, 0), 0.25f, Shape.Capsule);
                root.Pill(Palette.Cactus, V(0.25f, 0.6f, 0.25f), V(0.55f, 1.15f, 0));
                root.Ball(Palette.Flower, 0.16f, V(0, 1.82f, 0));
                break;
            case DecorationKind.Bones:
                root.Ball(Palette.Bone, V(0.45f, 0.4f, 0.45f), V(0, 0.2f, 0));
                root.Ball(Palette.Eye, 0.1f, V(-0.09f, 0.24f, 0.19f));
                root.Ball(Palette.Eye, 0.1f, V(0.09f, 0.24f, 0.19f));
                root.Beam(Palette.Bone, V(0.3f, 0.05f, -0.2f), V(0.9f, 0.05f, 0.1f), 0.1f, Shape.Capsule);
                break;
            case DecorationKind.Cloud:
                root.Ball(Palette.Cloud, V(1.6f, 0.9f, 1.2f), V(0, 0.45f, 0));
                root.Ball(Palette.Cloud, V(1.1f, 0.8f, 1.0f), V(0.9f, 0.3f, 0.1f));
                root.Ball(Palette.CloudShade, V(1.0f, 0.6f, 0.9f), V(-0.85f, 0.25f, -0.1f));
                break;
            case DecorationKind.FloatingIsland:
                // Unlike the standing pieces, the island has its grass disc centred on y = 0 and
                // its dirt reaching down to -1.65, so it must be placed higher to clear the
                // ground.
                root.Tube(Palette.Grass, V(2.2f, 0.3f, 2.0f), V(0, 0, 0));
                root.Cone(Palette.Dirt, V(2.1f, 1.5f, 1.9f), V(0, -0.9f, 0), V(180f, 0, 0));
                // The nested pine goes through its own Finish before it is scaled, and the island
                // is finished afterwards with the pine in place. It brings its "Crown" part along.
                Build(root.Transform, DecorationKind.PineTree).Scaled(0.6f);
                break;
            case DecorationKind.Torch:
                root.Tube(Palette.WoodDark, V(0.14f, 1.4f, 0.14f), V(0, 0.7f, 0));
                root.Tube(Palette.SteelDark, V(0.28f, 0.16f, 0.28f), V(0, 1.45f, 0));
                // The pivot is just above the bowl's rim at 1.53, and the outer cone dips to about
                // 1.5, so the flame still appears to rise from inside the bowl.
                GameObject flame = Part("Flame", root, V(0, 1.55f, 0));
                flame.Cone(Palette.FlameOuter, V(0.34f, 0.55f, 0.34f), V(0, 0.22f, 0));
                flame.Cone(Palette.FlameCore, V(0.18f, 0.3f, 0.18f), V(0, 0.12f, 0));
                break;
            case DecorationKind.Pillar:
                root.Box(Palette.StoneDark, V(0.9f, 0.3f, 0.9f), V(0, 0.15f, 0));
                // The shaft spans 0.3 to 2.9: it rests on the base and runs 0.05 into the cap,
                // leaving no seam.
                root.Tube(Palette.Stone, V(0.6f, 2.6f, 0.6f), V(0, 1.6f, 0));
                root.Box(Palette.StoneDark, V(0.9f, 0.3f, 0.9f), V(0, 3.0f, 0));
                break;
            case DecorationKind.Crystal:
                root.Cone(Palette.Crystal, V(0.4f, 1.2f, 0.4f), V(0, 0.6f, 0));
                // The opposite z turns lean the two side crystals away from the tall one.
                root.Cone(Palette.Crystal, V(0.28f, 0.8f, 0.28f), V(0.3f, 0.35f, 0.1f), V(0, 0, -25f));
                root.Cone(Palette.Crystal, V(0.24f, 0.6f, 0.24f), V(-0.25f, 0.3f, -0.05f), V(0, 0, 30f));
                break;
        }
        return Finish(root);
    }
}
