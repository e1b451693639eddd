/*
 * Checks how Transform caches its world pose, using WorldVersion as the witness: it must change
 * when the world pose really changes and stay put otherwise. The tests build a small hierarchy,
 * read it so that the caches are filled, then set local values and compare versions or points.
 * Those early reads matter, because without them updates still pending from the setup would be
 * mixed up with the change under test.
 */
using System.Numerics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class TransformCacheTests
{
    [Fact]
    public void A_moved_parent_refreshes_its_children_and_leaves_other_branches_alone()
    {
        // The harness is built before the first GameObject and then dropped, so only the effects
        // of its constructor count here.
        _ = new Harness();
        var root = new GameObject("Root").Transform;
        var moved = GameObject.Create("Moved", root).Transform;
        var child = GameObject.Create("Child", moved).Transform;
        var grandchild = GameObject.Create("Grandchild", child).Transform;
        var sibling = GameObject.Create("Sibling", root).Transform;
        child.LocalPosition = new Vector3(0, 1, 0);
        grandchild.LocalPosition = new Vector3(0, 0, 2);
        // These reads fill the caches of both branches; a stale value kept after the move below
        // would then show up as a failure.
        _ = grandchild.Position;
        _ = sibling.Position;
        int childVersion = child.WorldVersion, grandchildVersion = grandchild.WorldVersion, siblingVersion = sibling.WorldVersion;

        moved.LocalPosition = new Vector3(5, 0, 0);
        moved.LocalRotation = Rotation.Euler(0, 90, 0);

        // Under Moved the grandchild sits at (0, 1, 2). The 90 degree turn about Y takes +Z to +X,
        // giving (2, 1, 0), and the move by 5 makes it (7, 1, 0).
        Assert.True(Vector3.Distance(new Vector3(7, 1, 0), grandchild.Position) < 1e-4f, $"{grandchild.Position}");
        Assert.True(grandchild.InverseTransformPoint(grandchild.Position).Length() < 1e-4f);
        Assert.NotEqual(childVersion, child.WorldVersion);
        Assert.NotEqual(grandchildVersion, grandchild.WorldVersion);
        Assert.Equal(siblingVersion, sibling.WorldVersion);
    }

    [Fact]
    public void Setting_the_values_a_transform_already_has_changes_nothing()
    {
        _ = new Harness();
        var parent = new GameObject("Parent").Transform;
        var child = GameObject.Create("Child", parent).Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = Rotation.Euler(0, 30, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        _ = child.Position;
        int version = child.WorldVersion;

        // Four setters run with values equal to the current ones; if one of them marked the
        // hierarchy as changed, the version read at the end would differ.
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = parent.LocalRotation;
        parent.LocalScale = new Vector3(2, 2, 2);
        parent.SetLocalPositionAndRotation(parent.LocalPosition, parent.LocalRotation);

        Assert.Equal(version, child.WorldVersion);
    }

    [Fact]
    public void The_cached_inverse_follows_the_pose()
    {
        _ = new Harness();
        var t = new GameObject("T").Transform;
        t.LocalPosition = new Vector3(3, 0, 0);
        // This first call also caches an inverse for the pose at x = 3, which the second half must
        // not get back.
        Assert.True(Vector3.Distance(Vector3.Zero, t.InverseTransformPoint(new Vector3(3, 0, 0))) < 1e-5f);

        t.LocalScale = new Vector3(2, 2, 2);
        t.LocalPosition = new Vector3(0, 4, 0);
        // Subtracting the position (0, 4, 0) leaves (2, 0, 0), and dividing by the scale of 2
        // gives (1, 0, 0). The old inverse would give (-1, 4, 0).
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), t.InverseTransformPoint(new Vector3(2, 4, 0))) < 1e-5f);
    }

    [Fact]
    public void A_moved_grandparent_changes_the_world_matrix_of_a_child_read_later_and_an_unread_move_costs_it_nothing()
    {
        _ = new Harness();
        var grandparent = new GameObject("Grandparent").Transform;
        var parent = GameObject.Create("Parent", grandparent).Transform;
        var child = GameObject.Create("Child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        int version = child.WorldVersion;
        Assert.Equal(version, child.WorldVersion); // read again unchanged: nothing recomputed

        // Ten moves of the grandparent, then one read: the child is brought up to date once, on demand.
        for (int i = 1; i <= 10; i++) grandparent.LocalPosition = new Vector3(0, i, 0);

        // The 1 is the child's own offset and the 10 is the last move of the loop; the nine moves
        // before it leave no trace.
        Assert.Equal(Matrix4x4.CreateTranslation(1, 10, 0), child.WorldMatrix);
        Assert.Equal(version + 1, child.WorldVersion);
    }
}
