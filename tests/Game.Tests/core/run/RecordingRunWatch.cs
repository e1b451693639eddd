using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Core.Run;

/// <summary>Notes what the run tells its watch: every blow with its striker, and every boss beaten.</summary>
public sealed class RecordingRunWatch : IRunWatch
{
    public readonly List<(HitSource Source, float Damage, float HealthBefore)> Hits = [];
    public readonly List<(BossType Kind, int Wave)> Beaten = [];

    public void BossBeaten(BossType kind, int wave) => Beaten.Add((kind, wave));

    public void ArcherHit(HitSource source, float damage, float healthBefore) => Hits.Add((source, damage, healthBefore));
}
