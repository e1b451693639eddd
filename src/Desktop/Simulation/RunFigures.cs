namespace Quiverline.Desktop.Simulation;

/// <summary>What one simulated run came to.</summary>
/// <param name="Ended">False when the run was still alive at the game-time limit.</param>
/// <param name="Build">The run's build, as "kind:count" pairs separated by spaces.</param>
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
    string Build)
{
    public double TotalDamage => ArrowDamage + SwordDamage + DogDamage + DragonDamage;

    /// <summary>The run beat the first final boss (the track went on into a second loop).</summary>
    public bool BeatFirstFinalBoss => Loop >= 2;
}
