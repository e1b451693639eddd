/*
 * Checks that StepBounds, the box a collider has in the physics step, is kept while nothing
 * changes and renewed after a change of pose, size, radius, centre or parent. Each test runs
 * frames on the shared Harness and compares the bounds with exact boxes. A sphere left at its
 * default radius reaches 0.5 from its centre.
 */
using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Physics;

public class ColliderShapeCacheTests
{
    private readonly Harness h = new(frameTime: 0.02f); // one fixed step per frame

    [Fact]
    public void An_unchanged_collider_keeps_its_bounds_and_a_moved_resized_or_carried_one_updates()
    {
        var parent = new GameObject("Parent");
        var still = new GameObject("Still").AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 2));
        var carried = GameObject.Create("Carried", parent.Transform).AddComponent<SphereCollider>();
        carried.Transform.LocalPosition = new Vector3(0, 0, 10);
        h.Frame();
        Bounds stillBounds = still.StepBounds;
        int stillVersion = still.Transform.WorldVersion;

        // Several steps run with nothing changed, so equal bounds and an equal version show that
        // time alone causes no update.
        h.Step(0.1f);
        Assert.Equal(stillBounds, still.StepBounds);
        Assert.Equal(stillVersion, still.Transform.WorldVersion); // nothing made it look again

        still.Transform.Position = new Vector3(1, 0, 0);
        // Only the parent moves; the carried sphere, 10 along Z from it, must follow to (0, 5,
        // 10).
        parent.Transform.Position = new Vector3(0, 5, 0);
        h.Frame();
        Assert.Equal(new Bounds(new Vector3(0, -1, -1), new Vector3(2, 1, 1)), still.StepBounds);
        Assert.Equal(new Bounds(new Vector3(-0.5f, 4.5f, 9.5f), new Vector3(0.5f, 5.5f, 10.5f)), carried.StepBounds);

        still.Size = new Vector3(4, 2, 2);
        carried.Radius = 1f;
        carried.Center = new Vector3(0, 1, 0);
        h.Frame();
        Assert.Equal(new Bounds(new Vector3(-1, -1, -1), new Vector3(3, 1, 1)), still.StepBounds);
        // The parent's height of 5 plus the centre offset of 1 puts the middle at (0, 6, 10), and
        // the radius of 1 gives 5 to 7 in Y.
        Assert.Equal(new Bounds(new Vector3(-1, 5, 9), new Vector3(1, 7, 11)), carried.StepBounds);
    }

    [Fact]
    public void A_collider_that_comes_back_after_a_move_while_out_of_the_world_has_its_new_bounds()
    {
        var ball = new GameObject("Ball").AddComponent<SphereCollider>();
        h.Frame();
        // The move happens while the object is inactive, so coming back must not bring the bounds
        // of the earlier frame with it.
        ball.GameObject.SetActive(false);
        ball.Transform.Position = new Vector3(0, 0, 20);
        ball.GameObject.SetActive(true);
        h.Frame();
        Assert.Equal(new Bounds(new Vector3(-0.5f, -0.5f, 19.5f), new Vector3(0.5f, 0.5f, 20.5f)), ball.StepBounds);
    }

    [Fact]
    public void A_moving_body_carried_by_a_body_that_moves_after_it_in_the_step_has_both_moves_in_its_bounds()
    {
        // The carried body joins first, so it moves first and its shape is refreshed before the carrier moves.
        var carrier = new GameObject("Carrier");
        // The order of the AddComponent calls is the point of the test: adding the carrier's
        // Rigidbody first would no longer cover this case.
        var ball = GameObject.Create("Ball", carrier.Transform).AddComponent<SphereCollider>();
        ball.GameObject.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(0, 0, 50)); // 1 unit per step
        carrier.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(50, 0, 0));
        h.Frame();
        // Both moves put the ball's centre at (1, 0, 1). With the carrier's move missed, X would
        // run from -0.5 to 0.5.
        Assert.Equal(new Bounds(new Vector3(0.5f, -0.5f, 0.5f), new Vector3(1.5f, 0.5f, 1.5f)), ball.StepBounds);
    }
}
