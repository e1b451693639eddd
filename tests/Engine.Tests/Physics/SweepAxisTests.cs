using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Physics;

public class SweepAxisTests
{
    public enum Spread
    {
        AlongZ,
        AlongX,
    }

    [Theory]
    [InlineData(Spread.AlongZ, 2)]
    [InlineData(Spread.AlongX, 0)]
    public void The_sweep_runs_along_the_axis_the_colliders_spread_out_most_counting_their_whole_volume(Spread spread, int axis)
    {
        var h = new Harness(frameTime: 0.02f);
        // A track 60 long but only 4 wide, with its small things all near one end. Measured by the
        // colliders' lower corners alone, the track would look spread across, not along.
        var track = new GameObject("Track");
        track.Transform.Position = spread == Spread.AlongZ ? new Vector3(0, 0, 30) : new Vector3(30, 0, 0);
        track.AddComponent<BoxCollider>(c => c.Size = spread == Spread.AlongZ ? new Vector3(4, 0.1f, 60) : new Vector3(60, 0.1f, 4));
        for (int i = 0; i < 4; i++)
        {
            var thing = new GameObject("Thing" + i);
            thing.Transform.Position = spread == Spread.AlongZ ? new Vector3(i - 1.5f, 0, 0.5f) : new Vector3(0.5f, 0, i - 1.5f);
            thing.AddComponent<Rigidbody>();
            thing.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.3f;
            });
        }

        h.Frame();

        Assert.Equal(axis, h.Runtime.Physics.SweepAxis);
        Assert.Equal(4, h.Runtime.Physics.TriggerPairCount); // every thing sits on the track; the sweep still finds them all
    }
}
