using Quiverline.Engine;
using Quiverline.Engine.Animation;

namespace Quiverline.Game.Core.Player;

/// <summary>Plays the archer's animations: run-attack on foot, idle-attack while riding the sword, death.</summary>
public sealed class PlayerAnimatorController : Component
{
    public const string IdleAttackState = "IdleAttack";
    public const string RunAttackState = "RunAttack";
    public const string DieState = "Die";
    public const string IsIdleAttackParameter = "IsIdleAttack";

    /// <summary>The archer rig's animator; absent in a scene without the model.</summary>
    public Animator? animator;

    public void PlayIdleAttackAnim() => Play(IdleAttackState, idle: true);

    public void PlayRunAttackAnim() => Play(RunAttackState, idle: false);

    public void PlayDieAnim() => animator?.Play(DieState);

    private void Play(string state, bool idle)
    {
        if (animator is null) return;
        animator.SetBool(IsIdleAttackParameter, idle);
        animator.Play(state);
    }
}
