using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace TarnCore;

/// <summary>Animations of images, canvas groups, sprites (shapes drawn in the world, by their tint) and text labels.</summary>
public static partial class TarnTween
{
    /// <summary>Activates the group if asked, then fades it: <see cref="AppearType.FADEOUT"/> from opaque to clear, <see cref="AppearType.FADEIN"/> the other way.</summary>
    public static void UIAppearGroup(CanvasGroup canvasGroup, AppearType apType, float dur, Ease ease = Ease.Unset, Action? callback = null, bool active = false)
    {
        Activate(canvasGroup.GameObject, active);
        CanvasFade(canvasGroup, apType, dur, ease, callback);
    }

    /// <summary>Fades a group: its alpha is first set to the fade's start, so a visible group fading in blinks out first.</summary>
    public static void CanvasFade(CanvasGroup canvasGroup, AppearType appearType, float dur, Ease ease = Ease.Unset, Action? callback = null)
    {
        if (!FadeEnds(appearType, out float from, out float to)) return;
        canvasGroup.Alpha = from;
        Finish(canvasGroup.TweenAlpha(to, dur), ease, callback);
    }

    /// <summary>Fades an image from opaque white to clear (<see cref="AppearType.FADEOUT"/>) or from clear white to opaque.</summary>
    public static void ImageFade(Image image, AppearType appearType, float dur, Ease ease = Ease.Unset, Action? callback = null)
    {
        if (!FadeEnds(appearType, out float from, out float to)) return;
        image.Color = Color.White.WithAlpha(from);
        Finish(image.TweenAlpha(to, dur), ease, callback);
    }

    /// <summary>Colours the image through the keys of <paramref name="gradientColor"/>.</summary>
    public static void ImageTweenGradientColor(Image image, ColorGradient gradientColor, float duration, Action? callback = null) =>
        Finish(image.TweenGradient(gradientColor, duration), Ease.Unset, callback);

    public static void ImageFill(Image image, float endVal, float duration, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(image.TweenFill(endVal, duration), ease, callback);

    /// <summary>As <see cref="ImageFade"/>, on a shape's tint.</summary>
    public static void SpriteRenderFade(ShapeRenderer sprite, AppearType appearType, float dur, Ease ease = Ease.Unset, Action? callback = null)
    {
        if (!FadeEnds(appearType, out float from, out float to)) return;
        sprite.Tint = Color.White.WithAlpha(from);
        Finish(TintAlpha(sprite, to, dur), ease, callback);
    }

    /// <summary>Fades a shape's tint to <paramref name="endVal"/> opacity, <paramref name="loop"/> times (-1 endless); no callback.</summary>
    public static void SpriteRenderFade(ShapeRenderer sprite, float endVal, float dur, Ease ease, int loop, LoopType looptype) =>
        Finish(TintAlpha(sprite, endVal, dur), ease, loop, looptype, null);

    /// <summary>
    /// Fades the label to transparent black while its local y moves to <paramref name="yPos"/>; when the move
    /// completes the label gets back its colour at the call, then the callback runs. Both animations are the
    /// label's, so <see cref="KillTextTween"/> stops them together.
    /// </summary>
    public static void FloatingTextTween(Label text, float yPos, float dur, Ease ease = Ease.Unset, Action? callback = null)
    {
        Color colorAtCall = text.Color;
        // The fade starts first, so on the last frame it ends before the move restores the colour.
        text.TweenColor(Color.Clear, dur).SetEase(ease);
        Finish(text.Transform.TweenLocalPositionY(yPos, dur).SetTarget(text), ease, () =>
        {
            text.Color = colorAtCall;
            callback?.Invoke();
        });
    }

    private static Tween TintAlpha(ShapeRenderer sprite, float end, float duration) =>
        sprite.GameObject.Runtime.Tweens.To(sprite, ShapeTintAlpha.Instance, end, duration);

    private sealed class ShapeTintAlpha : TweenAccessor<ShapeRenderer>
    {
        public static readonly ShapeTintAlpha Instance = new();
        public override Vector4 Get(ShapeRenderer target) => new(target.Tint.A, 0f, 0f, 0f);
        public override void Set(ShapeRenderer target, Vector4 value) => target.Tint = target.Tint.WithAlpha(value.X);
    }
}
