using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// The camera's view volume in the engine's camera space (x right, y up, z forward), for skipping
/// shapes that cannot be seen before they reach the GL and for telling how large a shape appears.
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

    /// <summary>Radius of the sphere around each unit shape, by <see cref="Shape"/>.</summary>
    private static readonly float[] BoundingRadius = [0.8661f, 0.5f, 0.7072f, 0.7072f, 1f, 0.7072f];

    /// <summary>
    /// Whether a unit <paramref name="shape"/> placed by <paramref name="world"/> may show: the sphere
    /// around it, grown by the matrix's largest scale, meets the view. On success it tells the depth
    /// of its centre and its radius on screen in pixels.
    /// </summary>
    public bool Sees(Shape shape, in Matrix4x4 world, out float depth, out float pixelRadius)
    {
        depth = pixelRadius = 0f;
        if ((uint)shape >= (uint)BoundingRadius.Length) return false;
        return Sees(world.Translation, BoundingRadius[(int)shape] * LargestScale(world), out depth, out pixelRadius);
    }

    /// <summary>Radius of the sphere around the unit <paramref name="shape"/>.</summary>
    public static float RadiusOf(Shape shape) => (uint)shape < (uint)BoundingRadius.Length ? BoundingRadius[(int)shape] : 0f;

    /// <summary>The longest of a matrix's three axes: how much it grows a sphere at most.</summary>
    public static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>Pixels one unit spans on screen at <paramref name="depth"/> in front of the camera.</summary>
    public float PixelsPerUnit(float depth) => pixelsPerUnitAtDepthOne / MathF.Max(depth, near);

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
