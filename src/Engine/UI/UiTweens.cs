/*
 * Starts tweens on UI and 3D objects by pairing a target with an accessor and handing both, with
 * the end value and duration, to the tween service of the target's own runtime. An accessor's
 * `Get` turns one property into a `Vector4` and its `Set` writes such a vector back, so colours
 * and single numbers go through the same interface. The accessors hold no state and receive the
 * target with each call, which is why one static instance can serve many tweens at once.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;

namespace Quiverline.Engine.UI;

/// <summary>Tween shortcuts for graphics, canvas groups and world labels (colour, alpha, fill).</summary>
public static class UiTweens
{
    /// <summary>Colour of an image or label (alpha included).</summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        graphic.GameObject.Runtime.Tweens.To(graphic, GraphicColor.Instance, end, duration);

    /// <summary>Alpha only, keeping the graphic's RGB.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        graphic.GameObject.Runtime.Tweens.To(graphic, GraphicAlpha.Instance, end, duration);

    /// <summary>Colour through the keys of a gradient.</summary>
    public static Tween TweenGradient(this Graphic graphic, ColorGradient gradient, float duration) =>
        graphic.GameObject.Runtime.Tweens.ToGradient(graphic, GraphicColor.Instance, gradient, duration);

    /// <summary>
    /// Neither this method nor its accessor clamps, so `end` and the values in between reach
    /// `FillAmount` as given.
    /// </summary>
    public static Tween TweenFill(this Image image, float end, float duration) =>
        image.GameObject.Runtime.Tweens.To(image, ImageFill.Instance, end, duration);

    /// <summary>
    /// Writes only the group's own `Alpha`; the colours of the graphics under it stay as they are.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        group.GameObject.Runtime.Tweens.To(group, GroupAlpha.Instance, end, duration);

    /// <summary>
    /// The label multiplies its plate and outline alpha by this colour's alpha, so a fade takes
    /// them along: a plate of alpha 0.8 draws at 0.4 when the label is at 0.5. At 0 the label is
    /// not placed at all.
    /// </summary>
    public static Tween TweenColor(this WorldLabel label, Color end, float duration) =>
        label.GameObject.Runtime.Tweens.To(label, WorldLabelColor.Instance, end, duration);

    /// <summary>Tint of a 3D shape, for fading pooled effects without touching their shared material.</summary>
    public static Tween TweenTint(this ShapeRenderer renderer, Color end, float duration) =>
        renderer.GameObject.Runtime.Tweens.To(renderer, ShapeTint.Instance, end, duration);

    /// <summary>
    /// Writes all four channels, so on a graphic that also has an alpha tween running, whichever
    /// sets last decides the alpha.
    /// </summary>
    private sealed class GraphicColor : TweenAccessor<Graphic>
    {
        public static readonly GraphicColor Instance = new();
        public override Vector4 Get(Graphic target) => TweenValues.Pack(target.Color);
        public override void Set(Graphic target, Vector4 value) => target.Color = TweenValues.ToColor(value);
    }

    private sealed class GraphicAlpha : TweenAccessor<Graphic>
    {
        public static readonly GraphicAlpha Instance = new();
        public override Vector4 Get(Graphic target) => new(target.Color.A, 0, 0, 0);
        /// <summary>
        /// Reads the colour afresh on each step, so RGB changes made during the fade survive: (1,
        /// 0.5, 0, 1) with X = 0.25 becomes (1, 0.5, 0, 0.25).
        /// </summary>
        public override void Set(Graphic target, Vector4 value) => target.Color = target.Color.WithAlpha(value.X);
    }

    private sealed class ImageFill : TweenAccessor<Image>
    {
        public static readonly ImageFill Instance = new();
        /// <summary>
        /// A single number travels in X; the other three components are padding that `Set` ignores.
        /// </summary>
        public override Vector4 Get(Image target) => new(target.FillAmount, 0, 0, 0);
        public override void Set(Image target, Vector4 value) => target.FillAmount = value.X;
    }

    private sealed class GroupAlpha : TweenAccessor<CanvasGroup>
    {
        public static readonly GroupAlpha Instance = new();
        public override Vector4 Get(CanvasGroup target) => new(target.Alpha, 0, 0, 0);
        public override void Set(CanvasGroup target, Vector4 value) => target.Alpha = value.X;
    }

    private sealed class WorldLabelColor : TweenAccessor<WorldLabel>
    {
        public static readonly WorldLabelColor Instance = new();
        public override Vector4 Get(WorldLabel target) => TweenValues.Pack(target.Color);
        public override void Set(WorldLabel target, Vector4 value) => target.Color = TweenValues.ToColor(value);
    }

    /// <summary>
    /// Covers RGB as well as alpha, so a pure fade needs an end colour that repeats the current
    /// RGB.
    /// </summary>
    private sealed class ShapeTint : TweenAccessor<ShapeRenderer>
    {
        public static readonly ShapeTint Instance = new();
        public override Vector4 Get(ShapeRenderer target) => TweenValues.Pack(target.Tint);
        public override void Set(ShapeRenderer target, Vector4 value) => target.Tint = TweenValues.ToColor(value);
    }
}
