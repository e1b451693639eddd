using System.Numerics;
using Quiverline.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quiverline.Engine.Color;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// Draws the 3D view: every enabled <see cref="ShapeRenderer"/> with its object's world matrix
/// times its local offset, lit by the scene's sun (or a default one), with ambient light and fog.
/// Shapes outside the view are skipped, small ones use coarser meshes, and the rest are
/// gathered per mesh and drawn instanced, opaque ones first, then see-through ones. Merged looks
/// (<see cref="MergedShapes"/>) are culled and given their detail as one, and drawn after the other
/// opaque shapes: the track's ground they carry lies behind those, so its pixels hidden there are never shaded.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    // rlgl's cull modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.6f));

    private ViewFrustum frustum;

    private readonly MeshLibrary meshes = new();
    private readonly MergedMeshes merged = new();
    private readonly WorldShader shader = new();
    private readonly InstanceBatch[] opaque;
    private readonly InstanceBatch[] translucent;
    private readonly RenderStats stats;

    public WorldRenderer(RenderStats stats)
    {
        this.stats = stats;
        int slots = MeshLibrary.ShapeCount * MeshLibrary.DetailCount;
        opaque = new InstanceBatch[slots];
        translucent = new InstanceBatch[slots];
        for (int i = 0; i < slots; i++)
        {
            opaque[i] = new InstanceBatch(meshes[i]);
            translucent[i] = new InstanceBatch(meshes[i]);
        }
    }

    /// <summary>
    /// Clears to the main camera's background and draws the world into the current target, which is
    /// <paramref name="pixelHeight"/> pixels tall (shapes pick their detail by their size there);
    /// with no camera the view stays black.
    /// </summary>
    public void Draw(RenderRegistry registry, int pixelHeight)
    {
        Camera? camera = registry.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        Raylib.ClearBackground(RaylibConvert.ToRaylib(camera.BackgroundColor with { A = 1f }));

        frustum = new ViewFrustum(camera, pixelHeight);
        IReadOnlyList<ShapeRenderer> shapes = registry.Shapes;
        for (int i = 0; i < shapes.Count; i++) Gather(shapes[i]);
        IReadOnlyList<MergedShapes> looks = registry.Merged;
        for (int i = 0; i < looks.Count; i++) Gather(looks[i]);
        ParticleFeed.Gather(registry, this);

        Matrix4x4 viewProjection = WorldProjection.View(camera)
            * WorldProjection.Projection(camera.FieldOfView, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane)
            * WorldProjection.FrameAboveReserve(camera, camera.GameObject.Runtime.Application.ScreenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthTest();
        // The view's z flip mirrors the picture, so faces towards the camera arrive clockwise.
        Rlgl.SetCullFace(CullFront);
        foreach (InstanceBatch batch in opaque) batch.Sort(nearestFirst: true);
        foreach (InstanceBatch batch in translucent) batch.Sort(nearestFirst: false);
        merged.Sort();
        shader.Begin(viewProjection, Look(registry, camera));
        // PERF: opaque pixels replace what is behind them, so blending them would only read the
        // colour buffer back for nothing; under software GL that is a large share of the world's fill cost.
        Rlgl.DisableColorBlend();
        foreach (InstanceBatch batch in opaque) batch.Draw(stats);
        merged.Draw(stats);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask(); // see-through shapes must not hide what lies behind them
        foreach (InstanceBatch batch in translucent) batch.Draw(stats);
        Rlgl.EnableDepthMask();
        WorldShader.End();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        foreach (InstanceBatch batch in opaque) batch.Clear();
        foreach (InstanceBatch batch in translucent) batch.Clear();
        merged.Clear();
    }

    /// <summary>Adds one shape at a point to this frame, for effects without a scene object (particles).</summary>
    public void AddInstance(Shape shape, Vector3 position, float size, EngineColor color, bool unlit)
    {
        Matrix4x4 world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position);
        Add(shape, world, color, Vector3.Zero, unlit);
    }

    private void Gather(ShapeRenderer renderer)
    {
        Engine.Rendering.Material? surface = renderer.Material;
        Vector3 emission = surface is null ? Vector3.Zero : RaylibConvert.ToVector3(surface.Emission);
        Add(renderer.Shape, renderer.LocalOffset * renderer.Transform.WorldMatrix, renderer.EffectiveColor, emission, surface?.Unlit ?? false);
    }

    private void Gather(MergedShapes look)
    {
        ShapeSet set = look.Shapes;
        if (set.Pieces.Length == 0) return;
        Matrix4x4 world = look.Transform.WorldMatrix;
        float scale = ViewFrustum.LargestScale(world);
        float radius = set.Radius * scale;
        if (!frustum.Sees(Vector3.Transform(set.Centre, world), radius, out float depth, out _)) return;
        // The detail follows the set's nearest point, so no piece in it is coarser than it would be alone.
        ref ShapeInstance instance = ref merged.For(set).For(frustum.PixelsPerUnit(depth - radius) * scale).Add(depth);
        instance.World = world;
        instance.Color = Vector4.One;
        instance.Emission = Vector4.Zero;
    }

    private void Add(Shape shape, in Matrix4x4 world, EngineColor color, Vector3 emission, bool unlit)
    {
        if (color.A <= 0f || !frustum.Sees(shape, world, out float depth, out float pixelRadius)) return;
        int slot = MeshLibrary.Slot(shape, DetailLevels.For(pixelRadius));
        InstanceBatch batch = color.A < 1f ? translucent[slot] : opaque[slot];
        ref ShapeInstance instance = ref batch.Add(depth);
        instance.World = world;
        instance.Color = new Vector4(color.R, color.G, color.B, color.A);
        instance.Emission = new Vector4(emission, unlit ? 1f : 0f);
    }

    private static SceneLook Look(RenderRegistry registry, Camera camera)
    {
        DirectionalLight? light = registry.Light;
        Vector3 direction = light is null ? DefaultSunDirection : Vector3.Normalize(light.Transform.Forward);
        Vector3 lightColor = light is null ? Vector3.One : RaylibConvert.ToVector3(light.Color) * light.Intensity;
        RenderSettings settings = registry.Settings;
        var fog = new Vector4(RaylibConvert.ToVector3(settings.FogColor), settings.FogEnabled ? 1f : 0f);
        return new SceneLook(direction, lightColor, RaylibConvert.ToVector3(settings.Ambient), camera.EyePosition, fog, new Vector2(settings.FogStart, settings.FogEnd));
    }

    public void Dispose()
    {
        foreach (InstanceBatch batch in opaque) batch.Dispose();
        foreach (InstanceBatch batch in translucent) batch.Dispose();
        merged.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }
}
