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

    /// <summary>The area of the tab views, if any: its bottom rises with the menu, so a banner hides no row.</summary>
    public RectTransform? _tabViewsRect;

    private float startViewsBottom;

    /// <summary>Runs before the first update: remembers the menu's designed size and, with ads on, fits it to the banner.</summary>
    protected override void Start()
    {
        if (_menuBG is not null) _startMenuRect = _menuBG.SizeDelta;
        if (_tabViewsRect is not null) startViewsBottom = _tabViewsRect.OffsetMin.Y;
        if (SDKCaller.In(GameObject.Runtime) is { } sdk && !sdk.DisableAds) StartRoutine(AdaptDeviceBanner());
    }

    public void ShowUpgradeModel(int id)
    {
        if (id < 0 || id >= _upgradeModels.Count) return;
        GameObject? model = _upgradeModels[id];
        if (model is not null && !model.ActiveSelf) model.SetActive(true);
    }

    public void AdaptMenuWithBanner()
    {
        if (SDKCaller.In(GameObject.Runtime) is not { } sdk || _menuBG is null) return;
        AdNetworkManager ads = sdk._adNetwork;
        if (!ads.EnableBanner) return;
        // The offset is in screen pixels and the menu in canvas units, so it is converted (the two only agree on a
        // 1920-pixel-high screen); and the room is never less than the banner's own height, or the banner covers the tabs.
        float pixels = MathF.Max(ads.GetBannerOffset(), ads.GetBannerAdptHeight());
        float units = pixels / GameObject.Runtime.UI.ScaleFactor;
        _menuBG.SizeDelta = _startMenuRect + new Vector2(0f, units);
        if (_tabViewsRect is not null) _tabViewsRect.OffsetMin = new Vector2(_tabViewsRect.OffsetMin.X, startViewsBottom + units);
    }

    public IEnumerator<object?> AdaptDeviceBanner()
    {
        yield return Wait.EndOfFrame;
        AdaptMenuWithBanner();
    }
}
