using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Enemies;

/// <summary>Forwards the breath of the final boss's dragon to the boss, with the dragon's bullet sound.</summary>
public sealed class DragonE1Attack : Component, IAnimationEventReceiver
{
    public const string AttackEvent = "Attack";

    public BossE1? boss;

    /// <summary>Runs in the animator phase each time playback crosses an event of the dragon's animations.</summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == AttackEvent) Attack();
    }

    public void Attack()
    {
        if (boss is null) return;
        boss.Enviroment.GameManager.services.Feedback.PlaySound(SoundFX.BossE1DragonBullet);
        boss.DragonAttack();
    }
}
