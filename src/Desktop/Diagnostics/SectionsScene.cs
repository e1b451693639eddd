using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Models;

namespace Quiverline.Desktop.Diagnostics;

/// <summary>
/// The four track section looks one after another under the day sky, seen from behind and above as
/// in a run, from the nearest pieces in full detail to the far ones at their coarsest: drawn as merged
/// meshes as the run draws them, or piece by piece, so the two pictures can be compared.
/// </summary>
public static class SectionsScene
{
    public static void Build(Runtime runtime, bool merged)
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0f, 16f, -16f), Rotation.Euler(32f, 0f, 0f));
        Camera camera = cameraObject.AddComponent<Camera>(c => c.FieldOfView = 55f);
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotation.Euler(50f, -30f, 0f);
        SkyLooks.Day.Apply(camera, runtime.Rendering.Settings, sun);

        for (int type = 0; type < SectionLooks.MapNames.Count; type++)
        {
            GameObject look = SectionLooks.Build(null, type);
            look.Transform.Position = new Vector3(0f, 0f, type * SectionLooks.Length);
            if (merged) SectionLooks.Merge(look);
        }
    }
}
