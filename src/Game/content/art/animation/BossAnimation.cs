using Quiverline.Engine.Animation;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Content.Art.Animation;

/// <summary>
/// The standing bosses (brute, goblin chief, sword knight) idle for one cycle, then wind up and
/// strike, and again: "Idle" and "Attack", both at the float "AttackSpeed", which the bosses raise a
/// little with each one met in a run. At the strike the attack raises <see cref="AttackEvent"/> (the
/// shooting bosses fire a volley on it) and <see cref="BossAttackEvent"/> (for the plain boss's
/// receiver). The dragon boss uses <see cref="DragonAnimation.Boss"/> and the final boss
/// <see cref="FinalBossAnimation"/>.
/// </summary>
public static class BossAnimation
{
    public const string Idle = "Idle";
    public const string Attack = "Attack";

    public const string AttackSpeed = "AttackSpeed";

    public const string AttackEvent = "Attack";
    public const string BossAttackEvent = "BossAttack";

    /// <summary>The wind-up fills the attack up to here; the blow lands at <see cref="StrikeTime"/>.</summary>
    public const float WindUpEnd = 0.45f;
    public const float StrikeTime = 0.55f;

    public static AnimatorController Brute { get; } = Create("Brute", idleLength: 1.6f, attackLength: 1.4f);
    public static AnimatorController GoblinChief { get; } = Create("GoblinChief", idleLength: 1.6f, attackLength: 1.2f);
    public static AnimatorController SwordKnight { get; } = Create("SwordKnight", idleLength: 1.4f, attackLength: 1.3f);

    /// <summary>The controller of a boss type.</summary>
    public static AnimatorController For(BossType bossType) => bossType switch
    {
        BossType.BOOSIDLE => Brute,
        BossType.BOSSPICKARROW => GoblinChief,
        BossType.BOSSSWARD => SwordKnight,
        BossType.DRAGON => DragonAnimation.Boss,
        BossType.BOSSE1 => FinalBossAnimation.Dragon,
        _ => throw new ArgumentOutOfRangeException(nameof(bossType), bossType, "Not a boss type."),
    };

    private static AnimatorController Create(string name, float idleLength, float attackLength)
    {
        var c = new AnimatorController(name);
        c.AddFloat(AttackSpeed, 1f);
        AnimState idle = c.AddState(Idle, idleLength, loop: true, speedParameter: AttackSpeed);
        AnimState attack = c.AddState(Attack, attackLength, loop: false, speedParameter: AttackSpeed)
            .AddEvent(StrikeTime, AttackEvent)
            .AddEvent(StrikeTime, BossAttackEvent);
        c.AddTransition(idle, attack).AfterExitTime(1f);
        c.AddTransition(attack, idle).AfterExitTime(1f);
        return c;
    }
}
