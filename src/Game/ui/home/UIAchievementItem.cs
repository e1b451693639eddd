using System.Globalization;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Home;

/// <summary>One achievement: icon, description and gold reward, claimable once when unlocked.</summary>
public sealed class UIAchievementItem : Component
{
    /// <summary>
    /// Caps the icons, not the payout: a reward of 500 adds 500 gold but flies 20 icons.
    /// </summary>
    public const int MostIcons = 20;
    public const float IconSpread = 50f;

    public Image _icon = null!;
    public Image _iconGold = null!;
    public Button _btnClaim = null!;
    public LocalizedLabel _desLocalize = null!;
    public Label _rewardAmount = null!;
    public GameObject _locked = null!;
    public GameObject _claimed = null!;
    public GameObject _dot = null!;
    public RectTransform _bgRTransf = null!;
    public Label? _description;
    public AchievementDataElement? _dataElement;

    /// <summary>The tab that holds the row, for its services and the home screen; set by the tab that makes the row.</summary>
    public UIAchievementTab _tab = null!;

#pragma warning disable IDE1006 // the design gives this name letter for letter
    public RectTransform _ClaimRect => _btnClaim.RectTransform;
#pragma warning restore IDE1006

    private ScreenServices Services => _tab.services;

    private SOGameData Data => Services.Data.GameData;

    public void InitDataView(AchievementDataElement dataElement)
    {
        _btnClaim.OnClick.AddListener(OnClaim);
        _dataElement = dataElement;
        _desLocalize.Key = dataElement.ID.ToString(CultureInfo.InvariantCulture);
        _rewardAmount.Text = dataElement.GoldRewardAmount.ToString(CultureInfo.InvariantCulture);
        ShowIcon();
        if (!Data.CheckAchievementUnlock(dataElement.ID)) LockedState();
        else if (Data.CheckAchievementClaimed(dataElement.ID)) ClaimedState();
        else UnlockState();
    }

    /// <summary>Each time the tab shows: the icon takes the palette in force, which the settings may have changed meanwhile.</summary>
    protected override void OnEnable() => ShowIcon();

    /// <summary>Shows the achievement's icon in the palette in force (a family's bow follows the colour-blind setting).</summary>
    public void ShowIcon()
    {
        if (_dataElement is { } row) _icon.Sprite = Services.Data.GameResources.GetAchievementIcon(row.ID, Palette.IsFriendly);
    }

    public void OnClaim()
    {
        GameDataManager data = Services.Data;
        AchievementDataElement row = _dataElement!;
        // The button hides at once, but a second press in the same frame must not pay twice.
        if (!Data.CheckAchievementUnlock(row.ID) || Data.CheckAchievementClaimed(row.ID)) return;
        Data.AchievementClaimed(row.ID);
        data.AddPlayerGold(row.GoldRewardAmount);
        data.SaveData();
        ClaimedState();
        Services.Pool.FlyGold(Math.Min(row.GoldRewardAmount, MostIcons), _iconGold.Transform.Position,
            _tab.home.CurrencyControl.UIGoldInfo.Icon.Transform.Position, IconSpread);
        Services.Events.RaiseGoldUpdate();
        PlayerAchievement saved = Data.PlayerData.Achievement;
        if (saved.AchievementClaimed.Count >= saved.AchievementUnlocked.Count)
            _tab.home.MenuHomeControl.ShowDotOnTab(ETabSelectType.ACHIVEMENT, false);
        PushItemToEndList();
    }

    // A goal not yet reached cannot be claimed, so its button takes no press and no keyboard focus.
    public void LockedState()
    {
        _locked.SetActive(true);
        _dot.SetActive(false);
        _btnClaim.Interactable = false;
    }

    public void UnlockState()
    {
        _locked.SetActive(false);
        _dot.SetActive(true);
        _btnClaim.Interactable = true;
    }

    /// <summary>
    /// Hides the button itself, and neither other state shows it again, so a row does not return
    /// from here.
    /// </summary>
    public void ClaimedState()
    {
        _btnClaim.GameObject.SetActive(false);
        _claimed.SetActive(true);
        _locked.SetActive(false);
        _dot.SetActive(false);
    }

    public bool CheckUnClaimState() => Data.CheckAchievementUnlock(_dataElement!.ID) && !Data.CheckAchievementClaimed(_dataElement.ID);

    public void PushItemToEndList() => Transform.SetAsLastSibling();
}
