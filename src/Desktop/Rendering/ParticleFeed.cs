using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Rendering;

/// <summary>Hands the engine's live particles to the world pass as small shapes.</summary>
public static class ParticleFeed
{
    /// <summary>Called by the world pass each frame after the scene's shapes are gathered.</summary>
    public static void Gather(RenderRegistry registry, WorldRenderer world)
    {
        var emitters = registry.Particles;
        for (int e = 0; e < emitters.Count; e++)
        {
            ParticleEmitter emitter = emitters[e];
            Matrix4x4 toWorld = emitter.SimulationToWorld;
            foreach (ref readonly Particle p in emitter.Live)
            {
                world.AddInstance(emitter.Shape, Vector3.Transform(p.Position, toWorld), p.Size, p.Color, emitter.Unlit);
            }
        }
    }
}
