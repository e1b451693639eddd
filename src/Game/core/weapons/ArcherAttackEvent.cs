using Quiverline.Engine;
using Quiverline.Engine.Animation;

namespace Quiverline.Game.Core.Weapons;

/// <summary>Forwards the bow's release event of the archer's attack animations to the bow.</summary>
public sealed class ArcherAttackEvent : Component, IAnimationEventReceiver
{
    public const string ShootEvent = "Shoot";

    public ArcherAttack? archerAttack;

    /// <summary>Runs in the animator phase each time playback crosses an event of the archer's animations.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == ShootEvent) Shoot();
    }

    public void Shoot() => archerAttack?.Shoot();
}
