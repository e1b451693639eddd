using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Rendering;

/// <summary>What a merged set takes from its object's renderers, and what it leaves to draw on its own.</summary>
public class MergedShapesTests
{
    private static readonly Material Stone = new("Stone", new Color(0.5f, 0.5f, 0.6f));
    private static readonly Material Glow = new("Glow", new Color(1f, 0.8f, 0.2f)) { Emission = new Color(1f, 0.8f, 0.2f), Unlit = true };
    private static readonly Material Glass = new("Glass", new Color(0.6f, 0.8f, 1f, 0.5f));

    private static ShapeRenderer Piece(GameObject parent, string name, Shape shape, Material material, Vector3 at)
    {
        var part = GameObject.Create(name, parent.Transform);
        part.Transform.LocalPosition = at;
        return part.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material;
        });
    }

    // A small model: a stone box and a glowing ball on a part turned a quarter, a see-through pane,
    // a switched-off box and a hidden part, and a child model merged on its own.
    private static (GameObject Root, ShapeRenderer[] Taken, ShapeRenderer[] Left, MergedShapes Child) Model(Vector3 at)
    {
        var root = new GameObject("Model");
        root.Transform.Position = at;
        ShapeRenderer box = Piece(root, "Box", Shape.Box, Stone, new Vector3(1f, 0f, 0f));
        ShapeRenderer ball = Piece(root, "Ball", Shape.Sphere, Glow, new Vector3(0f, 2f, 0f));
        ball.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f);
        ball.LocalOffset = Matrix4x4.CreateTranslation(0f, 0f, 1f);
        ShapeRenderer pane = Piece(root, "Pane", Shape.Plane, Glass, Vector3.Zero);
        ShapeRenderer off = Piece(root, "Off", Shape.Box, Stone, Vector3.Zero);
        off.Enabled = false;
        ShapeRenderer hidden = Piece(root, "Hidden", Shape.Box, Stone, Vector3.Zero);
        hidden.GameObject.SetActive(false);
        var child = GameObject.Create("Child", root.Transform);
        Piece(child, "ChildBox", Shape.Box, Stone, Vector3.Zero);
        MergedShapes childSet = child.AddComponent<MergedShapes>();
        root.AddComponent<MergedShapes>();
        return (root, [box, ball], [pane, off, hidden], childSet);
    }

    [Fact]
    public void The_opaque_pieces_keep_their_colour_glow_and_place_and_leave_the_list_of_single_shapes()
    {
        var h = new Harness();
        (GameObject root, ShapeRenderer[] taken, ShapeRenderer[] left, MergedShapes child) = Model(new Vector3(5f, 0f, 3f));
        h.Frame();

        MergedShapes set = root.GetComponent<MergedShapes>()!;
        Assert.Equal(2, set.Shapes.Pieces.Length);
        MergedPiece box = set.Shapes.Pieces[0], ball = set.Shapes.Pieces[1];
        Assert.Equal((Shape.Box, Stone.Color, Color.Black, false), (box.Shape, box.Color, box.Emission, box.Unlit));
        Assert.Equal((Shape.Sphere, Glow.Color, Glow.Emission, true), (ball.Shape, ball.Color, ball.Emission, ball.Unlit));
        // Poses are in the model's own space: the object moved to (5, 0, 3) does not show in them.
        Assert.Equal(new Vector3(1f, 0f, 0f), box.Pose.Translation);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 0f), ball.Pose.Translation) < 1e-5f, $"{ball.Pose.Translation}");
        foreach (ShapeRenderer r in taken)
        {
            Assert.Same(set, r.MergedInto);
            Assert.DoesNotContain(r, h.Runtime.Rendering.Shapes);
        }
        // The see-through pane draws on its own, sorted with the world; the others are not drawn at all.
        Assert.Contains(left[0], h.Runtime.Rendering.Shapes);
        Assert.All(left, r => Assert.Null(r.MergedInto));
        Assert.Single(child.Shapes.Pieces.ToArray());
        Assert.Equal([set, child], h.Runtime.Rendering.Merged.OrderBy(m => m.GameObject.Name == "Child"));
    }

    [Fact]
    public void Copies_placed_anywhere_are_one_set_and_a_hidden_copy_is_not_drawn()
    {
        var h = new Harness();
        (GameObject first, _, _, _) = Model(new Vector3(5f, 0f, 3f));
        (GameObject second, _, _, _) = Model(new Vector3(-40.3f, 1.7f, 212.9f));
        second.Transform.LocalRotation = Rotation.Euler(0f, 33f, 0f);
        h.Frame();

        ShapeSet a = first.GetComponent<MergedShapes>()!.Shapes, b = second.GetComponent<MergedShapes>()!.Shapes;
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, first.Transform.GetChild(5).GameObject.GetComponent<MergedShapes>()!.Shapes);

        second.SetActive(false);
        Assert.DoesNotContain(second.GetComponent<MergedShapes>(), h.Runtime.Rendering.Merged);
        second.SetActive(true);
        Assert.Contains(second.GetComponent<MergedShapes>(), h.Runtime.Rendering.Merged);
        // Its pieces came back with it, still drawn by the set and not one by one.
        Assert.DoesNotContain(second.Transform.GetChild(0).GameObject.GetComponent<ShapeRenderer>(), h.Runtime.Rendering.Shapes);
    }

    [Fact]
    public void The_bounds_hold_every_piece()
    {
        _ = new Harness();
        var root = new GameObject("Row");
        Piece(root, "Left", Shape.Sphere, Stone, new Vector3(-4f, 0f, 0f)).Transform.LocalScale = new Vector3(2f);
        Piece(root, "Right", Shape.Box, Stone, new Vector3(6f, 1f, 0f));
        MergedShapes set = root.AddComponent<MergedShapes>();

        foreach (MergedPiece piece in set.Shapes.Pieces)
            Assert.True(Vector3.Distance(set.Shapes.Centre, piece.Pose.Translation) + piece.Radius <= set.Shapes.Radius + 1e-4f);
        // The sphere's radius is 1 at scale 2, the box's half diagonal 0.866.
        Assert.InRange(set.Shapes.Radius, 5.9f, 6.5f);
    }
}
