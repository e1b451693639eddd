using Quiverline.Engine.Animation;

namespace Quiverline.Game.Content.Art.Animation;

/// <summary>
/// The final boss's two animators. In its flying phase the dragon plays <see cref="Dragon"/> (the
/// dragon cycle of <see cref="DragonAnimation"/>, "Attack" raised once per breath). In its walking
/// phase the sword figure plays <see cref="Figure"/>: "Idle" at first and after each swing, "Walk" on
/// the trigger "Walk" with <see cref="PlayWalkSFX"/> at each footfall, and the swing "attack" on the
/// trigger "Attack" or when played by name: a step in (<see cref="PlayWalkSFX"/>), the hit box on
/// from the start of the blow (<see cref="EnableHitBox"/>) to just after it (<see cref="DisableHitBox"/>),
/// and <see cref="AttackEvent"/> as the blade lands.
/// </summary>
public static class FinalBossAnimation
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Swing = "attack";

    public const string WalkTrigger = "Walk";
    public const string AttackTrigger = "Attack";

    public const string PlayWalkSFX = "PlayWalkSFX";
    public const string EnableHitBox = "EnableHitBox";
    public const string DisableHitBox = "DisableHitBox";
    public const string AttackEvent = "Attack";

    public const float IdleLength = 2f;
    public const float WalkLength = 1f;

    /// <summary>Shorter than the 2.5 seconds the boss waits between swings, so each ends standing.</summary>
    public const float SwingLength = 2f;

    /// <summary>Times within a swing: the step in, the blade raised, the blow, and the hit box window around it.</summary>
    public const float StepTime = 0.1f;
    public const float RaisedTime = 0.4f;
    public const float HitBoxOnTime = 0.42f;
    public const float BlowTime = 0.5f;
    public const float HitBoxOffTime = 0.62f;

    public static AnimatorController Dragon { get; } = DragonAnimation.Create("DragonE1", hoverLength: 1.5f, attackLength: 1.5f);

    public static AnimatorController Figure { get; } = BuildFigure();

    private static AnimatorController BuildFigure()
    {
        var c = new AnimatorController("SwordFigure");
        c.AddTrigger(WalkTrigger).AddTrigger(AttackTrigger);
        AnimState idle = c.AddState(Idle, IdleLength);
        AnimState walk = c.AddState(Walk, WalkLength).AddEvent(0.25f, PlayWalkSFX).AddEvent(0.75f, PlayWalkSFX);
        AnimState swing = c.AddState(Swing, SwingLength, loop: false)
            .AddEvent(StepTime, PlayWalkSFX)
            .AddEvent(HitBoxOnTime, EnableHitBox)
            .AddEvent(BlowTime, AttackEvent)
            .AddEvent(HitBoxOffTime, DisableHitBox);
        c.AddAnyStateTransition(walk).WhenTriggered(WalkTrigger);
        c.AddAnyStateTransition(swing).WhenTriggered(AttackTrigger);
        c.AddTransition(swing, idle).AfterExitTime(1f);
        return c;
    }
}
