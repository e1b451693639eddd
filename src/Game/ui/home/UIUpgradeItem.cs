/*
 * Shows one upgrade for sale and carries out its purchase. InitDataView fills the row from its
 * data element and wires the button, and a click then runs OnUpgraded, which changes the player
 * data and refreshes the row from it. The gold and the level stay in the player data; the row
 * holds only its data element and its star images. _tab must be set before InitDataView, because
 * the services are reached through it.
 */
using System.Globalization;
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Home;

/// <summary>One upgrade for sale: icon, title, price and a star per level, filled up to the level owned.</summary>
public sealed class UIUpgradeItem : Component
{
    /// <summary>
    /// {0} is the upgrade id and {1} the level reached by the purchase: id 2 bought up to level 3
    /// logs "unlock_upgrade_2_3".
    /// </summary>
    public const string UnlockUpgradeEvent = "unlock_upgrade_{0}_{1}";

    public Button _btnUpgrade = null!;
    public Image _imgIcon = null!;
    public LocalizedLabel _titleLocalize = null!;

    /// <summary>What the upgrade does, keyed like the title.</summary>
    public LocalizedLabel? _descriptionLocalize;
    public Label _txtPrice = null!;
    public GameObject _upgraded = null!;
    public GameObject _locked = null!;
    public Image _starTemplate = null!;
    public RectTransform _rtransfStarGroup = null!;
    public RectTransform _bgRTransf = null!;
    public Label? _txtTitle, _txtDes;

    /// <summary>The tab that holds the row, for its services, the home screen and the tab's dot after a purchase.</summary>
    public UIUpgradeTab _tab = null!;

    public UpgradeDataElement? _dataElement;
    public readonly List<Image> _starList = new();

#pragma warning disable IDE1006 // the design gives this name letter for letter
    public RectTransform _BtnUpgradeRect => _btnUpgrade.RectTransform;
#pragma warning restore IDE1006

    private ScreenServices Services => _tab.services;

    private SOGameData Data => Services.Data.GameData;

    /// <summary>Runs when the row is switched on: brings its state in line with the gold.</summary>
    protected override void OnEnable()
    {
        // The row can be switched on before InitDataView has given it an element, and the state
        // check needs that element's id and price.
        if (_dataElement is not null) CheckUpgradeableState();
    }

    /// <summary>
    /// Meant to run once per row: each call adds another click listener and another set of stars.
    /// </summary>
    public void InitDataView(UpgradeDataElement dataElement)
    {
        _btnUpgrade.OnClick.AddListener(OnUpgraded);
        _dataElement = dataElement;
        int id = dataElement.ID;
        _imgIcon.Sprite = Services.Data.GameResources.GetUpgradeIcon(id);
        _titleLocalize.Key = id.ToString(CultureInfo.InvariantCulture);
        if (_descriptionLocalize is not null) _descriptionLocalize.Key = _titleLocalize.Key;
        _txtPrice.Text = dataElement.Price.ToString(CultureInfo.InvariantCulture);

        RectTransform template = _starTemplate.RectTransform;
        for (int i = 0; i < dataElement.MaxLevel; i++)
        {
            Image star = StarCopy(template);
            // Stars stand edge to edge from the template's place: with a width of 40 they are
            // shifted by 0, 40, 80.
            star.RectTransform.AnchoredPosition = template.AnchoredPosition + new Vector2(i * template.SizeDelta.X, 0f);
            _starList.Add(star);
        }
        template.GameObject.SetActive(false);
        int level = Data.GetUpgradeLevel(id);
        // Bounded by both counts, so a stored level above MaxLevel can't run past the stars.
        for (int i = 0; i < level && i < _starList.Count; i++) _starList[i].Sprite = Services.Data.GameResources._StarFillSprite;

        CheckUpgradeableState();
        if (Data.CheckUpgradeOwned(id)) _tab.home.ShowUpgradeModel(id);
    }

    /// <summary>
    /// The maximum is tested before the gold, so a finished upgrade shows as such however much gold
    /// is left. True means below the maximum and affordable.
    /// </summary>
    public bool CheckUpgradeableState()
    {
        UpgradeDataElement row = _dataElement!;
        if (Data.CheckMaxUpgradeLevel(row.ID, row.MaxLevel))
        {
            UpgradedMaxState();
            return false;
        }
        if (Services.Data.CheckPlayerGold(row.Price))
        {
            UnlockState();
            return true;
        }
        LockedState();
        return false;
    }

    public void OnUpgraded()
    {
        GameDataManager data = Services.Data;
        UpgradeDataElement row = _dataElement!;
        if (!data.CheckPlayerGold(row.Price))
        {
            Services.Pool.NotiNotEnoughGold();
            return;
        }
        // Indexing by id relies on each upgrade's ID being its position in the list. Up to here
        // nothing has changed, so a refused click costs no gold.
        if (Data.GetUpgradeLevel(row.ID) >= data.UpgradesData.UpgradeDataList[row.ID].MaxLevel) return;
        data.CheckUnlockAllUpgrades();
        data.SubtractPlayerGold(row.Price);
        Data.UpgradeLevel(row.ID);
        // Saved after both the payment and the new level, so the two are stored together.
        data.SaveData();
        CheckUpgradeableState();
        int level = Data.GetUpgradeLevel(row.ID);
        // Levels count from one and stars from zero: reaching level 3 fills star 2.
        _starList[level - 1].Sprite = data.GameResources._StarFillSprite;
        Services.Events.RaiseGoldUpdate();
        _tab.home.ShowUpgradeModel(row.ID);
        _tab.home.MenuHomeControl.ShowDotOnTab(ETabSelectType.UPGRADE, _tab.CheckAllUpgradeState());
        Services.Broker.LogEvent(string.Format(CultureInfo.InvariantCulture, UnlockUpgradeEvent, row.ID, level));
        Data.CheckUnlockAllStoreItemArchievemnt();
    }

    public void LockedState() => _locked.SetActive(true);

    public void UnlockState() => _locked.SetActive(false);

    /// <summary>
    /// One-way within this class: nothing here shows the button again.
    /// </summary>
    public void UpgradedMaxState()
    {
        _btnUpgrade.GameObject.SetActive(false);
        _upgraded.SetActive(true);
    }

    private Image StarCopy(RectTransform template)
    {
        Image star = UiFactory.Icon("Star", _rtransfStarGroup, template.AnchorMin, template.AnchoredPosition, template.SizeDelta.X, _starTemplate.Sprite!);
        // Icon is given only the template's width, so the full size is set here to keep the height
        // of a star that isn't square.
        star.RectTransform.SizeDelta = template.SizeDelta;
        return star;
    }
}
