using System.Globalization;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The award offer: three slots over the frozen run, paid rerolls with a lottery in real time, and a
/// rewarded advertisement for gold. The offer holds the freeze until a slot is chosen.
/// </summary>
public sealed partial class UIGameplay : IUpdatable
{
    public const string RerollFinalEvent = "reroll_finalboss_{0}";
    public const string RerollNormalEvent = "reroll_normalboss_{0}";
    public const string AdRerollEvent = "ad_reward_gold_reroll";
    public const int AdGold = 20;
    public const int RerollAchievementCount = 50;
    public const float GachaStagger = 0.25f;
    public const int HealthEntry = UIChooseBossAward.HealthEntry;

    /// <summary>The award slots in screen order.</summary>
    public UIChooseBossAward[] allItemSelect = [];

    public Button? buttonReRoll;
    public Button? btnAdsGold;
    public Label? pricetxt;

    /// <summary>Shown when a reroll is asked for without the gold to pay it.</summary>
    public GameObject? notEnoughGold;

    public bool isBossE1Award;
    public int rerollCount;

    private readonly Routine?[] gachas = new Routine?[ItemManager.OfferSize];
    private Action? adReward;
    private int shownPrice = -1;

    private GameManager Game => uiManager.gameManager;

    public bool OfferOpen => UISelectBossAward is { ActiveSelf: true };

    /// <summary>Whenever the HUD is switched on, no final boss offer is open.</summary>
    protected override void OnEnable() => isBossE1Award = false;

    /// <summary>Opens an offer (a boss chest); a request while one is open is ignored, so one chest never yields two awards.</summary>
    public void OpenUISelectItem(bool isBossE1)
    {
        if (UISelectBossAward is null || OfferOpen) return;
        FillOffer(isBossE1);
    }

    private void FillOffer(bool isBossE1)
    {
        int price = Game.CoinReroll;
        bool affordable = HasGold(price);
        if (buttonReRoll is not null) buttonReRoll.Interactable = affordable;
        ShowPrice(price);
        if (!OfferOpen) Point(-1);
        if (btnAdsGold is not null) btnAdsGold.Interactable = services.Broker.CheckRewardState();
        UISelectBossAward!.SetActive(true);
        ItemManager pool = Game.ItemManager;
        if (isBossE1)
        {
            isBossE1Award = true;
            notEnoughGold?.SetActive(!affordable && buttonReRoll is { GameObject.ActiveSelf: true });
            List<BossE1ItemInfo> offer = pool.RandomE1Item();
            Sprite?[] icons = rerollCount > 0 ? pool.RandomItemIconE1() : [];
            for (int i = 0; i < allItemSelect.Length && i < offer.Count; i++)
            {
                BossE1ItemInfo award = offer[i];
                if (rerollCount <= 0) allItemSelect[i].SetInfo(award.icon, 5, award.description, null, i, award, true, award.LocalizeID, 0f);
                else gachas[i] = StartRoutine(allItemSelect[i].IEGachaInfo(award.icon, 5, award.description, null, i, award, true, award.LocalizeID, 0f, icons, i * GachaStagger));
            }
            return;
        }
        isBossE1Award = false;
        buttonReRoll?.GameObject.SetActive(!pool.FirstPickItem);
        notEnoughGold?.SetActive(!affordable && !pool.FirstPickItem);
        List<BossItemInfo> items = pool.RandomItem();
        Sprite?[] shuffle = rerollCount > 0 ? pool.RandomItemIcon() : [];
        for (int i = 0; i < allItemSelect.Length && i < items.Count; i++)
        {
            BossItemInfo award = items[i];
            int starCount = award.itemType == ItemType.Sword ? award.currentStar : award.currentStar + 1;
            float health = 0f;
            if (award.itemType == ItemType.Health)
            {
                award.LocalizeID = HealthEntry;
                health = Game.playerInfo.HealthAwardValue();
            }
            if (rerollCount <= 0) allItemSelect[i].SetInfo(award.icon, starCount, award.description, award, i, null, false, award.LocalizeID, health);
            else gachas[i] = StartRoutine(allItemSelect[i].IEGachaInfo(award.icon, starCount, award.description, award, i, null, false, award.LocalizeID, health, shuffle, i * GachaStagger));
        }
    }

    /// <summary>Takes the slot's award: the panel closes, the run resumes, the archer and the pool take the award.</summary>
    public void ChooseAward(UIChooseBossAward slot)
    {
        if (!OfferOpen || !slot.CanChoose) return;
        UISelectBossAward!.SetActive(false);
        StopGachas();
        Game.MapManager.ResumeMove(true, true);
        ItemManager pool = Game.ItemManager;
        if (slot.isE1Award)
        {
            Game.playerInfo.TakeBossE1Award(slot.E1AwardItem!);
            pool.PlayerSelectE1Item(slot.E1AwardItem!);
        }
        else
        {
            Game.playerInfo.TakeBossAward(slot.itemData!, slot.index);
            pool.PlayerSelectItem(slot.itemData!, SlotColour(slot.index));
        }
        rerollCount = 0;
        itemBuildController.GetData();
        // The gold award pays at once; the counter shows it.
        ShowGold();
    }

    /// <summary>The colour a slot gives the first arrow award: 0 blue, 1 purple, 2 red.</summary>
    public static ArrowType SlotColour(int index) => index switch
    {
        0 => ArrowType.ArrowBlue,
        1 => ArrowType.ArrowPurple,
        2 => ArrowType.ArrowRed,
        _ => ArrowType.None,
    };

    /// <summary>Pays the price for a new offer of the same kind; nothing while a lottery runs or without the gold.</summary>
    public void OnPressButtonReroll()
    {
        if (!OfferOpen || buttonReRoll is not { } reroll || !reroll.GameObject.ActiveSelf) return;
        for (int i = 0; i < allItemSelect.Length; i++) if (allItemSelect[i].OnGacha) return;
        int price = Game.CoinReroll;
        if (!HasGold(price))
        {
            reroll.Interactable = false;
            notEnoughGold?.SetActive(true);
            return;
        }
        Game.services.Feedback.PlaySound(SoundFX.Reroll);
        rerollCount++;
        Game.services.Analytics.LogEvent(string.Format(CultureInfo.InvariantCulture, isBossE1Award ? RerollFinalEvent : RerollNormalEvent, rerollCount));
        FillOffer(isBossE1Award);
        GameDataManager data = services.Data;
        data.SubtractPlayerGold(price);
        Game.CoinReroll = price + 1;
        ShowPrice(price + 1);
        RaiseGoldUpdate();
        var achievements = data.GameData.PlayerData.Achievement;
        achievements.RefershAwardCount++;
        if (achievements.RefershAwardCount >= RerollAchievementCount) data.GameData.UnlockAchievement(AchievementIds.FiftyRerolls);
    }

    /// <summary>Watches a rewarded advertisement for 20 gold; the gold comes only if the advertisement reports it earned.</summary>
    public void OnPressButtonAdsGold()
    {
        IScreenBroker sdk = services.Broker;
        if (!sdk.CheckRewardState()) return;
        adReward ??= RewardAdGold;
        // One reward per advertisement, however often the button is pressed before it shows.
        sdk.RewardUnsubcribe(adReward);
        sdk.RewardSubcribe(adReward);
        sdk.ShowRewardAds();
        sdk.LogEvent(AdRerollEvent);
    }

    public void RewardAdGold()
    {
        GameDataManager data = services.Data;
        data.AddPlayerGold(AdGold);
        data.SaveData();
        RaiseGoldUpdate();
        if (!HasGold(Game.CoinReroll)) return;
        if (buttonReRoll is not null) buttonReRoll.Interactable = true;
        notEnoughGold?.SetActive(false);
    }

    public void InCreaseTimeScale() => Time.TimeScale += 1f;

    public void DecreaseTimeScale()
    {
        if (Time.TimeScale > 1f) Time.TimeScale -= 1f;
    }

    private void StopGachas()
    {
        for (int i = 0; i < gachas.Length; i++)
        {
            if (gachas[i] is { IsRunning: true } routine) StopRoutine(routine);
            gachas[i] = null;
        }
        for (int i = 0; i < allItemSelect.Length; i++) allItemSelect[i].CancelGacha();
    }

    private void RaiseGoldUpdate()
    {
        services.Events.RaiseGoldUpdate();
        ShowGold();
    }

    private void ShowPrice(int price)
    {
        if (pricetxt is null || price == shownPrice) return;
        shownPrice = price;
        pricetxt.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    private bool HasGold(int price) => services.Data.CheckPlayerGold(price);
}
