using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Animation;

namespace Quiverline.Game.Core.Player;

/// <summary>
/// Moves the pick-up popup as its animator's "LifestealAnim" goes: it pops from small to a little
/// over its size and settles, rises steadily, and fades out over the last part.
/// </summary>
public sealed class AwardPopupMotion : Component, ILateUpdatable
{
    public Animator animator = null!;
    public WorldLabel label = null!;

    /// <summary>World units the popup climbs over the whole state.</summary>
    public float rise = 0.6f;

    private const float PopEnd = 0.12f, SettleEnd = 0.25f, FadeStart = 0.7f;
    private const float StartScale = 0.6f, PopScale = 1.25f;

    private Vector3 restPosition;

    /// <summary>Runs before the first frame: the scene's position is where each showing starts.</summary>
    protected override void Start() => restPosition = Transform.LocalPosition;

    /// <summary>Runs after the animators have advanced: poses the popup for the state's time.</summary>
    public void LateUpdate()
    {
        if (!animator.IsInState(AwardPopupAnimation.LifestealAnim)) return;
        float t = animator.StateTime;
        Transform.LocalPosition = restPosition + new Vector3(0f, rise * (1f - (1f - t) * (1f - t)), 0f);
        Transform.LocalScale = new Vector3(Scale(t));
        label.Color = label.Color with { A = t < FadeStart ? 1f : 1f - (t - FadeStart) / (1f - FadeStart) };
    }

    /// <summary>The size at time <paramref name="t"/>: up past full size, back to it, then steady.</summary>
    public static float Scale(float t)
    {
        if (t < PopEnd) return StartScale + (PopScale - StartScale) * (t / PopEnd);
        if (t < SettleEnd) return PopScale + (1f - PopScale) * ((t - PopEnd) / (SettleEnd - PopEnd));
        return 1f;
    }
}
