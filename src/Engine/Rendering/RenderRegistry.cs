namespace Quiverline.Engine.Rendering;

/// <summary>What is there to draw: enabled cameras, shape renderers, the light and the scene look.</summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> cameras = new(2);
    private readonly List<ShapeRenderer> shapes = new(1024);
    private readonly List<ParticleEmitter> particles = new(64);

    internal RenderRegistry(Runtime runtime) { }

    public IReadOnlyList<ShapeRenderer> Shapes => shapes;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled particle emitters; the host draws each one's live particles.</summary>
    public IReadOnlyList<ParticleEmitter> Particles => particles;

    public DirectionalLight? Light { get; internal set; }

    public RenderSettings Settings { get; } = new();

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Add(ShapeRenderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = shapes.Count;
        shapes.Add(r);
    }

    // PERF: swap-remove keeps pooled objects cheap to toggle; opaque draw order does not matter.
    internal void Remove(ShapeRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0) return;
        ShapeRenderer last = shapes[^1];
        shapes[i] = last;
        last.RegistryIndex = i;
        shapes.RemoveAt(shapes.Count - 1);
        r.RegistryIndex = -1;
    }

    internal void Add(ParticleEmitter e)
    {
        if (e.RegistryIndex >= 0) return;
        e.RegistryIndex = particles.Count;
        particles.Add(e);
    }

    internal void Remove(ParticleEmitter e)
    {
        int i = e.RegistryIndex;
        if (i < 0) return;
        ParticleEmitter last = particles[^1];
        particles[i] = last;
        last.RegistryIndex = i;
        particles.RemoveAt(particles.Count - 1);
        e.RegistryIndex = -1;
    }

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);
}
