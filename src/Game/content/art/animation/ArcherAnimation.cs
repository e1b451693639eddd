using Quiverline.Engine.Animation;

namespace Quiverline.Game.Content.Art.Animation;

/// <summary>
/// The archer's animator: it runs with the bow drawn and loosing ("RunAttack"), or stands on the
/// flying sword doing the same ("IdleAttack") while "IsIdleAttack" is set, and falls on the trigger
/// "Die". Both attack states play at the float "AttackSpeed" and raise <see cref="Shoot"/> once per
/// cycle, at the moment the string is let go.
/// </summary>
public static class ArcherAnimation
{
    public const string IdleAttack = "IdleAttack";
    public const string RunAttack = "RunAttack";
    public const string Die = "Die";

    public const string IsIdleAttack = "IsIdleAttack";
    public const string AttackSpeed = "AttackSpeed";
    public const string DieTrigger = "Die";

    /// <summary>The release of the bow; the archer's attack event receiver fires one shot on it.</summary>
    public const string Shoot = "Shoot";

    /// <summary>Seconds of one draw-and-loose cycle at "AttackSpeed" 1: one shot a second.</summary>
    public const float AttackLength = 1f;

    /// <summary>Where in the cycle the string is let go; the draw fills the time before it.</summary>
    public const float ReleaseTime = 0.6f;

    public const float DieLength = 1.2f;

    /// <summary>One controller for every archer; animators share it.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Archer");
        c.AddBool(IsIdleAttack).AddFloat(AttackSpeed, 1f).AddTrigger(DieTrigger);
        AnimState run = c.AddState(RunAttack, AttackLength, loop: true, speedParameter: AttackSpeed).AddEvent(ReleaseTime, Shoot);
        AnimState idle = c.AddState(IdleAttack, AttackLength, loop: true, speedParameter: AttackSpeed).AddEvent(ReleaseTime, Shoot);
        AnimState die = c.AddState(Die, DieLength, loop: false);
        c.DefaultState = run;
        c.AddTransition(run, idle).WhenBool(IsIdleAttack, true);
        c.AddTransition(idle, run).WhenBool(IsIdleAttack, false);
        c.AddAnyStateTransition(die).WhenTriggered(DieTrigger);
        return c;
    }
}
