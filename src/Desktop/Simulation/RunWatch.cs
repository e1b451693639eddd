using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Desktop.Simulation;

/// <summary>Follows one simulated run: the waves whose boss fell, every blow the archer took and the last of them.</summary>
internal sealed class RunWatch : IRunWatch
{
    public List<int> BeatenWaves { get; } = new(16);

    public double DamageTaken { get; private set; }

    public HitSource LastHit { get; private set; }

    /// <summary>The archer's health just before the last blow landed.</summary>
    public float HealthBeforeLastHit { get; private set; }

    public void BossBeaten(BossType kind, int wave) => BeatenWaves.Add(wave);

    public void ArcherHit(HitSource source, float damage, float healthBefore)
    {
        DamageTaken += damage;
        LastHit = source;
        HealthBeforeLastHit = healthBefore;
    }
}
