using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// The home screen's root: lets its parts reach each other, shows the bought upgrades' models and
/// makes room under the menu for an advertising banner.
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

    public RectTransform? _menuBG;

    /// <summary>The menu background's size when the screen started.</summary>
    public Vector2 _startMenuRect;

    /// <summary>Runs before the first update: remembers the menu's designed size and, with ads on, fits it to the banner.</summary>
    protected override void Start()
    {
        if (_menuBG is not null) _startMenuRect = _menuBG.SizeDelta;
        if (SDKCaller.I is { } sdk && !sdk.DisableAds) StartRoutine(AdaptDeviceBanner());
    }

    public void ShowUpgradeModel(int id)
    {
        if (id < 0 || id >= _upgradeModels.Count) return;
        GameObject? model = _upgradeModels[id];
        if (model is not null && !model.ActiveSelf) model.SetActive(true);
    }

    public void AdaptMenuWithBanner()
    {
        if (SDKCaller.I is not { } sdk || _menuBG is null) return;
        AdNetworkManager ads = sdk._adNetwork;
        if (!ads.EnableBanner) return;
        _menuBG.SizeDelta = _startMenuRect + new Vector2(0f, ads.GetBannerOffset());
    }

    public IEnumerator<object?> AdaptDeviceBanner()
    {
        yield return Wait.EndOfFrame;
        AdaptMenuWithBanner();
    }
}
