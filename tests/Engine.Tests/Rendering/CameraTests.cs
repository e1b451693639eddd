/*
 * Checks the camera's mapping between world and screen points by projecting known points and
 * comparing the pixels, or by mapping them back to where they started. Each test creates its
 * harness before its camera, since the camera takes its screen size from there. Screen y counts
 * upwards from the bottom edge, and z holds the depth.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Rendering;

public class CameraTests
{
    // The camera is made in the runtime of the harness just created, whose screen size it reads.
    private static Camera MakeCamera()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 12, -4);
        camera.Transform.EulerAngles = new Vector3(40, 0, 0);
        return camera;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void World_to_screen_and_back_round_trips(int width, int height)
    {
        _ = new Harness(screenWidth: width, screenHeight: height);
        Camera cam = MakeCamera();
        var world = new Vector3(2.5f, 0, 11);
        Vector3 screen = cam.WorldToScreenPoint(world);
        // The point lies to the camera's right, so it must land in the right half of the screen.
        Assert.InRange(screen.X, width / 2f, width);
        // The depth in z makes the way back unique; x and y alone would give only a ray.
        Vector3 back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back}");
    }

    [Fact]
    public void With_a_banner_s_strip_reserved_the_view_is_framed_above_it_and_round_trips()
    {
        var h = new Harness(screenWidth: 540, screenHeight: 960);
        var cam = new GameObject("cam").AddComponent<Camera>();
        h.Runtime.UI.BottomReserve = 100f;

        Vector3 centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // The strip leaves 960 - 100 = 860 pixels, so the middle is at 100 + 430 = 530.
        Assert.Equal((270f, 100f + 860f / 2f), (centre.X, centre.Y));
        Assert.Equal(540f / 860f, cam.Aspect, 4);
        // At depth 10 the view's lower edge is 10 · tan 30° ≈ 5.77 below the axis, and must meet
        // the strip's top.
        Vector3 lowest = cam.WorldToScreenPoint(new Vector3(0, -10f * MathF.Tan(30f * Mathf.Deg2Rad), 10));
        Assert.Equal(100f, lowest.Y, 2);
        var world = new Vector3(2.5f, -1f, 11);
        Assert.True(Vector3.Distance(world, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world))) < 1e-3f);
    }

    [Fact]
    public void The_point_straight_ahead_is_the_screen_centre_and_up_is_up()
    {
        _ = new Harness(screenWidth: 540, screenHeight: 960);
        var cam = new GameObject("cam").AddComponent<Camera>();
        // An unmoved camera looks along +z from the origin.
        Vector3 centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > 480f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 270f);
        var ray = cam.ScreenPointToRay(new Vector2(270, 480));
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.Direction) < 1e-4f);
    }
}
