using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Services.Popups;

/// <summary>
/// A pooled floating number: a world label that goes back to the pool by itself once its animation has
/// played. The time counts in game time, like the animation, so both stand still at time scale 0.
/// </summary>
public sealed class PopupText : Component, IPoolable, IUpdatable
{
    /// <summary>The number's text; set with the template.</summary>
    public WorldLabel label = null!;

    /// <summary>Seconds of game time from spawn to return, unless <see cref="ReturnAfter"/> sets another for this showing.</summary>
    public float lifetime = 1f;

    private float shownFor;
    private float returnAt;

    /// <summary>Makes this showing last <paramref name="seconds"/> of game time.</summary>
    public void ReturnAfter(float seconds) => returnAt = seconds;

    /// <summary>Each time the copy is taken from the pool: starts its time afresh.</summary>
    public void OnSpawned()
    {
        shownFor = 0f;
        returnAt = lifetime;
    }

    /// <summary>Every frame while shown: back to the pool once its time is up.</summary>
    public void Update()
    {
        shownFor += Time.DeltaTime;
        if (shownFor >= returnAt) GameObject.Runtime.Pool.Recycle(GameObject);
    }

    /// <summary>On the way back to the pool: whatever is left of the animation stops, so the next showing starts clean.</summary>
    public void OnRecycled()
    {
        TweenRunner tweens = GameObject.Runtime.Tweens;
        tweens.Kill(Transform);
        tweens.Kill(label);
    }
}
