/*
 * Steps the physics world through a Harness and checks which trigger callbacks are raised, on
 * which objects and in which step. The helpers build bodiless trigger boxes and moving sphere
 * bodies, and give each a TriggerRecorder that writes to one shared log. A test advances frames
 * and then compares the log, sorted wherever the order of the two sides does not matter.
 * TriggerRecorder.Take also clears the log, so each comparison covers just the steps since the
 * last one. The final test leaves triggers aside and checks how bodies move.
 */
using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Physics;

public class TriggerTests
{
    private readonly Harness h = new(frameTime: 0.02f); // one fixed step per frame
    private readonly List<string> log = new();

    /// <summary>
    /// A zone gets no Rigidbody, so it can form a pair only with a collider that belongs to a body.
    /// The recorder's log is assigned in the setup callback, so it is in place before any contact
    /// is raised.
    /// </summary>
    private GameObject Zone(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        go.AddComponent<TriggerRecorder>(r => r.Log = log);
        return go;
    }

    /// <summary>A unit sphere body moving along +x by <paramref name="speed"/> × 0.02 per step.</summary>
    private GameObject Mover(string name, Vector3 position, float speed)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(speed, 0, 0));
        go.AddComponent<SphereCollider>();
        go.AddComponent<TriggerRecorder>(r => r.Log = log);
        return go;
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_stays_and_exits_on_both_sides()
    {
        Zone("Zone", Vector3.Zero);
        Mover("Ball", new Vector3(-3, 0, 0), speed: 50f); // 1 unit per step; overlaps while |x| <= 1

        var perStep = new List<string[]>();
        for (int i = 0; i < 6; i++)
        {
            h.Frame();
            perStep.Add(TriggerRecorder.Take(log));
        }

        Assert.Empty(perStep[0]); // x = -2
        // At x = -1 the sphere's edge and the box's face both lie at -0.5, so bare touching
        // already counts as an enter. By the same rule x = 1 is still a stay, and the exit comes
        // at x = 2.
        Assert.Equal(new[] { "Ball Enter Zone", "Zone Enter Ball" }, perStep[1].Order());
        Assert.Equal(new[] { "Ball Stay Zone", "Zone Stay Ball" }, perStep[2].Order());
        Assert.Equal(new[] { "Ball Stay Zone", "Zone Stay Ball" }, perStep[3].Order());
        Assert.Equal(new[] { "Ball Exit Zone", "Zone Exit Ball" }, perStep[4].Order());
        Assert.Empty(perStep[5]);
    }

    [Fact]
    public void Contacts_are_found_whichever_axis_the_world_is_long_in()
    {
        // A long, narrow track: everything shares x, and only the pair near z = 40 touches.
        for (int i = 0; i < 30; i++) Zone($"Gate{i}", new Vector3(0, 0, i * 4f));
        // Gate10 stands at z = 40, half a unit away, while Gate11 at z = 44 is 3.5 away and out of
        // reach. FarBall lies well past the last gate at z = 116, so it must add no lines.
        var ball = Mover("Ball", new Vector3(0, 0, 40.5f), speed: 0f);
        Mover("FarBall", new Vector3(0, 0, 300f), speed: 0f);
        h.Frame();
        Assert.Equal(new[] { "Ball Enter Gate10", "Gate10 Enter Ball" }, TriggerRecorder.Take(log).Order());

        ball.Transform.Position = new Vector3(0, 0, 60.2f);
        h.Frame();
        // A jump from one gate to another within a single step yields both the exit from the old
        // gate and the enter into the new one, with nothing for the gates in between.
        Assert.Equal(new[] { "Ball Enter Gate15", "Ball Exit Gate10", "Gate10 Exit Ball", "Gate15 Enter Ball" }, TriggerRecorder.Take(log).Order());
    }

    [Fact]
    public void Solid_colliders_without_a_trigger_and_triggers_without_any_body_raise_nothing()
    {
        var solid = Mover("Solid", Vector3.Zero, speed: 0f);
        Mover("Other", new Vector3(0.5f, 0, 0), speed: 0f); // two solid bodies overlapping
        Zone("ZoneA", new Vector3(10, 0, 0));
        Zone("ZoneB", new Vector3(10.5f, 0, 0)); // two triggers, no body
        h.Step(0.1f);
        Assert.Empty(log);
        Assert.Equal(0, h.Runtime.Physics.TriggerPairCount);

        // One trigger in the pair is enough once a body is involved. The spheres have not moved,
        // so this also shows that a changed flag is picked up by a later step.
        solid.GetComponent<SphereCollider>()!.IsTrigger = true;
        h.Frame();
        Assert.Contains("Other Enter Solid", log);
    }

    public enum Leave
    {
        SwitchOff,
        DisableCollider,
        Destroy,
    }

    [Theory]
    [InlineData(Leave.SwitchOff)]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.Destroy)]
    public void A_collider_that_leaves_during_a_callback_raises_no_exit_and_enters_again_when_back(Leave how)
    {
        Zone("Zone", Vector3.Zero);
        GameObject ball = Mover("Ball", new Vector3(0.2f, 0, 0), speed: 0f);
        var zone = GameObject.Find("Zone")!.GetComponent<TriggerRecorder>()!;
        // The recorder logs its Stay line before it invokes this hook, so the zone's own line is
        // in the log even though the hook then removes the ball. The first frame raises enters
        // alone and leaves the hook unused.
        zone.OnStay = other =>
        {
            switch (how)
            {
                case Leave.SwitchOff: other.GameObject.SetActive(false); break;
                case Leave.DisableCollider: other.Enabled = false; break;
                default: GameObject.Destroy(other.GameObject); break;
            }
        };
        h.Frame();
        Assert.Equal(2, TriggerRecorder.Take(log).Length); // both enter

        h.Frame();
        // The zone's stay switches the ball off before the ball's own stay is delivered.
        Assert.Equal(new[] { "Zone Stay Ball" }, TriggerRecorder.Take(log));
        zone.OnStay = null;
        // The pair ended in the middle of its own callbacks, so neither side may hear an exit
        // afterwards, not even the zone, which stayed in place.
        h.Step(0.1f);
        Assert.Empty(log);
        if (how == Leave.Destroy) return;

        if (how == Leave.SwitchOff) ball.SetActive(true);
        else ball.GetComponent<SphereCollider>()!.Enabled = true;
        h.Frame();
        // Getting an enter here rather than a stay proves that the old pair was dropped when the
        // ball left, although the ball never changed position.
        Assert.Equal(new[] { "Ball Enter Zone", "Zone Enter Ball" }, TriggerRecorder.Take(log).Order());
    }

    [Fact]
    public void Colliders_of_child_objects_belong_to_the_body_on_the_parent_and_both_objects_hear_the_contact()
    {
        Zone("Zone", Vector3.Zero);
        GameObject archer = new("Archer");
        archer.Transform.Position = new Vector3(-3, 0, 0);
        Rigidbody body = archer.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(50, 0, 0));
        archer.AddComponent<TriggerRecorder>(r => r.Log = log);
        GameObject hitBox = GameObject.Create("HitBox", archer.Transform);
        var box = hitBox.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 0.5f));
        hitBox.AddComponent<TriggerRecorder>(r => r.Log = log);
        // A second collider of the same body overlapping the first is never a pair of its own.
        GameObject.Create("Shield", archer.Transform).AddComponent<SphereCollider>(c => c.IsTrigger = true);

        Assert.Same(body, box.AttachedRigidbody);
        h.Step(0.06f); // x: -2, -1, 0 (the child's box reaches the zone at x = -0.75)
        // There are two contacts, HitBox with Zone and Shield with Zone. Archer owns the body and
        // hears both, hence its doubled line; HitBox hears its own, and Shield carries no
        // recorder. Zone names the touching collider's object, not the body's.
        Assert.Equal(
            new[] { "Archer Enter Zone", "Archer Enter Zone", "HitBox Enter Zone", "Zone Enter HitBox", "Zone Enter Shield" },
            TriggerRecorder.Take(log).Where(l => l.Contains("Enter")).Order());

        // Without the body the child's contacts no longer count: the static zone has no body of its own.
        GameObject.Destroy(body);
        // The box still overlaps the zone after this frame, so it is the lost body, not distance,
        // that must silence the stays.
        h.Frame();
        Assert.Null(box.AttachedRigidbody);
        Assert.DoesNotContain(log, l => l.Contains("Stay"));
    }

    /// <summary>
    /// Worked reaches along x: the turned zone extends 0.707, so a 0.45 sphere touches up to 1.157
    /// and 1.15 hits; unturned, the limit is 0.95 and 1.15 misses. For the 0.6 box at (0.7, 0.7)
    /// the turned zone's face normal is the diagonal: the centre lies 0.99 out, but the reaches add
    /// up to 0.5 + 0.424 = 0.924, so they stay apart.
    /// </summary>
    [Theory]
    // A box turned 45° about y reaches 0.707 along x, yet none of its bounding box's corner regions.
    [InlineData("sphere", 45f, 1.15f, 0f, true)]
    [InlineData("sphere", 0f, 1.15f, 0f, false)]
    [InlineData("sphere", 45f, 0.95f, 0.95f, false)]
    [InlineData("sphere", 0f, 0.95f, 0.95f, false)]
    [InlineData("sphere", 0f, 0.9f, 0.3f, true)]
    [InlineData("box", 45f, 0.95f, 0f, true)]
    [InlineData("box", 45f, 0.7f, 0.7f, false)]
    [InlineData("box", 0f, 0.7f, 0.7f, true)]
    // A unit box pitched 45° next to the turned zone: only an edge-against-edge axis separates them.
    [InlineData("pitched", 45f, -1.05f, -0.6f, false)]
    [InlineData("pitched", 45f, -0.8f, -0.45f, true)]
    public void Overlap_follows_rotated_boxes_exactly(string shape, float yaw, float x, float z, bool overlaps)
    {
        var zone = Zone("Zone", Vector3.Zero);
        zone.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var ball = new GameObject("Ball");
        // The pitched case is shifted in y by the same amount as in x, so the boxes are offset on
        // all three axes.
        ball.Transform.Position = new Vector3(x, shape == "pitched" ? x : 0, z);
        ball.AddComponent<Rigidbody>();
        if (shape == "sphere") ball.AddComponent<SphereCollider>(c => c.Radius = 0.45f);
        else if (shape == "box") ball.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f));
        else
        {
            ball.Transform.EulerAngles = new Vector3(45, 0, 0);
            ball.AddComponent<BoxCollider>();
        }
        h.Frame();
        Assert.Equal(overlaps, log.Contains("Zone Enter Ball"));
    }

    [Fact]
    public void Gravity_and_velocity_move_dynamic_bodies_but_not_kinematic_ones_and_move_position_lands_exactly()
    {
        var falling = new GameObject("Falling").AddComponent<Rigidbody>(b => b.UseGravity = true);
        var kinematic = new GameObject("Kinematic").AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.Velocity = Vector3.One;
        });
        h.Step(1f);
        Assert.Equal(-9.81f, falling.Velocity.Y, 3);
        // Stepping at 0.02 does not land on the exact -4.905. Updating velocity before position
        // gives about -5.003 and the reverse order about -4.807, and the range admits both.
        Assert.InRange(falling.Transform.Position.Y, -5.1f, -4.8f);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);

        // The velocity set above did not move the kinematic body; an explicit target does, and one
        // frame must reach it without rounding.
        kinematic.MovePosition(new Vector3(3, 4, 5));
        h.Frame();
        Assert.Equal(new Vector3(3, 4, 5), kinematic.Transform.Position);
    }
}
