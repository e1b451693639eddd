namespace TarnCore.Game.Model;

/// <summary>Permanent upgrade levels, indexed by upgrade id.</summary>
public sealed class PlayerUpgrade
{
    public List<int> UpgradeLevel = new();
}
