using Quiverline.Engine.Animation;

namespace Quiverline.Game.Content.Art.Animation;

/// <summary>
/// Every dragon (the pets, the dragon boss and the final boss's flying form) hovers for one cycle,
/// then breathes fire for one, and again: "Hover" and "Attack", both at the float "AttackSpeed"
/// (the bosses raise it a little with each one met; pets leave it at 1). <see cref="AttackEvent"/>
/// is raised once per attack, as the head lunges: pets spit their fireballs on it and the bosses
/// start their volleys.
/// </summary>
public static class DragonAnimation
{
    public const string Hover = "Hover";
    public const string Attack = "Attack";

    public const string AttackSpeed = "AttackSpeed";

    public const string AttackEvent = "Attack";

    /// <summary>Where in the attack the jaw is open and the head furthest forward.</summary>
    public const float FireTime = 0.5f;

    /// <summary>Pets: one fireball volley every two seconds.</summary>
    public static AnimatorController Pet { get; } = Create("DragonPet", hoverLength: 1f, attackLength: 1f);

    /// <summary>The dragon boss: slower, heavier wing beats and a volley every three seconds.</summary>
    public static AnimatorController Boss { get; } = Create("DragonBoss", hoverLength: 1.5f, attackLength: 1.5f);

    internal static AnimatorController Create(string name, float hoverLength, float attackLength)
    {
        var c = new AnimatorController(name);
        c.AddFloat(AttackSpeed, 1f);
        AnimState hover = c.AddState(Hover, hoverLength, loop: true, speedParameter: AttackSpeed);
        AnimState attack = c.AddState(Attack, attackLength, loop: false, speedParameter: AttackSpeed).AddEvent(FireTime, AttackEvent);
        c.AddTransition(hover, attack).AfterExitTime(1f);
        c.AddTransition(attack, hover).AfterExitTime(1f);
        return c;
    }
}
