/*
 * Sets the stage in one call to Build: fog, camera, sun and ground first, then a turning tower in
 * front of two rows of trees, and last the widgets and the gallery book. Tower and trees hang
 * under one "Showcase" object that both later builders receive, so the models have to exist before
 * the widgets are built. Apart from the lantern, solids go through Part, which pairs a material
 * from Look with a size and position.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Gallery;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The gallery: a small archer's tower made of primitives turning on a meadow, with a row of trees
/// fading into the fog behind it. Widget panels are added in front of it.
/// </summary>
public static class GalleryScene
{
    /// <summary>
    /// Shared by the fog and the camera's clear colour; distant trees melt into the background only
    /// while the two are equal.
    /// </summary>
    private static readonly Color Sky = new(0.62f, 0.78f, 0.93f);

    public static void Build(Scene scene, GameOptions options)
    {
        ModelStage.Look(Sky, 12f, 60f, ModelStage.Ambient);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 3.2f, -7.5f), Rotation.Euler(14f, 0f, 0f));
        camera.AddComponent<Camera>(c => c.BackgroundColor = Sky);

        ModelStage.Sun(null);

        var ground = new GameObject("Ground");
        ground.Transform.LocalScale = new Vector3(160f, 1f, 160f);
        // The object's own scale already sets the ground's extent, so the part is added at unit
        // size; scaling both would multiply the two.
        Part(ground, Shape.Plane, Look("Grass", new Color(0.36f, 0.6f, 0.3f)), Vector3.Zero, Vector3.One);

        var showcase = new GameObject("Showcase");
        GameObject tower = BuildTower(showcase.Transform);
        BuildTreeRows(showcase.Transform);
        // Null is a legal value here: the widgets then still respond, only without sound.
        AudioManager? audio = AudioManager.HasInstance ? AudioManager.Instance : null;
        GameObject widgets = GalleryWidgets.Build(tower.Transform, showcase.Transform, audio);
        GalleryBook.Attach(widgets, showcase, camera.Transform, new GameObject("Stage").Transform, options.GalleryPage, audio);
    }

    private static GameObject BuildTower(Transform parent)
    {
        var tower = GameObject.Create("Tower", parent);
        tower.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        // At 30 degrees a second a full turn takes 12 seconds. The trees stay still because they
        // hang under the showcase, not the tower.
        tower.AddComponent<Turntable>(t => t.DegreesPerSecond = 30f);

        var stoneColor = new Color(0.72f, 0.68f, 0.62f);
        var stone = Look("Stone", stoneColor);
        var darkStone = Look("Dark stone", stoneColor * 0.9f);
        var roof = Look("Roof", new Color(0.75f, 0.22f, 0.18f));
        Part(tower, Shape.Cylinder, stone, new Vector3(0f, 0.9f, 0f), new Vector3(1.6f, 1.8f, 1.6f));
        Part(tower, Shape.Box, darkStone, new Vector3(0f, 1.95f, 0f), new Vector3(2f, 0.3f, 2f));
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns put one block on each side of the slab: i = 1 gives a = π/2, so the
            // block sits at about (0.8, 2.25, 0).
            float a = i * MathF.PI * 0.5f;
            Part(tower, Shape.Box, darkStone, new Vector3(MathF.Sin(a) * 0.8f, 2.25f, MathF.Cos(a) * 0.8f), new Vector3(0.35f, 0.3f, 0.35f));
        }
        Part(tower, Shape.Cone, roof, new Vector3(0f, 2.9f, 0f), new Vector3(1.5f, 1.2f, 1.5f));
        Part(tower, Shape.Capsule, Look("Wood", new Color(0.55f, 0.4f, 0.25f)), new Vector3(1.4f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f));

        var lantern = new Engine.Rendering.Material("Lantern", new Color(1f, 0.85f, 0.4f)) { Emission = new Color(0.8f, 0.55f, 0.1f) };
        var orb = GameObject.Create("Lantern", tower.Transform);
        orb.Transform.LocalPosition = new Vector3(0f, 3.75f, 0f);
        orb.Transform.LocalScale = new Vector3(0.35f);
        orb.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = Shape.Sphere;
            r.Material = lantern;
        });
        return tower;
    }

    // Two rows of trees reaching far past the fog's start, so the fog reads as depth.
    private static void BuildTreeRows(Transform parent)
    {
        // One material per colour, shared by every tree.
        var trunk = Look("Trunk", new Color(0.45f, 0.3f, 0.2f));
        var leaves = Look("Leaves", new Color(0.2f, 0.5f, 0.25f));
        for (int i = 0; i < 14; i++)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var tree = GameObject.Create("Tree", parent);
                // Depth runs from z = 3 to 55, which is 10.5 to 62.5 in front of the camera at z =
                // -7.5 and so spans the fog's 12 to 60. The remainder of i cycles the distance
                // from the centre line through 3.5, 4.1 and 4.7, which keeps the rows from looking
                // ruled.
                tree.Transform.LocalPosition = new Vector3(side * (3.5f + (i % 3) * 0.6f), 0f, 3f + i * 4f);
                Part(tree, Shape.Cylinder, trunk, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f));
                Part(tree, Shape.Sphere, leaves, new Vector3(0f, 1.6f, 0f), new Vector3(1.4f, 1.6f, 1.4f));
            }
        }
    }

    /// <summary>A child object carrying one shape at a local position and size.</summary>
    private static Engine.Rendering.Material Look(string name, Color color) => new(name, color);

    /// <summary>
    /// Adds another renderer to the parent itself, not a child object, so the parts of one model
    /// share its transform and move as one.
    /// </summary>
    private static void Part(GameObject parent, Shape shape, Engine.Rendering.Material material, Vector3 position, Vector3 size)
    {
        parent.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material;
            // Scale comes first because System.Numerics transforms row vectors; the other way
            // round the position would be scaled too, and the slab at y = 1.95 with height 0.3
            // would drop to 0.585.
            r.LocalOffset = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position);
        });
    }
}
