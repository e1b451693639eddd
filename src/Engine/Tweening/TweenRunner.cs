namespace Quiverline.Engine.Tweening;

/// <summary>Running tweens of one runtime. (Placeholder until the tweens land.)</summary>
public sealed class TweenRunner
{
    internal TweenRunner(Runtime runtime) { }

    internal void Update(float scaledDelta, float unscaledDelta) { }

    /// <summary>Kills, without completing, every tween whose target belongs to a destroyed object.</summary>
    internal void OnObjectDestroyed(GameObject go) { }
}
