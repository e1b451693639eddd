using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;

namespace Quiverline.Game.Content.Art.Models;

/// <summary>
/// The few calls every model builder is written with: a named part (an object a rig can pose) and
/// primitive shapes placed on it. A shape's size is its extent in each axis in units, so a builder
/// reads like a sketch: "a 0.4 wide, 0.6 tall box 1 unit up".
/// </summary>
internal static class ModelKit
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A named part under <paramref name="parent"/> at a local position and Euler rotation (degrees).</summary>
    public static GameObject Part(string name, GameObject? parent, Vector3 position, Vector3 euler = default)
    {
        GameObject go = GameObject.Create(name, parent?.Transform);
        go.Transform.SetLocalPositionAndRotation(position, Rotation.Euler(euler));
        return go;
    }

    public static GameObject Part(string name, Transform? parent) => GameObject.Create(name, parent);

    /// <summary>Adds a primitive of extent <paramref name="size"/>, rotated by <paramref name="euler"/> and centred at <paramref name="at"/> in the part's space.</summary>
    public static ShapeRenderer Add(this GameObject part, Shape shape, Material material, Vector3 size, Vector3 at, Vector3 euler = default)
    {
        // Unit capsule is 2 tall; keep "size" meaning the visible extent for every shape.
        Vector3 scale = shape == Shape.Capsule ? size with { Y = size.Y * 0.5f } : size;
        ShapeRenderer r = part.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        r.Material = material;
        r.LocalOffset = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(euler)) * Matrix4x4.CreateTranslation(at);
        return r;
    }

    public static ShapeRenderer Box(this GameObject part, Material m, Vector3 size, Vector3 at, Vector3 euler = default) =>
        part.Add(Shape.Box, m, size, at, euler);

    public static ShapeRenderer Ball(this GameObject part, Material m, Vector3 size, Vector3 at, Vector3 euler = default) =>
        part.Add(Shape.Sphere, m, size, at, euler);

    public static ShapeRenderer Ball(this GameObject part, Material m, float diameter, Vector3 at) =>
        part.Add(Shape.Sphere, m, new Vector3(diameter), at);

    /// <summary>A cylinder along the part's y unless rotated: <paramref name="size"/> is (width, height, depth).</summary>
    public static ShapeRenderer Tube(this GameObject part, Material m, Vector3 size, Vector3 at, Vector3 euler = default) =>
        part.Add(Shape.Cylinder, m, size, at, euler);

    /// <summary>Height of a ground shadow's disc: clear above the track's lane stripes (top 0.015), so the two never fight for the same depth.</summary>
    public const float ShadowLift = 0.035f;

    /// <summary>The soft dark disc under a thing standing on the track, <paramref name="width"/> by <paramref name="depth"/>.</summary>
    public static ShapeRenderer GroundShadow(this GameObject part, float width, float depth) =>
        part.Tube(Palette.Shadow, new Vector3(width, 0.01f, depth), new Vector3(0f, ShadowLift, 0f));

    /// <summary>A cone pointing along the part's +y unless rotated.</summary>
    public static ShapeRenderer Cone(this GameObject part, Material m, Vector3 size, Vector3 at, Vector3 euler = default) =>
        part.Add(Shape.Cone, m, size, at, euler);

    /// <summary>A capsule of the given full extent, long along y unless rotated.</summary>
    public static ShapeRenderer Pill(this GameObject part, Material m, Vector3 size, Vector3 at, Vector3 euler = default) =>
        part.Add(Shape.Capsule, m, size, at, euler);

    /// <summary>A flat plane facing +y unless rotated; size.y is ignored.</summary>
    public static ShapeRenderer Flat(this GameObject part, Material m, Vector3 size, Vector3 at, Vector3 euler = default) =>
        part.Add(Shape.Plane, m, size with { Y = 1f }, at, euler);

    /// <summary>
    /// A bar from <paramref name="from"/> to <paramref name="to"/> in the part's space, <paramref name="thickness"/>
    /// across: the way limbs of bows, bones and frames are drawn. Box, cylinder or capsule.
    /// </summary>
    public static ShapeRenderer Beam(this GameObject part, Material m, Vector3 from, Vector3 to, float thickness, Shape shape = Shape.Box)
    {
        Vector3 d = to - from;
        float length = d.Length();
        Matrix4x4 look = Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(d, MathF.Abs(d.Y) > 0.99f * length ? Vector3.UnitZ : Vector3.UnitY));
        // Boxes are long along z already; round shapes are long along y and get tipped onto z first.
        Matrix4x4 tip = shape == Shape.Box ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI / 2f);
        Vector3 size = shape switch
        {
            Shape.Box => new Vector3(thickness, thickness, length),
            Shape.Capsule => new Vector3(thickness, (length + thickness) * 0.5f, thickness),
            _ => new Vector3(thickness, length, thickness),
        };
        ShapeRenderer r = part.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        r.Material = m;
        r.LocalOffset = Matrix4x4.CreateScale(size) * tip * look * Matrix4x4.CreateTranslation((from + to) * 0.5f);
        return r;
    }

    /// <summary>Scales a part evenly: size variants of one model (pets by star, props).</summary>
    public static GameObject Scaled(this GameObject part, float scale)
    {
        part.Transform.LocalScale = new Vector3(scale);
        return part;
    }

    /// <summary>Shows child <paramref name="index"/> of <paramref name="group"/> and hides the others (variants, levels).</summary>
    public static void ShowOnly(Transform group, int index)
    {
        for (int i = 0; i < group.ChildCount; i++) group.GetChild(i).GameObject.SetActive(i == index);
    }

    /// <summary>Finds a part anywhere under <paramref name="root"/> by name (depth first), or throws naming the model.</summary>
    public static Transform Find(GameObject root, string name) =>
        FindDeep(root.Transform, name) ?? throw new ArgumentException($"{root} has no part named \"{name}\".", nameof(name));

    private static Transform? FindDeep(Transform t, string name)
    {
        if (t.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Transform? found = FindDeep(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finishes a model: stores the rest pose of every part so rigs can pose from it.</summary>
    public static GameObject Finish(GameObject root)
    {
        root.AddComponent<RestPose>().Capture();
        return root;
    }
}
