using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>However the sections are recycled, the camera never looks past the end of the track.</summary>
public sealed class TrackCoverageTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(3, 102)] // the final-boss fight at once: the camera swings to its higher pose further back
    public void Ground_spans_the_bottom_edge_of_the_view_in_every_frame_of_a_long_run(int seed, int startWave)
    {
        var run = new MainSceneRun(seed, autopilot: true, frameTime: 1f / 30f, startWave: startWave);
        Camera camera = Camera.Main!;
        var grounds = new List<ShapeRenderer>();
        var parts = new List<ShapeRenderer>();
        // Three minutes of game time: a dozen slot steps at the starting pace, more once the pace rises.
        // Till the run ends: the autopilot's "play again" would load the scene anew.
        for (int frame = 0; frame < 3 * 60 * 30 && !run.Game.IsRunOver; frame++)
        {
            run.Harness.Frame();
            Ground(run.Map, grounds, parts);
            float width = run.Harness.Runtime.Application.ScreenWidth;
            foreach (float x in new[] { 0f, width * 0.5f, width })
            {
                Vector3 point = OnTrackPlane(camera.ScreenPointToRay(new Vector2(x, 0f)));
                Assert.True(Covered(point, grounds), $"frame {frame}: no ground under the bottom edge at {point}");
            }
        }
    }

    private static Vector3 OnTrackPlane(Ray ray) => ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);

    // The boxes of the shown look's "Ground" part of every section.
    private static void Ground(MapManager map, List<ShapeRenderer> grounds, List<ShapeRenderer> parts)
    {
        grounds.Clear();
        foreach (Enviroment section in map.mapList)
        {
            foreach (GameObject look in section.mapArr)
            {
                if (!look.ActiveInHierarchy) continue;
                for (int i = 0; i < look.Transform.ChildCount; i++)
                {
                    GameObject part = look.Transform.GetChild(i).GameObject;
                    if (part.Name != "Ground") continue;
                    parts.Clear();
                    part.GetComponentsInChildren(parts);
                    grounds.AddRange(parts);
                }
            }
        }
    }

    private static bool Covered(Vector3 point, List<ShapeRenderer> grounds)
    {
        foreach (ShapeRenderer box in grounds)
        {
            Matrix4x4 world = box.LocalOffset * box.Transform.WorldMatrix;
            Vector3 a = Vector3.Transform(new Vector3(-0.5f, 0f, -0.5f), world);
            Vector3 b = Vector3.Transform(new Vector3(0.5f, 0f, 0.5f), world);
            if (point.X >= MathF.Min(a.X, b.X) && point.X <= MathF.Max(a.X, b.X)
                && point.Z >= MathF.Min(a.Z, b.Z) && point.Z <= MathF.Max(a.Z, b.Z)) return true;
        }
        return false;
    }
}
