using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Services.Popups;

/// <summary>
/// The lifesteal number's own animation, started each time the copy leaves the pool: it rises and fades out.
/// </summary>
public sealed class RisingPopup : Component, IPoolable
{
    public WorldLabel label = null!;

    /// <summary>How far the number climbs, in its parent's units.</summary>
    public float rise = 0.6f;

    /// <summary>Seconds of game time for the climb and the fade.</summary>
    public float duration = 0.8f;

    /// <summary>Each time the copy is taken from the pool: opaque again, then up and out.</summary>
    public void OnSpawned()
    {
        label.Color = label.Color.WithAlpha(1f);
        Transform.TweenLocalPositionY(Transform.LocalPosition.Y + rise, duration).SetEase(Ease.OutCubic);
        WorldLabelAlpha.Fade(label, 0f, duration).SetEase(Ease.InQuad);
    }

    public void OnRecycled() { }
}
