using Quiverline.Engine;
using Quiverline.Engine.Animation;

namespace Quiverline.Game.Core.Enemies;

/// <summary>The receiver of a boss that only strikes for show: its attack animation's blow does nothing.</summary>
public sealed class BossAnimatorController : Component, IAnimationEventReceiver
{
    public const string BossAttackEvent = "BossAttack";

    public BaseBoss? boss;

    /// <summary>Runs in the animator phase each time playback crosses an event of the boss's animations.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == BossAttackEvent) BossAttack();
    }

    public void BossAttack() { }
}
