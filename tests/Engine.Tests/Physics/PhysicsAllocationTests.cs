/*
 * Measures that a warmed-up physics frame allocates no managed memory while trigger pairs keep
 * changing. It builds 200 static colliders and 100 moving ones, runs long enough for internal
 * buffers to grow, then compares the thread's allocation counter around 50 frames. The Shuttle
 * component keeps the movers swinging and counts their callbacks, which proves that contacts
 * really took place.
 */
using System.Numerics;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Physics;

public class PhysicsAllocationTests
{
    /// <summary>Swings its body back and forth along z so pairs keep starting and ending.</summary>
    private sealed class Shuttle : Component, IFixedUpdatable, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public Rigidbody Body = null!;
        /// <summary>
        /// The handlers do nothing but add to this number, so they allocate nothing that would
        /// disturb the measurement.
        /// </summary>
        public int Contacts;
        private int step;

        public void FixedUpdate()
        {
            step++;
            // Integer division flips the direction every 25 steps: steps 25 to 49 go back, 50 to
            // 74 forward. One leg covers 25 × 0.02 × 20 = 10 units.
            Body.Velocity = new Vector3(0, 0, (step / 25) % 2 == 0 ? 20f : -20f);
        }

        public void OnTriggerEnter(Collider other) => Contacts++;
        public void OnTriggerStay(Collider other) => Contacts++;
        public void OnTriggerExit(Collider other) => Contacts++;
    }

    [Fact]
    public void A_steady_state_physics_frame_with_three_hundred_colliders_allocates_nothing()
    {
        var h = new Harness(frameTime: 0.02f);
        var shuttles = new List<Shuttle>();
        h.Build(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                // Static scenery: enemies, chests and markers along a track of three lanes.
                var go = new GameObject($"Static{i}") { Layer = i % 3 };
                go.Transform.Position = new Vector3((i % 3 - 1) * 2f, 0, i * 0.5f);
                // Multiples of 4 are trigger boxes, the other even numbers solid boxes and the odd
                // ones solid spheres, so movers meet each kind.
                if (i % 2 == 0) go.AddComponent<BoxCollider>(c => c.IsTrigger = i % 4 == 0);
                else go.AddComponent<SphereCollider>();
            }
            for (int i = 0; i < 100; i++)
            {
                var go = new GameObject($"Mover{i}");
                go.Transform.Position = new Vector3((i % 3 - 1) * 2f, 0, i);
                // The turn grows by 7° per mover, so most boxes are not aligned with the axes.
                go.Transform.EulerAngles = new Vector3(0, i * 7f, 0);
                Rigidbody body = go.AddComponent<Rigidbody>();
                go.AddComponent<BoxCollider>(c => c.IsTrigger = true);
                shuttles.Add(go.AddComponent<Shuttle>(s => s.Body = body));
            }
        });
        // 2.5 s is 125 steps, or five legs of the swing.
        h.Step(2.5f); // a full swing, so every buffer has reached its working size

        // The counter covers the current thread alone. Nothing but frames may run between the two
        // readings; the Sum below allocates, so it has to stay after them.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 50 steps are one swing there and back, so pairs both start and end while being measured.
        for (int i = 0; i < 50; i++) h.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(300, h.Runtime.Physics.ColliderCount);
        // Without contacts, zero allocations would prove nothing about the callbacks.
        Assert.True(shuttles.Sum(s => s.Contacts) > 0);
        Assert.Equal(0, allocated);
    }
}
