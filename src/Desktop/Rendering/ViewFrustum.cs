using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The camera's view volume in the engine's camera space (x right, y up, z forward), for skipping
/// shapes that cannot be seen and for telling how large a shape appears.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 view;
    private readonly float near, far;
    private readonly float cosX, sinX, cosY, sinY;
    private readonly float pixelsPerUnitAtDepthOne;

    public ViewFrustum(Camera camera, int screenHeight)
    {
        view = camera.ViewMatrix;
        near = camera.NearClipPlane;
        far = camera.FarClipPlane;
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        float tanX = tanY * camera.Aspect;
        // Side planes through the eye: a point is inside when x·cos − z·sin ≤ 0 (and mirrored).
        float halfX = MathF.Atan(tanX), halfY = MathF.Atan(tanY);
        (sinX, cosX) = MathF.SinCos(halfX);
        (sinY, cosY) = MathF.SinCos(halfY);
        pixelsPerUnitAtDepthOne = screenHeight / (2f * tanY);
    }

    /// <summary>Whether a sphere at <paramref name="centre"/> (world) may show; on success it tells the depth of its centre and its radius on screen.</summary>
    public bool Sees(Vector3 centre, float radius, out float depth, out float pixelRadius)
    {
        Vector3 p = Vector3.Transform(centre, view);
        depth = p.Z;
        pixelRadius = 0f;
        if (p.Z + radius < near || p.Z - radius > far) return false;
        if (MathF.Abs(p.X) * cosX - p.Z * sinX > radius) return false;
        if (MathF.Abs(p.Y) * cosY - p.Z * sinY > radius) return false;
        pixelRadius = p.Z > radius ? radius / p.Z * pixelsPerUnitAtDepthOne : float.MaxValue;
        return true;
    }
}
