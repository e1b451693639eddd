using Quiverline.Engine.Animation;

namespace Quiverline.Game.Content.Art.Animation;

/// <summary>
/// The pet dog's animator: "Run" beside the archer (the default), "Attack" biting at an enemy, and
/// "Idle" standing for menus and galleries (reached by playing it). The int "DogState" mirrors the
/// dog's own state (0 run, 1 moving to an enemy, 2 attacking): 2 starts the bite loop, anything
/// lower goes back to running. No events: the dog bites on its own timer.
/// </summary>
public static class DogAnimation
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Attack = "Attack";

    public const string DogState = "DogState";

    /// <summary>The value of "DogState" while the dog is at its enemy.</summary>
    public const int AttackingState = 2;

    public const float IdleLength = 2f;
    public const float RunLength = 0.5f;

    /// <summary>One lunge per bite interval of the dog (1.4 seconds).</summary>
    public const float AttackLength = 1.4f;

    public static AnimatorController Controller { get; } = Build("Dog", idleFirst: false);

    /// <summary>The same states for a dog at rest (menus): it stands in "Idle" from the start and again after being hidden.</summary>
    public static AnimatorController Resting { get; } = Build("DogResting", idleFirst: true);

    private static AnimatorController Build(string name, bool idleFirst)
    {
        var c = new AnimatorController(name);
        c.AddInt(DogState);
        AnimState run = c.AddState(Run, RunLength);
        AnimState attack = c.AddState(Attack, AttackLength);
        AnimState idle = c.AddState(Idle, IdleLength);
        c.AddTransition(run, attack).WhenEquals(DogState, AttackingState);
        c.AddTransition(idle, attack).WhenEquals(DogState, AttackingState);
        c.AddTransition(attack, run).WhenLess(DogState, AttackingState);
        if (idleFirst) c.DefaultState = idle;
        return c;
    }
}
