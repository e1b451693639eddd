using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Rendering;

/// <summary>What the renderer culls: a shape is drawn only when the sphere around it meets the camera's view.</summary>
public class ViewFrustumTests
{
    // A camera at the origin looking along +z, in a 540 x 960 game area.
    private static ViewFrustum Frustum()
    {
        _ = new Harness(screenWidth: 540, screenHeight: 960);
        Camera camera = new GameObject("cam").AddComponent<Camera>();
        return new ViewFrustum(camera, 960);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)] // behind the camera
    [InlineData(40f, 0f, 10f, 1f, false)] // far off to the right
    [InlineData(0f, -40f, 10f, 1f, false)] // far below
    [InlineData(0f, 0f, 5000f, 1f, false)] // beyond the far plane
    [InlineData(0f, 0f, 0.01f, 1f, true)] // on the near plane, reaching into the view
    public void A_shape_outside_the_view_is_not_drawn_and_one_inside_is(float x, float y, float z, float size, bool drawn)
    {
        ViewFrustum frustum = Frustum();
        Matrix4x4 world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, y, z);
        Assert.Equal(drawn, frustum.Sees(Shape.Box, world, out _, out _));
    }

    [Fact]
    public void A_shape_beside_the_view_shows_once_its_scale_reaches_into_it()
    {
        ViewFrustum frustum = Frustum();
        // The right edge of the view at depth 10 lies where x = 10 · tan(half the horizontal field).
        Vector3 beyondEdge = new(12f, 0f, 10f);
        Assert.False(frustum.Sees(Shape.Sphere, Matrix4x4.CreateTranslation(beyondEdge), out _, out _));
        Assert.True(frustum.Sees(Shape.Sphere, Matrix4x4.CreateScale(20f) * Matrix4x4.CreateTranslation(beyondEdge), out _, out _));
    }

    [Fact]
    public void A_nearer_shape_is_larger_on_screen()
    {
        ViewFrustum frustum = Frustum();
        Assert.True(frustum.Sees(Shape.Sphere, Matrix4x4.CreateTranslation(0f, 0f, 5f), out float nearDepth, out float near));
        Assert.True(frustum.Sees(Shape.Sphere, Matrix4x4.CreateTranslation(0f, 0f, 20f), out float farDepth, out float far));
        Assert.Equal((5f, 20f), (nearDepth, farDepth));
        Assert.Equal(4f, near / far, 3);
    }
}
