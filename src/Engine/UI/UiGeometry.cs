using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// Where one UI rectangle lands on screen: the unrotated rectangle in draw-list space (pixels,
/// origin top-left, y down), its clockwise rotation about the pivot, and the pixels per canvas unit.
/// </summary>
internal readonly struct UiGeometry
{
    public readonly RectF Rect;
    public readonly float Rotation;
    public readonly Vector2 Pivot;
    public readonly float PixelScale;

    private UiGeometry(RectF rect, float rotation, Vector2 pivot, float pixelScale)
    {
        Rect = rect;
        Rotation = rotation;
        Pivot = pivot;
        PixelScale = pixelScale;
    }

    /// <summary>Places <paramref name="local"/> (relative to the pivot, y up) with <paramref name="toScreen"/> (local to screen pixels, y up).</summary>
    public static UiGeometry Of(in Matrix4x4 toScreen, RectF local, float screenHeight)
    {
        float scaleX = MathF.Sqrt(toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12);
        float scaleY = MathF.Sqrt(toScreen.M21 * toScreen.M21 + toScreen.M22 * toScreen.M22);
        float angle = MathF.Atan2(toScreen.M12, toScreen.M11) * Mathf.Rad2Deg;
        float originX = toScreen.M41, originY = toScreen.M42;

        float width = local.Width * scaleX, height = local.Height * scaleY;
        float left = originX + local.X * scaleX;
        float top = screenHeight - (originY + local.YMax * scaleY);
        Vector2 pivot = new(
            local.Width != 0f ? -local.X / local.Width : 0.5f,
            local.Height != 0f ? local.YMax / local.Height : 0.5f);
        // Screen rotation is clockwise while ours turns +x towards +y (anticlockwise on screen).
        float rotation = MathF.Abs(angle) < 0.001f ? 0f : -angle;
        return new UiGeometry(new RectF(left, top, width, height), rotation, pivot, scaleY);
    }

    /// <summary>The 2D part of a UI world matrix (rotation, scale and translation in x and y).</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Copies placement into a new command.</summary>
    public ref UiDrawCommand Emit(UiDrawList list, UiDrawKind kind)
    {
        ref UiDrawCommand c = ref list.Add(kind);
        c.Rect = Rect;
        c.Rotation = Rotation;
        c.Pivot = Pivot;
        return ref c;
    }
}
