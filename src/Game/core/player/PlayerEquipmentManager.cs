using Quiverline.Engine;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;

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

    /// <summary>Which permanent upgrade gives which piece from the start, in the order they are shown; the home screen's archer wears the same.</summary>
    public static readonly (int Upgrade, int Piece)[] UpgradePieces =
    [
        (UpgradeIds.CritGlasses, CritGlasses), (UpgradeIds.ImpactBelt, ImpactBelt), (UpgradeIds.SpeedyCape, SpeedyCape),
        (UpgradeIds.Lifesteal, LifestealPiece), (UpgradeIds.PiercingGloves, PiercingGloves), (UpgradeIds.Health, HealthPiece),
    ];

    /// <summary>The permanent upgrades the pieces shown at the start come from; set with the scene, none shows none.</summary>
    public IPlayerProgress? progress;

    /// <summary>Runs before the first frame: the pieces the permanent upgrades already give.</summary>
    protected override void Start()
    {
        if (progress is null) return;
        foreach ((int upgrade, int piece) in UpgradePieces)
        {
            if (progress.GetUpgradeLevel(upgrade) != 0) Show(piece);
        }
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
