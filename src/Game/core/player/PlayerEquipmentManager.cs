using Quiverline.Engine;
using Quiverline.Game.Data;

namespace Quiverline.Game.Core.Player;

/// <summary>Shows the equipment pieces the archer wears: from the permanent upgrades at the start, then from awards.</summary>
public sealed class PlayerEquipmentManager : Component
{
    public const int PiercingGloves = 0;
    public const int HealthPiece = 1;
    public const int LifestealPiece = 2;
    public const int CritGlasses = 3;
    public const int SpeedyCape = 4;
    public const int ImpactBelt = 5;

    /// <summary>The pieces on the model, hidden until shown, in the order of the constants above.</summary>
    public GameObject[] EquipmentArr = [];

    /// <summary>Runs before the first frame: the pieces the permanent upgrades already give.</summary>
    protected override void Start()
    {
        if (!GameDataManager.HasInstance) return;
        SOGameData data = GameDataManager.Instance!.GameData;
        if (data.GetUpgradeLevel(6) != 0) CheckEnableCritEquipment();
        if (data.GetUpgradeLevel(7) != 0) CheckEnableReduceEquipment();
        if (data.GetUpgradeLevel(8) != 0) CheckEnableSpeedyEquipment();
        if (data.GetUpgradeLevel(9) != 0) CheckEnableLifeStealEquipment();
        if (data.GetUpgradeLevel(10) != 0) CheckEnablePrieceEquipment();
        if (data.GetUpgradeLevel(SOGameData.HealthUpgradeId) != 0) CheckEnableHealthEquipment();
    }

    public void CheckEnablePrieceEquipment() => Show(PiercingGloves);

    public void CheckEnableHealthEquipment() => Show(HealthPiece);

    public void CheckEnableLifeStealEquipment() => Show(LifestealPiece);

    public void CheckEnableCritEquipment() => Show(CritGlasses);

    public void CheckEnableSpeedyEquipment() => Show(SpeedyCape);

    public void CheckEnableReduceEquipment() => Show(ImpactBelt);

    private void Show(int piece)
    {
        if (piece < EquipmentArr.Length) EquipmentArr[piece].SetActive(true);
    }
}
