/*
 * Adds up each source's damage over the whole set before dividing, so a run with more damage
 * weighs more than one with less.
 */
namespace Quiverline.Desktop.Simulation;

/// <summary>Each source's share of all the damage the runs dealt, from 0 to 1.</summary>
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
        // Without runs or damage this gives four zeros, not NaN.
        return total <= 0 ? default : new DamageShares(arrow / total, sword / total, dog / total, dragon / total);
    }
}
