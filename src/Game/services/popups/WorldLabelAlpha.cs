using System.Numerics;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Services.Popups;

/// <summary>Tweens a world label's opacity alone, so a colour set after the fade starts keeps its hue.</summary>
public sealed class WorldLabelAlpha : TweenAccessor<WorldLabel>
{
    public static readonly WorldLabelAlpha Instance = new();

    public override Vector4 Get(WorldLabel target) => new(target.Color.A, 0f, 0f, 0f);

    public override void Set(WorldLabel target, Vector4 value) => target.Color = target.Color.WithAlpha(value.X);

    /// <summary>Fades <paramref name="label"/> to <paramref name="end"/> opacity; the label is the tween's target.</summary>
    public static Tween Fade(WorldLabel label, float end, float duration) =>
        label.GameObject.Runtime.Tweens.To(label, Instance, end, duration);
}
