using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// A dim over its rectangle (usually the whole screen) with a clear hole over <see cref="Target"/>,
/// for guided steps. The pointer passes through the hole to whatever lies beneath and is blocked
/// everywhere else. Without a target the whole rectangle is dim and blocks.
/// </summary>
public sealed class CutoutOverlay : Graphic
{
    public CutoutOverlay() => Color = new Color(0f, 0f, 0f, 0.7f);

    /// <summary>The rectangle the hole fits; it follows the target as it moves.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>Extra room around the target, in canvas units.</summary>
    public float HolePadding { get; set; }

    /// <summary>The hole in screen pixels (origin bottom-left), if there is a target.</summary>
    public bool TryGetHole(out RectF hole)
    {
        if (Target is null || Target.GameObject.IsDestroyed)
        {
            hole = default;
            return false;
        }
        RectF r = Target.WorldRect;
        float pad = HolePadding * GameObject.Runtime.UI.ScaleFactor;
        hole = new RectF(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + 2f * pad);
        return true;
    }

    internal override bool Raycast(Vector2 screenPoint) =>
        base.Raycast(screenPoint) && !(TryGetHole(out RectF hole) && hole.Contains(screenPoint));

    internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        Color color = DrawColor(context.Alpha);
        if (color.A <= 0f) return;
        ref UiDrawCommand c = ref context.Geometry.Emit(list, UiDrawKind.Cutout);
        c.Color = color;
        if (TryGetHole(out RectF hole)) c.Hole = new RectF(hole.X, context.ScreenHeight - hole.YMax, hole.Width, hole.Height);
    }
}
