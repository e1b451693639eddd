using Quiverline.Engine;
using Quiverline.Engine.Animation;

namespace Quiverline.Game.Core.Enemies;

/// <summary>Forwards the strike of a shooting boss's attack animation to the boss.</summary>
public sealed class BossSwordAttack : Component, IAnimationEventReceiver
{
    public const string AttackEvent = "Attack";

    public SwordBoss? swordBoss;

    /// <summary>Runs in the animator phase each time playback crosses an event of the boss's animations.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == AttackEvent) Attack();
    }

    public void Attack() => swordBoss?.Attack();
}
