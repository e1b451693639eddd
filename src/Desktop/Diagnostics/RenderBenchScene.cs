/*
 * Builds a fixed, repeatable scene that loads the renderer: camera, sun, ground and a grid of
 * shapes in mixed forms and materials. Build places everything once and hands the camera and the
 * shapes' transforms to a RenderBenchDriver, which does all the per-frame work. The driver also
 * sizes its arrays and its image count from the constants here.
 */
using System.Numerics;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Diagnostics;

/// <summary>
/// The render stress test: 1,000 turning shapes in fog, 200 UI elements (rounded panels, sprites,
/// fills, rotated badges, text) and 100 world labels over the shapes.
/// </summary>
public static class RenderBenchScene
{
    public const int ShapeCount = 1000;
    /// <summary>
    /// Includes the driver's panel texts, paragraph and cut-out; it must exceed their sum of 42 for
    /// any images to remain.
    /// </summary>
    public const int UiElementCount = 200;
    public const int WorldLabelCount = 100;

    private const int Columns = 20;

    public static void Build(UiFrameSource ui)
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0f, 9f, -14f), Rotation.Euler(28f, 0f, 0f));
        Camera camera = cameraObject.AddComponent<Camera>();

        new GameObject("Sun").AddComponent<DirectionalLight>().Transform.LocalRotation = Rotation.Euler(50f, -30f, 0f);

        var ground = new GameObject("Ground");
        ground.Transform.LocalScale = new Vector3(200f, 1f, 200f);
        ground.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = Shape.Plane;
            r.Material = new Engine.Rendering.Material("Ground", new Color(0.35f, 0.55f, 0.3f));
        });

        Shape[] shapes = Enum.GetValues<Shape>();
        var materials = new Engine.Rendering.Material[6];
        for (int i = 0; i < materials.Length; i++)
        {
            float hue = i / (float)materials.Length;
            // The three sines are about a third of a turn apart, so the materials get clearly
            // different colours. Dividing by the count keeps hue below 1, where the first colour
            // would come round again.
            materials[i] = new Engine.Rendering.Material("Bench " + i, new Color(0.5f + 0.5f * MathF.Sin(hue * 6.28f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 2.1f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 4.2f)));
        }
        materials[5].Emission = new Color(0.6f, 0.3f, 0f);

        var spinning = new Transform[ShapeCount];
        for (int i = 0; i < ShapeCount; i++)
        {
            var go = new GameObject("Shape " + i);
            // Column 0 to 19 gives x from -16 to 14.4, and row 0 to 49 gives z from 0 to 78.4,
            // leading away from the camera.
            go.Transform.LocalPosition = new Vector3((i % Columns - Columns / 2) * 1.6f, 0.6f, (i / Columns) * 1.6f);
            go.Transform.LocalScale = new Vector3(0.8f);
            // Planes become boxes, so the grid holds only solid shapes and boxes turn up more
            // often.
            Shape shape = shapes[i % shapes.Length] == Shape.Plane ? Shape.Box : shapes[i % shapes.Length];
            Engine.Rendering.Material material = materials[i % materials.Length];
            go.AddComponent<ShapeRenderer>(r =>
            {
                r.Shape = shape;
                r.Material = material;
            });
            spinning[i] = go.Transform;
        }

        new GameObject("Bench").AddComponent<RenderBenchDriver>(d =>
        {
            d.Camera = camera;
            d.Spinning = spinning;
            d.Ui = ui;
        });
    }
}
