namespace Quiverline.Engine.Rendering;

/// <summary>What is there to draw: enabled cameras, shape renderers, the light and the scene look.</summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> cameras = new(2);
    private readonly SlotList<ShapeRenderer> shapes = new(1024);
    private readonly SlotList<ParticleEmitter> particles = new(64);
    private readonly SlotList<MergedShapes> merged = new(64);

    internal RenderRegistry(Runtime runtime) { }

    public IReadOnlyList<ShapeRenderer> Shapes => shapes.Items;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled merged meshes; the renderers they took are not in <see cref="Shapes"/>.</summary>
    public IReadOnlyList<MergedShapes> Merged => merged.Items;

    /// <summary>Enabled particle emitters; the host draws each one's live particles.</summary>
    public IReadOnlyList<ParticleEmitter> Particles => particles.Items;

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

    internal void Add(ShapeRenderer r) => shapes.Add(r);

    internal void Remove(ShapeRenderer r) => shapes.Remove(r);

    internal void Add(MergedShapes m) => merged.Add(m);

    internal void Remove(MergedShapes m) => merged.Remove(m);

    internal void Add(ParticleEmitter e) => particles.Add(e);

    internal void Remove(ParticleEmitter e) => particles.Remove(e);

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);
}
