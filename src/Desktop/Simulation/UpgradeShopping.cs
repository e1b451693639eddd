using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// How a simulated player spends gold between runs: as one browsing the upgrade list would, one level
/// of every upgrade it can afford, top to bottom, round after round, until nothing more is affordable.
/// </summary>
public static class UpgradeShopping
{
    /// <summary>Spends what it can of <paramref name="data"/>'s gold; returns the gold spent.</summary>
    public static long Spend(PlayerData data, UpgradesData table)
    {
        List<int> levels = data.Upgrade.UpgradeLevel;
        while (levels.Count < table.UpgradeDataList.Count) levels.Add(0);
        long spent = 0;
        bool bought = true;
        while (bought)
        {
            bought = false;
            foreach (UpgradeDataElement row in table.UpgradeDataList)
            {
                if (levels[row.ID] >= row.MaxLevel || data.Resources.Gold < row.Price) continue;
                data.Resources.Gold -= row.Price;
                levels[row.ID]++;
                spent += row.Price;
                bought = true;
            }
        }
        return spent;
    }
}
