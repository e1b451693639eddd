/*
 * Checks that LayerCollisionMatrix decides which trigger pairs the physics step may form. Body
 * creates moving or resting trigger spheres whose recorders write to one shared log, and the tests
 * run frames and read lines such as "Shot Enter Target" from it. Pairs start out allowed, and a
 * rule or layer changed later acts on pairs that already exist. The last test uses a matrix of its
 * own, without a physics step.
 */
using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Physics;

public class LayerCollisionTests
{
    private const int Shots = 20;
    private const int Targets = 21;

    private readonly Harness h = new(frameTime: 0.02f); // one fixed step per frame
    /// <summary>
    /// Both sides of a pair write here, so one contact gives two lines. xUnit makes a new instance
    /// per test, so nothing carries over.
    /// </summary>
    private readonly List<string> log = new();

    /// <summary>
    /// Layer, position and velocity are set before the first frame, so the body is never swept with
    /// other values. The sphere keeps its default radius.
    /// </summary>
    private GameObject Body(string name, int layer, Vector3 position, float speedX = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<Rigidbody>(b => b.Velocity = new Vector3(speedX, 0, 0));
        go.AddComponent<SphereCollider>(c => c.IsTrigger = true);
        go.AddComponent<TriggerRecorder>(r => r.Log = log);
        return go;
    }

    [Fact]
    public void Pairs_of_layers_that_may_not_meet_never_enter_stay_or_exit_while_other_pairs_do()
    {
        h.Runtime.Physics.Layers.Ignore(Shots, Shots);
        // The shots are 0.5 apart at equal speed and overlap all the way, so only the layer rule
        // can keep them from logging each other.
        Body("ShotA", Shots, Vector3.Zero, speedX: 50f); // 1 unit a step, through everything below
        Body("ShotB", Shots, new Vector3(0.5f, 0, 0), speedX: 50f);
        Body("Target", Targets, new Vector3(2f, 0, 0));

        var all = new List<string>();
        // Spheres of radius 0.5 overlap within 1 unit. ShotB passes x = 1.5 and 2.5, both 0.5 from
        // the target, then 3.5, which is out of reach: an Enter, a Stay and an Exit. Six steps
        // take both shots past it.
        for (int i = 0; i < 6; i++)
        {
            h.Frame();
            all.AddRange(TriggerRecorder.Take(log));
        }

        Assert.DoesNotContain(all, l => l.Contains("ShotA") && l.Contains("ShotB"));
        foreach (string kind in new[] { "Enter", "Stay", "Exit" })
        {
            Assert.Contains($"ShotA {kind} Target", all);
            Assert.Contains($"Target {kind} ShotB", all);
        }
    }

    [Fact]
    public void A_pair_whose_layers_stop_meeting_is_dropped_without_an_exit_and_enters_again_when_they_meet_again()
    {
        Body("Shot", Shots, Vector3.Zero);
        GameObject target = Body("Target", Targets, new Vector3(0.5f, 0, 0));
        h.Frame();
        // The lines are sorted because it does not matter which side logs first. Take also empties
        // the log, which the checks for an empty log below rely on.
        Assert.Equal(new[] { "Shot Enter Target", "Target Enter Shot" }, TriggerRecorder.Take(log).Order());

        h.Runtime.Physics.Layers.Ignore(Targets, Shots); // either order names the same pair
        h.Step(0.06f);
        Assert.Empty(log);
        // An empty log could also mean a pair kept but silent; the count shows that it is really
        // gone.
        Assert.Equal(0, h.Runtime.Physics.TriggerPairCount);

        h.Runtime.Physics.Layers.Ignore(Shots, Targets, ignore: false);
        h.Frame();
        Assert.Equal(new[] { "Shot Enter Target", "Target Enter Shot" }, TriggerRecorder.Take(log).Order());

        // Moving an object to a layer that may not meet the other side drops the pair the same way.
        h.Runtime.Physics.Layers.Ignore(Shots, LayerMask.DefaultLayer);
        target.Layer = LayerMask.DefaultLayer;
        h.Frame();
        Assert.Empty(log);

        // Moved back, it is swept with its old layer again and the pair enters anew.
        target.Layer = Targets;
        h.Frame();
        Assert.Equal(new[] { "Shot Enter Target", "Target Enter Shot" }, TriggerRecorder.Take(log).Order());
    }

    [Fact]
    public void Every_layer_meets_every_layer_until_told_otherwise_and_layers_outside_the_range_are_refused()
    {
        var matrix = new LayerCollisionMatrix();
        for (int a = 0; a < LayerMask.LayerCount; a++)
            for (int b = 0; b < LayerMask.LayerCount; b++) Assert.True(matrix.CanMeet(a, b));

        // One call must block both directions, while each layer still meets itself. 31 is the
        // highest layer allowed.
        matrix.Ignore(3, 31);
        Assert.False(matrix.CanMeet(3, 31));
        Assert.False(matrix.CanMeet(31, 3));
        Assert.True(matrix.CanMeet(3, 3));
        Assert.True(matrix.CanMeet(31, 31));

        // 32 and -1 lie just outside the range, one tried in each argument; the Layer setter
        // refuses 32 as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.Ignore(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.Ignore(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject("Bad").Layer = 32);
    }
}
