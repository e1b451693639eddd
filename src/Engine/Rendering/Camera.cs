using System.Numerics;
using Quiverline.Engine.Physics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// Perspective camera looking along its object's forward (+z). Screen points are in pixels of the
/// game area with the origin at the bottom left; their z is the depth in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 300f;

    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>Offset added by camera shake, in the camera's local axes; reset by the shaker.</summary>
    public Vector3 ShakeOffset { get; set; }

    /// <summary>Euler degrees added by camera shake.</summary>
    public Vector3 ShakeRotation { get; set; }

    public static Camera? Main => Runtime.Current.Rendering.MainCamera;

    /// <summary>Width over height of the view: the game area above the UI system's bottom reserve (a banner's strip).</summary>
    public float Aspect => GameObject.Runtime.Application.ScreenWidth / ViewHeight;

    /// <summary>Pixels at the bottom of the game area the view is framed above (<see cref="UI.UISystem.BottomReserve"/>).</summary>
    public float ViewBottom => Math.Clamp(GameObject.Runtime.UI.BottomReserve, 0f, GameObject.Runtime.Application.ScreenHeight - 1f);

    /// <summary>Height in pixels of the view, from <see cref="ViewBottom"/> to the top of the game area.</summary>
    public float ViewHeight => MathF.Max(1f, GameObject.Runtime.Application.ScreenHeight - ViewBottom);

    /// <summary>World position the view is taken from, shake included.</summary>
    public Vector3 EyePosition => Transform.Position + Vector3.Transform(ShakeOffset, Transform.WorldRotation);

    public Quaternion EyeRotation => Transform.WorldRotation * Rotation.Euler(ShakeRotation);

    /// <summary>World to camera space (x right, y up, z forward), without scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-EyePosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(EyeRotation));

    protected internal override void OnEnable() => GameObject.Runtime.Rendering.Add(this);

    protected internal override void OnDisable() => GameObject.Runtime.Rendering.Remove(this);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = Vector3.Transform(world, ViewMatrix);
        var app = GameObject.Runtime.Application;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float z = MathF.Abs(v.Z) < Mathf.Epsilon ? Mathf.Epsilon : v.Z;
        float ndcX = v.X / (z * tanHalf * Aspect);
        float ndcY = v.Y / (z * tanHalf);
        return new Vector3((ndcX * 0.5f + 0.5f) * app.ScreenWidth, ViewBottom + (ndcY * 0.5f + 0.5f) * ViewHeight, v.Z);
    }

    /// <summary>Viewport position: x and y from 0 to 1 across the game area, z the depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 s = WorldToScreenPoint(world);
        var app = GameObject.Runtime.Application;
        return new Vector3(s.X / app.ScreenWidth, s.Y / app.ScreenHeight, s.Z);
    }

    /// <summary>Screen pixels one world unit spans at <paramref name="depth"/> in front of the camera.</summary>
    public float PixelsPerUnitAt(float depth) =>
        ViewHeight / (2f * MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad) * MathF.Max(depth, Mathf.Epsilon));

    /// <summary>The world point at depth <c>screen.Z</c> in front of the camera under the screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 dir = ScreenDirection(screen.X, screen.Y);
        // dir has unit depth, so scaling by the depth lands on the plane z = screen.Z in camera space.
        return EyePosition + Vector3.Transform(dir * screen.Z, EyeRotation);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 local = ScreenDirection(screen.X, screen.Y);
        Vector3 origin = EyePosition + Vector3.Transform(local * NearClipPlane, EyeRotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(local, EyeRotation)));
    }

    private Vector3 ScreenDirection(float x, float y)
    {
        var app = GameObject.Runtime.Application;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float ndcX = x / app.ScreenWidth * 2f - 1f;
        float ndcY = (y - ViewBottom) / ViewHeight * 2f - 1f;
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }
}
