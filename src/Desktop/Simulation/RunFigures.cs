namespace Quiverline.Desktop.Simulation;

/// <summary>What one simulated run came to.</summary>
/// <param name="Ended">False when the run was still alive at the game-time limit.</param>
/// <param name="Build">The run's build, as "kind:count" pairs separated by spaces.</param>
/// <param name="BossesMet">The boss waves the run reached, separated by spaces.</param>
/// <param name="BossesBeatenAt">The waves whose boss the run beat, separated by spaces.</param>
/// <param name="FirstOfferTaken">The run took the first award offer, the bow colour.</param>
/// <param name="Cause">What struck the archer last (<see cref="DeathCause"/>); empty when the run did not end.</param>
/// <param name="HealthAtDeath">The archer's health just before the killing blow; 0 when the run did not end.</param>
/// <param name="DamageTaken">All the health the archer lost in the run.</param>
/// <param name="Upgrades">The save's upgrade levels by upgrade id, separated by spaces.</param>
public sealed record RunFigures(
    int Run,
    int Seed,
    int Wave,
    int Loop,
    int Score,
    long GoldEarned,
    double Seconds,
    bool Ended,
    double ArrowDamage,
    double SwordDamage,
    double DogDamage,
    double DragonDamage,
    string Build,
    string BossesMet,
    string BossesBeatenAt,
    bool FirstOfferTaken,
    string Cause,
    double HealthAtDeath,
    double DamageTaken,
    string Upgrades)
{
    public double TotalDamage => ArrowDamage + SwordDamage + DogDamage + DragonDamage;

    /// <summary>The run beat the first final boss (the track went on into a second loop).</summary>
    public bool BeatFirstFinalBoss => Loop >= 2;

    public int BossesBeaten => Count(BossesBeatenAt);

    public int BossesMetCount => Count(BossesMet);

    private static int Count(string waves) => waves.Length == 0 ? 0 : waves.Count(c => c == ' ') + 1;

    public double GoldPerMinute => Seconds > 0 ? GoldEarned * 60.0 / Seconds : 0;
}
