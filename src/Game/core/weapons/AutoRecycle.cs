using Quiverline.Engine;

namespace Quiverline.Game.Core.Weapons;

/// <summary>Returns a short-lived pooled effect to the pool a while after it is switched on.</summary>
public sealed class AutoRecycle : Component
{
    public float timeRecycle;

    /// <summary>Runs each time the object is switched on: starts the wait of <see cref="timeRecycle"/> seconds of game time.</summary>
    protected override void OnEnable()
    {
        StartRoutine(RecycleLater());
    }

    private IEnumerator<object?> RecycleLater()
    {
        yield return Wait.Seconds(timeRecycle);
        GameObject.Runtime.Pool.Recycle(GameObject);
    }
}
