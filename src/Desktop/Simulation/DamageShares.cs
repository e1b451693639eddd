namespace Quiverline.Desktop.Simulation;

/// <summary>Each source's share of the damage dealt, from 0 to 1: of all the runs' damage pooled, or the median of the runs' own shares.</summary>
public readonly record struct DamageShares(double Arrow, double Sword, double Dog, double Dragon)
{
    public static DamageShares Of(IReadOnlyList<RunFigures> runs)
    {
        double arrow = 0, sword = 0, dog = 0, dragon = 0;
        foreach (RunFigures r in runs)
        {
            arrow += r.ArrowDamage;
            sword += r.SwordDamage;
            dog += r.DogDamage;
            dragon += r.DragonDamage;
        }
        double total = arrow + sword + dog + dragon;
        return total <= 0 ? default : new DamageShares(arrow / total, sword / total, dog / total, dragon / total);
    }

    /// <summary>The median of each run's own share; a run that dealt no damage is left out.</summary>
    public static DamageShares MedianPerRun(IReadOnlyList<RunFigures> runs)
    {
        RunFigures[] dealt = runs.Where(r => r.TotalDamage > 0).ToArray();
        if (dealt.Length == 0) return default;
        return new DamageShares(
            Percentiles.Of(dealt.Select(r => r.ArrowDamage / r.TotalDamage)).P50,
            Percentiles.Of(dealt.Select(r => r.SwordDamage / r.TotalDamage)).P50,
            Percentiles.Of(dealt.Select(r => r.DogDamage / r.TotalDamage)).P50,
            Percentiles.Of(dealt.Select(r => r.DragonDamage / r.TotalDamage)).P50);
    }

    /// <summary>The median of each run's pet share (dogs and dragons together).</summary>
    public static double MedianPetShare(IReadOnlyList<RunFigures> runs) =>
        Percentiles.Of(runs.Where(r => r.TotalDamage > 0).Select(r => (r.DogDamage + r.DragonDamage) / r.TotalDamage)).P50;
}
