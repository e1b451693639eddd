using System.Numerics;

namespace Quiverline.Engine.UI;

/// <summary>
/// Scales its object down, evenly, until its rectangle (plus <see cref="Margin"/> on every side) fits the
/// parent's, and back to full size when there is room; never above 1. For panels designed for the whole
/// screen that must still fit when the canvas is shorter (a banner's strip kept clear). Checked after the
/// updates, and only changes anything when a size does.
/// </summary>
public sealed class ShrinkToFit : Component, ILateUpdatable
{
    private Vector2 fittedParent = new(-1f, -1f), fittedOwn;

    /// <summary>Room kept free around the object, in canvas units.</summary>
    public float Margin { get; set; } = 20f;

    /// <summary>After every frame's updates: refits when the parent's or the object's size changed.</summary>
    public void LateUpdate()
    {
        if (Transform.Parent is not RectTransform parent) return;
        Vector2 room = parent.Size, own = RectTransform.Size;
        if (room == fittedParent && own == fittedOwn) return;
        fittedParent = room;
        fittedOwn = own;
        float scale = 1f;
        if (own.X > 0f) scale = MathF.Min(scale, (room.X - 2f * Margin) / own.X);
        if (own.Y > 0f) scale = MathF.Min(scale, (room.Y - 2f * Margin) / own.Y);
        scale = MathF.Max(scale, 0.1f);
        RectTransform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
