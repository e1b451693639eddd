using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The camera's view and projection for OpenGL. The engine's camera space is left-handed (x right,
/// y up, z forward); GL eye space is right-handed and looks down -z, so the view flips z. With the
/// same vertical field of view and aspect, a world point lands on the pixel that
/// <see cref="Camera.WorldToScreenPoint"/> gives for it.
/// </summary>
public static class WorldProjection
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix * FlipZ;

    /// <summary>
    /// Moves the picture up into the view above the camera's <see cref="Camera.ViewBottom"/>: clip y is
    /// squeezed into the top <c>ViewHeight / ScreenHeight</c> of the target, so the view's bottom edge lands on
    /// the reserve's top (what lies below is under the banner).
    /// </summary>
    public static Matrix4x4 FrameAboveReserve(Camera camera, float screenHeight)
    {
        float k = screenHeight > 0f ? camera.ViewHeight / screenHeight : 1f;
        Matrix4x4 shift = Matrix4x4.Identity;
        shift.M22 = k;
        shift.M42 = 1f - k;
        return shift;
    }

    /// <summary>GL perspective (clip z in [-w, w]) in row-vector form.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }
}
