using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.UI.Home;

/// <summary>The upgrades tab: a row per upgrade of the table, and a rewarded advertisement for 20 gold.</summary>
public sealed class UIUpgradeTab : Component
{
    public const int AdsGold = 20;
    public const float AdsGoldSpread = 70f;
    public const string AdsGoldEvent = "ad_reward_gold_upgrade";

    /// <summary>Builds one row under the given parent (the scene's row template).</summary>
    public Func<Transform, UIUpgradeItem> _itemTemplate = null!;
    public RectTransform _contentRTransf = null!;
    public Button? _btnAdsGetGold;
    public UIUpgradeItem[] _upgradeItemList = [];

    /// <summary>The player data, the broker, the flying gold and the gold displays' notice; set with the scene.</summary>
    public ScreenServices services = null!;

    /// <summary>The home screen's root, for the menu's dot, the models and the gold display; set with the scene.</summary>
    public UIHome home = null!;

    public RectTransform ContentRTransf => _contentRTransf;

    /// <summary>
    /// Rows keep the table's order. The tutorial indexes this array with an upgrade id, so an
    /// entry's id must equal its position.
    /// </summary>
    public UIUpgradeItem[] UpgradeItemList => _upgradeItemList;

    /// <summary>Runs before the first update: makes the rows and wires the rewarded gold.</summary>
    protected override void Start()
    {
        InitUpgradeItems();
        _btnAdsGetGold?.OnClick.AddListener(OnClickAdsGetGold);
    }

    public void InitUpgradeItems()
    {
        List<UpgradeDataElement> rows = services.Data.UpgradesData.UpgradeDataList;
        _upgradeItemList = new UIUpgradeItem[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            UIUpgradeItem item = _itemTemplate(_contentRTransf);
            item._tab = this;
            item.InitDataView(rows[i]);
            _upgradeItemList[i] = item;
        }
        home.MenuHomeControl.ShowDotOnTab(ETabSelectType.UPGRADE, CheckAllUpgradeState());
    }

    /// <summary>
    /// Uses |= rather than a short-circuiting test, so every row updates its lock even after one
    /// was found buyable.
    /// </summary>
    public bool CheckAllUpgradeState()
    {
        bool any = false;
        for (int i = 0; i < _upgradeItemList.Length; i++) any |= _upgradeItemList[i].CheckUpgradeableState();
        return any;
    }

    public void OnClickAdsGetGold()
    {
        IScreenBroker sdk = services.Broker;
        if (!sdk.CheckRewardState()) return;
        sdk.RewardSubcribe(GetAdsGold);
        sdk.ShowRewardAds();
        sdk.LogEvent(AdsGoldEvent);
    }

    public void GetAdsGold()
    {
        GameDataManager data = services.Data;
        data.AddPlayerGold(AdsGold);
        data.SaveData();
        services.Events.RaiseGoldUpdate();
        if (_btnAdsGetGold is not null)
            services.Pool.FlyGold(AdsGold, _btnAdsGetGold.Transform.Position, home.CurrencyControl.UIGoldInfo.Icon.Transform.Position, AdsGoldSpread);
        CheckAllUpgradeState();
    }
}
