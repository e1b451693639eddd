using Quiverline.Engine;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// The home screen's root: lets its parts reach each other and shows the bought upgrades' models. The
/// banner needs no room of its own here: the canvas lays every screen out above it.
/// </summary>
public sealed class UIHome : Singleton<UIHome>
{
    public UIMenuHomeControl MenuHomeControl = null!;
    public UICurrencyControl CurrencyControl = null!;
    public UIAchievementTab AchievementTab = null!;
    public UIUpgradeTab UpgradeTab = null!;
    public UIHomeTab HomeTab = null!;

    /// <summary>Objects by upgrade id, shown once that upgrade is bought (entries may be absent).</summary>
    public List<GameObject?> _upgradeModels = new();

    public void ShowUpgradeModel(int id)
    {
        if (id < 0 || id >= _upgradeModels.Count) return;
        GameObject? model = _upgradeModels[id];
        if (model is not null && !model.ActiveSelf) model.SetActive(true);
    }
}
