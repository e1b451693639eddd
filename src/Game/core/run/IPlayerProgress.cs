using System.Numerics;
using TarnCore.Game.Model;

namespace Quiverline.Game.Core.Run;

/// <summary>What the run asks of the player data while it plays: upgrade levels, achievements, records and the wave reached.</summary>
public interface IPlayerProgress
{
    int GetUpgradeLevel(int upgradeId);

    void UnlockAchievement(int achievementId);

    bool HasAchievement(int achievementId);

    /// <summary>Adds the run's gold and writes the save at once: the end screen's figures must be on disk.</summary>
    void BankRunGold(int gold);

    /// <summary>Keeps a finished run among the best ones.</summary>
    void SaveRecord(Record record);

    /// <summary>Marks <paramref name="wave"/> as reached and saves it.</summary>
    void ReachWave(int wave);

    /// <summary>True while the player's next run starts with a rare first choice.</summary>
    bool IsBonusFirstChoice { get; }

    /// <summary>Spends the rare first choice and saves.</summary>
    void UseBonusFirstChoice();

    /// <summary>The player's gold.</summary>
    int Gold { get; }

    /// <summary>Adds award gold (written with the next save) and tells the gold displays.</summary>
    void AddGold(int gold);

    /// <summary>Counts one more starting award chosen over all runs; returns the new count.</summary>
    int CountStartingAward();

    /// <summary>A short hit effect at <paramref name="at"/>.</summary>
    void SpawnImpactEffect(Vector3 at);
}
