namespace Quiverline.Game.Data;

/// <summary>Permanent upgrades sold on the home screen; row i has ID i.</summary>
public sealed class UpgradesData
{
    public List<UpgradeDataElement> UpgradeDataList = new();
}

public sealed class UpgradeDataElement
{
    public int ID;
    public string UpgradeName = "";
    public string Description = "";
    public int MaxLevel;

    /// <summary>Gold price of each level.</summary>
    public int Price;
}
