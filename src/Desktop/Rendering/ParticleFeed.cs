using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// Hands the engine's live particles to the world pass as small shapes. The particle system is
/// being written; until RenderRegistry.Particles lands there is nothing to add.
/// </summary>
public static class ParticleFeed
{
    /// <summary>Called by the world pass each frame after the scene's shapes are gathered.</summary>
    public static void Gather(RenderRegistry registry, WorldRenderer world)
    {
        // Wiring: for each particle p in registry.Particles.Live,
        // world.AddInstance(shape, p.Position, p.Size, p.Color, unlit: true).
    }
}
