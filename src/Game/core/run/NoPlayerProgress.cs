using System.Numerics;
using TarnCore.Game.Model;

namespace Quiverline.Game.Core.Run;

/// <summary>Player data that has nothing: no upgrade bought, nothing stored.</summary>
public sealed class NoPlayerProgress : IPlayerProgress
{
    public int GetUpgradeLevel(int upgradeId) => 0;
    public void UnlockAchievement(int achievementId) { }
    public void SaveRecord(Record record) { }
    public void ReachWave(int wave) { }
    public void SpawnImpactEffect(Vector3 at) { }
}
