using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Models.ModelKit;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The look of one track section for each map type (by the value of the map type: 0 sky, 1 forest,
/// 2 desert, 3 dungeon). A section is <see cref="Length"/> long along z, centred on its origin, with
/// the track's surface at y = 0 and <see cref="TrackWidth"/> wide (lanes near x = ±2). Parts:
/// "Ground", "Edges" and "Decorations"; each section holds all four looks and shows one. The ground
/// carries an apron reaching <see cref="ApronLength"/> behind the section, a little lower.
/// </summary>
public static class SectionLooks
{
    public const float Length = 20f;
    public const float TrackWidth = 8f;

    /// <summary>
    /// How far the apron reaches behind the section. The conveyor recycles the section behind the archer
    /// while its near half is still in view; the next section's apron covers that stretch until the
    /// section itself slides in. It lies lower, so wherever a section's own ground is, that is what shows.
    /// </summary>
    public const float ApronLength = 8f;

    private const float ApronDrop = 0.01f;

    public static readonly IReadOnlyList<string> MapNames = ["Sky", "Forest", "Desert", "Dungeon"];

    public static GameObject Build(Transform? parent, int mapType)
    {
        if ((uint)mapType >= MapNames.Count) throw new ArgumentOutOfRangeException(nameof(mapType), mapType, "Map types are 0 to 3.");
        GameObject root = Part("Look" + MapNames[mapType], parent);
        GameObject ground = Part("Ground", root, V(0, 0, 0));
        GameObject edges = Part("Edges", root, V(0, 0, 0));
        GameObject decor = Part("Decorations", root, V(0, 0, 0));
        switch (mapType)
        {
            case 0: Sky(ground, edges, decor); break;
            case 1: Forest(ground, edges, decor); break;
            case 2: Desert(ground, edges, decor); break;
            default: Dungeon(ground, edges, decor); break;
        }
        return Finish(root);
    }

    /// <summary>
    /// Makes a built look's ground and edges draw as one merged mesh, one draw for the look in every
    /// section. The decorations stay single shapes: spread beside the whole track, they are culled and
    /// given their detail piece by piece, and drawn instanced with every other shape of their kind.
    /// For a look that stays as built, as every section's does.
    /// </summary>
    public static void Merge(GameObject look) => look.AddComponent<MergedShapes>(m => m.LeaveOut = Find(look, "Decorations"));

    private static void Sky(GameObject ground, GameObject edges, GameObject decor)
    {
        Track(ground, Palette.SkyTile, Palette.Cloud);
        for (int side = -1; side <= 1; side += 2)
        {
            edges.Box(Palette.Gold, V(0.2f, 0.3f, Length), V(side * (TrackWidth * 0.5f + 0.1f), 0.05f, 0));
            for (int i = 0; i < 4; i++) Place(decor, DecorationKind.Cloud, V(side * 5.6f, -0.8f, -7.5f + 5f * i), 20f * i, 1.2f);
            Place(decor, DecorationKind.FloatingIsland, V(side * 10f, 1.2f, side * 3f), 30f, 1.3f);
        }
        Place(decor, DecorationKind.Cloud, V(-13f, 5f, 6f), 0f, 2f);
    }

    private static void Forest(GameObject ground, GameObject edges, GameObject decor)
    {
        Track(ground, Palette.Grass, Palette.Dirt);
        for (int side = -1; side <= 1; side += 2)
        {
            edges.Box(Palette.GrassDark, V(6f, 0.6f, Length), V(side * (TrackWidth * 0.5f + 3f), 0f, 0));
            Place(decor, DecorationKind.Tree, V(side * 6.5f, 0.3f, -6f), 40f * side, 1.2f);
            Place(decor, DecorationKind.PineTree, V(side * 8.5f, 0.3f, 3f), 0f, 1.4f);
            Place(decor, DecorationKind.Bush, V(side * 4.8f, 0.3f, 1f), 90f, 1f);
            Place(decor, DecorationKind.Flowers, V(side * 5f, 0.3f, 7f), 30f, 1.2f);
            Place(decor, DecorationKind.Rock, V(side * 5.2f, 0.3f, -2.5f), 60f * side, 0.8f);
        }
    }

    private static void Desert(GameObject ground, GameObject edges, GameObject decor)
    {
        Track(ground, Palette.Sand, Palette.SandDark);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
                edges.Ball(Palette.SandDark, V(6f, 1.6f, 8f), V(side * (TrackWidth * 0.5f + 3f), -0.2f, -7f + 7f * i));
            Place(decor, DecorationKind.Cactus, V(side * 5.5f, 0.3f, -4f), 70f * side, 1.1f);
            Place(decor, DecorationKind.Cactus, V(side * 8f, 0.3f, 5f), 10f, 1.4f);
            Place(decor, DecorationKind.Rock, V(side * 5f, 0.1f, 3f), 15f, 1f);
            Place(decor, DecorationKind.Bones, V(side * 4.8f, 0.1f, 8f), 120f * side, 1f);
        }
    }

    private static void Dungeon(GameObject ground, GameObject edges, GameObject decor)
    {
        ground.Box(Palette.Stone, V(TrackWidth, 0.4f, Length), V(0, -0.2f, 0));
        Apron(ground, Palette.Stone, null);
        // Checker tiles: every other 2 x 2 square a shade darker.
        for (int ix = 0; ix < 4; ix++)
        {
            for (int iz = 0; iz < 10; iz++)
            {
                if ((ix + iz) % 2 == 0) continue;
                ground.Box(Palette.StoneDark, V(1.96f, 0.02f, 1.96f), V(-3f + 2f * ix, 0.005f, -9f + 2f * iz));
            }
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (TrackWidth * 0.5f + 0.5f);
            edges.Box(Palette.StoneDark, V(1f, 1.6f, Length), V(x, 0.8f, 0));
            for (int i = 0; i < 5; i++) edges.Box(Palette.Stone, V(1.1f, 0.5f, 1.8f), V(x, 1.8f, -8f + 4f * i));
            Place(decor, DecorationKind.Torch, V(x, 1.6f, -5f), 0f, 0.8f);
            Place(decor, DecorationKind.Torch, V(x, 1.6f, 5f), 0f, 0.8f);
            Place(decor, DecorationKind.Pillar, V(side * 7f, 0f, 0f), 0f, 1.4f);
            Place(decor, DecorationKind.Crystal, V(side * 6.5f, 0f, 7f), 40f, 1f);
        }
    }

    /// <summary>The walkable slab with a stripe down each lane.</summary>
    private static void Track(GameObject ground, Material surface, Material lanes)
    {
        ground.Box(surface, V(TrackWidth, 0.4f, Length), V(0, -0.2f, 0));
        ground.Box(lanes, V(1.4f, 0.02f, Length), V(-2f, 0.005f, 0));
        ground.Box(lanes, V(1.4f, 0.02f, Length), V(2f, 0.005f, 0));
        Apron(ground, surface, lanes);
    }

    /// <summary>The slab (and lane stripes) continued behind the section, below the level of its own.</summary>
    private static void Apron(GameObject ground, Material surface, Material? lanes)
    {
        GameObject apron = Part("Apron", ground, V(0, -ApronDrop, -(Length + ApronLength) * 0.5f));
        apron.Box(surface, V(TrackWidth, 0.4f, ApronLength), V(0, -0.2f, 0));
        if (lanes is null) return;
        apron.Box(lanes, V(1.4f, 0.02f, ApronLength), V(-2f, 0.005f, 0));
        apron.Box(lanes, V(1.4f, 0.02f, ApronLength), V(2f, 0.005f, 0));
    }

    private static void Place(GameObject decor, DecorationKind kind, Vector3 at, float yaw, float scale)
    {
        Transform t = Decorations.Build(decor.Transform, kind).Transform;
        t.SetLocalPositionAndRotation(at, Rotation.Euler(0, yaw, 0));
        t.LocalScale = new Vector3(scale);
    }
}
