using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Home;

/// <summary>The achievements tab: every achievement with its reward, unclaimed ones on top, and the unlock count.</summary>
public sealed class UIAchievementTab : Component
{
    /// <summary>Builds one row under the given parent (the scene's row template).</summary>
    public Func<Transform, UIAchievementItem> _itemTemplate = null!;
    public RectTransform _contentRTransf = null!;
    public LocalizedLabel? _txtStatus;
    public UIAchievementItem[] _achievementItemList = [];

    /// <summary>The player data, the flying gold and the gold displays' notice; set with the scene.</summary>
    public ScreenServices services = null!;

    /// <summary>The home screen's root, for the menu's dot and the gold display; set with the scene.</summary>
    public UIHome home = null!;

#pragma warning disable IDE1006 // the design gives this name letter for letter
    public RectTransform itemScrollerParent => _contentRTransf;
#pragma warning restore IDE1006

    /// <summary>The rows in table order (not in the order shown).</summary>
#pragma warning disable IDE1006 // the design gives this name letter for letter
    public UIAchievementItem[] _UpgradeModels => _achievementItemList;
#pragma warning restore IDE1006

    /// <summary>Runs before the first update: checks the all-upgrades goal, then makes the rows.</summary>
    protected override void Start()
    {
        services.Data.CheckUnlockAllUpgrades();
        InitAchievementItems();
    }

    public void InitAchievementItems()
    {
        GameDataManager data = services.Data;
        List<AchievementDataElement> rows = data.AchievementData.AchievementDataList;
        _achievementItemList = new UIAchievementItem[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            UIAchievementItem item = _itemTemplate(_contentRTransf);
            item._tab = this;
            item.InitDataView(rows[i]);
            _achievementItemList[i] = item;
        }
        PlayerAchievement saved = data.GameData.PlayerData.Achievement;
        if (_txtStatus is not null)
        {
            _txtStatus.SetArgument("0", saved.AchievementUnlocked.Count);
            _txtStatus.SetArgument("1", rows.Count);
        }
        if (saved.AchievementUnlocked.Count == 0) return;
        if (saved.AchievementClaimed.Count < saved.AchievementUnlocked.Count)
            home.MenuHomeControl.ShowDotOnTab(ETabSelectType.ACHIVEMENT, true);
        PushUnclaimAchievement();
    }

    public void PushUnclaimAchievement()
    {
        for (int i = 0; i < _achievementItemList.Length; i++)
        {
            if (_achievementItemList[i].CheckUnClaimState()) _achievementItemList[i].Transform.SetAsFirstSibling();
        }
    }
}
