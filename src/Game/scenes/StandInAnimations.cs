using Quiverline.Engine.Animation;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.Scenes;

/// <summary>
/// Animator controllers carrying the timing the game reads (the bow's release, the dragon's attack
/// frame) until the model rigs supply their own.
/// </summary>
public static class StandInAnimations
{
    /// <summary>One attack cycle at normal speed; "AttackSpeed" scales it.</summary>
    public const float ArcherAttackSeconds = 0.9f;
    public const float DragonAttackSeconds = 1.6f;

    public static AnimatorController Archer()
    {
        var controller = new AnimatorController("Archer");
        controller.AddFloat(ArcherAttack.AttackSpeedParameter, 1f);
        controller.AddBool(PlayerAnimatorController.IsIdleAttackParameter);
        controller.AddState(PlayerAnimatorController.RunAttackState, ArcherAttackSeconds, speedParameter: ArcherAttack.AttackSpeedParameter)
            .AddEvent(0.6f, ArcherAttackEvent.ShootEvent);
        controller.AddState(PlayerAnimatorController.IdleAttackState, ArcherAttackSeconds, speedParameter: ArcherAttack.AttackSpeedParameter)
            .AddEvent(0.6f, ArcherAttackEvent.ShootEvent);
        controller.AddState(PlayerAnimatorController.DieState, 1f, loop: false);
        return controller;
    }

    public static AnimatorController Dragon()
    {
        var controller = new AnimatorController("Dragon");
        controller.AddState("Attack", DragonAttackSeconds).AddEvent(0.5f, DragonAttack.AttackEvent);
        return controller;
    }
}
