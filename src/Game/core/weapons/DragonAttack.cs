using Quiverline.Engine;
using Quiverline.Engine.Animation;

namespace Quiverline.Game.Core.Weapons;

/// <summary>Forwards the attack frame of a dragon's animation to its dragon.</summary>
public sealed class DragonAttack : Component, IAnimationEventReceiver
{
    public const string AttackEvent = "Attack";

    public Dragon? dragon;

    /// <summary>Runs in the animator phase each time playback crosses an event of the dragon's animation.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == AttackEvent) Attack();
    }

    public void Attack() => dragon?.Attack();
}
