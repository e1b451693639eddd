/*
 * Checks a particle emitter's burst, ageing, capacity and registration with the renderer. Emitter
 * adds the component at a raised position and configures it in the setup callback, and the tests
 * then advance simulated time and read the live particles.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private readonly Harness h = new(frameTime: 0.02f);

    private ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var go = new GameObject("Sparks");
        go.Transform.Position = new Vector3(0, 5, 0);
        return go.AddComponent<ParticleEmitter>(setup);
    }

    [Fact]
    public void A_one_shot_burst_lives_its_lifetime_fading_and_growing_then_nothing_is_live()
    {
        ParticleEmitter e = Emitter(p =>
        {
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.BurstCount = 12;
            p.LifetimeMin = p.LifetimeMax = 0.5f;
            p.StartSizeMin = p.StartSizeMax = 0.2f;
            p.EndSizeScale = 2f;
            p.StartColor = Color.Red;
            p.SpeedMin = p.SpeedMax = 4f;
            p.EmissionShape = ParticleEmissionShape.Sphere;
            p.SimulationSpace = ParticleSpace.World;
        });
        // The burst is already out when AddComponent returns, before any frame has run.
        Assert.Equal(12, e.LiveCount);
        Assert.Contains(e, h.Runtime.Rendering.Particles);

        h.Step(0.26f); // halfway through the life
        // The 0.1 second duration limits emission only; particles already out live on for their
        // own 0.5 seconds.
        Assert.False(e.IsPlaying);
        Assert.Equal(12, e.LiveCount);
        foreach (Particle p in e.Live)
        {
            // At 0.26 of 0.5 seconds the life is 52% spent, so alpha is about 0.48 and size about
            // 0.2 * 1.52 = 0.304, both within one-decimal rounding. Directions differ, but each
            // particle has travelled 4 * 0.26 = 1.04.
            Assert.Equal(0.5f, p.Color.A, 1);
            Assert.Equal(0.3f, p.Size, 1);
            Assert.Equal(4f * 0.26f, Vector3.Distance(p.Position, new Vector3(0, 5, 0)), 2);
        }

        h.Step(0.26f);
        Assert.Equal(0, e.LiveCount);
        Assert.True(e.Live.IsEmpty);
    }

    [Fact]
    public void A_looping_emitter_keeps_to_its_capacity_and_its_frames_allocate_nothing()
    {
        ParticleEmitter e = Emitter(p =>
        {
            p.Capacity = 20;
            p.RateOverTime = 100f;
            p.BurstCount = 5;
            p.LifetimeMin = 0.1f;
            p.LifetimeMax = 1f;
            p.Gravity = 9.81f;
        });
        h.Step(1f);
        Assert.True(e.IsPlaying);
        // A rate of 100 per second with lives averaging 0.55 seconds would hold about 55
        // particles, so the capacity of 20 is what limits the count.
        Assert.Equal(20, e.LiveCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        e.Stop();
        e.GameObject.SetActive(false);
        Assert.DoesNotContain(e, h.Runtime.Rendering.Particles);
    }
}
