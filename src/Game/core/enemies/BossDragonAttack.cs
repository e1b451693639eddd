using Quiverline.Engine;
using Quiverline.Engine.Animation;

namespace Quiverline.Game.Core.Enemies;

/// <summary>Forwards the breath of the dragon boss's attack animation to the boss.</summary>
public sealed class BossDragonAttack : Component, IAnimationEventReceiver
{
    public const string AttackEvent = "Attack";
    public const string AttackLog = "attack";

    public DragonBoss? dragon;

    /// <summary>Runs in the animator phase each time playback crosses an event of the dragon's animations.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == AttackEvent) Attack();
    }

    public void Attack()
    {
        Log.Info(AttackLog);
        dragon?.Attack();
    }
}
