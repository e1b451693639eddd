using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>A sprite or a plain (optionally rounded) colour rectangle, optionally filled only in part (bars, radial timers).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units (plain rectangles).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's aspect inside the rectangle, centred; hit testing still uses the whole rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Part shown, 0 to 1, when <see cref="FillMethod"/> is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 starts at the top, clockwise.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size (one pixel per canvas unit at the reference resolution).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SetSize(new Vector2(Sprite.PixelHeight * Sprite.Aspect, Sprite.PixelHeight));
    }

    internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        Color color = DrawColor(context.Alpha);
        if (color.A <= 0f) return;
        if (FillMethod != FillMethod.None && fillAmount <= 0f) return;

        UiGeometry geometry = PreserveAspect && Sprite is not null
            ? UiGeometry.Of(context.ToScreen, AspectRect(RectTransform.Rect, Sprite.Aspect), context.ScreenHeight)
            : context.Geometry;
        ref UiDrawCommand c = ref geometry.Emit(list, UiDrawKind.Image);
        c.Color = color;
        c.Sprite = Sprite;
        c.CornerRadius = CornerRadius * geometry.PixelScale;
        c.Fill = FillMethod;
        c.FillAmount = FillMethod == FillMethod.None ? 1f : fillAmount;
        c.FillOrigin = FillOrigin;
    }

    private static RectF AspectRect(RectF r, float aspect)
    {
        if (r.Height <= 0f || aspect <= 0f) return r;
        float width = r.Width, height = r.Height;
        if (width / height > aspect) width = height * aspect;
        else height = width / aspect;
        return new RectF(r.X + (r.Width - width) * 0.5f, r.Y + (r.Height - height) * 0.5f, width, height);
    }
}
