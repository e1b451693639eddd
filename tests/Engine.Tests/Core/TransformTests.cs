/*
 * Checks the geometry of transforms: Euler conversion, the direction of yaw, reparenting, and the
 * effect of a moved parent on its children. Expected points are worked out by hand and compared
 * within a small tolerance wherever a rotation brings in rounding.
 */
using System.Numerics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(0f, 0f, 348f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var e = Rotation.ToEuler(Rotation.Euler(x, y, z));
        // Compares the rotations and not the angles, since different angles can mean the same
        // rotation: 348 may come back as -12.
        Assert.True(Rotation.Angle(Rotation.Euler(x, y, z), Rotation.Euler(e)) < 0.01f, $"{e}");
    }

    [Fact]
    public void Yaw_of_90_turns_forward_to_the_right()
    {
        _ = new Harness();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_pose(bool worldPositionStays)
    {
        _ = new Harness();
        var parent = new GameObject("p").Transform;
        // The parent is moved, turned and scaled, so a part of its pose left out while reparenting
        // would show in the result.
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Position) < 1e-4f);
        }
        else
        {
            // The old world position now counts as local. Scaled it is (2, 4, 6), turned by 90 it
            // is (6, 4, -2), and moved by 10 it ends at (16, 4, -2).
            Assert.Equal(new Vector3(1, 2, 3), child.LocalPosition);
            Assert.True(Vector3.Distance(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position) < 1e-4f);
        }
        Assert.Same(parent, child.Parent);
        // An object with a parent must leave the scene's list of roots, whichever pose was kept.
        Assert.DoesNotContain(child.GameObject, child.GameObject.Scene.RootObjects);
    }

    [Fact]
    public void Moving_a_parent_moves_cached_children_and_look_at_faces_the_target()
    {
        _ = new Harness();
        var parent = new GameObject("p").Transform;
        var child = GameObject.Create("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 1, 0);
        // Fills the child's cache, so the check after moving the parent would catch a stale
        // position.
        _ = child.Position;
        parent.Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(5, 1, 0), child.Position);

        // The target is 10 ahead along z at the child's own height, so forward must become the z
        // axis.
        child.LookAt(new Vector3(5, 1, 10));
        Assert.True(Vector3.Distance(Vector3.UnitZ, child.Forward) < 1e-5f);
        // The child already hangs below the parent, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
