using Quiverline.Engine;
using Quiverline.Engine.Animation;

namespace Quiverline.Game.Core.Player;

/// <summary>Drives the archer's animator: run-attack on foot, idle-attack while riding the sword, death.</summary>
public sealed class PlayerAnimatorController : Component
{
    public const string IdleAttackState = "IdleAttack";
    public const string RunAttackState = "RunAttack";
    public const string IsIdleAttackParameter = "IsIdleAttack";
    public const string DieTrigger = "Die";

    /// <summary>The archer rig's animator; absent in a scene without the model.</summary>
    public Animator? playerAnimator;

    /// <summary>The archer rides the flying sword from now on.</summary>
    public void ChangeToAnimIdleAttack() => playerAnimator?.SetBool(IsIdleAttackParameter, true);

    public void PlayIdleAttackAnim() => playerAnimator?.Play(IdleAttackState);

    public void PlayRunAttackAnim() => playerAnimator?.Play(RunAttackState);

    public void Die() => playerAnimator?.SetTrigger(DieTrigger);
}
