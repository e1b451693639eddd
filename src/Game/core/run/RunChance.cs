using Quiverline.Engine;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// The chance that shapes what a run offers, apart from the chance of its fights: the boss award offers
/// draw from one stream, the waves' enemy places and gate offers from another, both seeded from the
/// engine's source when the run is built. A crit or a dog's step never shifts the next offer, so two runs
/// on one seed with different upgrades meet the same waves and the same offers for as long as they last.
/// </summary>
public sealed class RunChance
{
    public RunChance(Rng source)
    {
        Offers = new Rng(source.Range(int.MinValue, int.MaxValue));
        Waves = new Rng(source.Range(int.MinValue, int.MaxValue));
    }

    /// <summary>The boss award offers.</summary>
    public Rng Offers { get; }

    /// <summary>Each wave's enemy places and gate offers, drawn as the sections are refilled in wave order.</summary>
    public Rng Waves { get; }
}
