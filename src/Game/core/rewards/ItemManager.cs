using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Rewards;

/// <summary>
/// The run's pool of boss awards: eleven kinds for the sword and dragon bosses, each with a star that
/// rises as it is taken, and seven doubling awards for the final boss. Draws the offers of three; the
/// first offer of a run is always the three bow colours.
/// </summary>
public sealed partial class ItemManager : Component
{
    public const int TopStar = 4;
    public const int OfferSize = 3;

    public GameManager GameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;

    /// <summary>The run's stream for the offers (<see cref="RunChance.Offers"/>), handed over with the services.</summary>
    public Rng offerRandom = null!;
    public List<BossItemInfo> ItemList = new();
    public List<BossItemInfo> RandomItemList = new(OfferSize);
    public List<BossE1ItemInfo> bossE1ItemInfos = new();
    public List<BossE1ItemInfo> randomE1Item = new(OfferSize);

    /// <summary>One pick counter per award kind, at the position of its type; never removed.</summary>
    public List<BossItemInfo> compareItemList = new();

    /// <summary>Arrow award icons per bow colour, by star.</summary>
    public Sprite[] arrowBlueIcon = [], arrowVioletIcon = [], arrowRedIcon = [];

    /// <summary>Sword award icons per bow colour, by star (at least 4 each).</summary>
    public Sprite[] swordBlueIcon = [], swordVioletIcon = [], swordRedIcon = [];

    /// <summary>0 crit, 1 lifesteal, 2 piercing, 3 impact belt, 4 speedy cape, 5 double enemy, 6 health, 7 dog, 8 dragon, 9 dragon after a dragon boss.</summary>
    public Sprite[] itemIcon = [];

    /// <summary>0 sword damage, 1 sword count, 2 arrow count, 3 health, 4 pet count, 5 arrow damage, 6 gold.</summary>
    public Sprite[] itemE1Icon = [];

    public int maxBossE1Award = 7;
    public int maxAward = 11;
    public bool firstPickItem;
    public bool isBossDragon;

    /// <summary>Icons of the shuffle animation, refilled by <see cref="RandomItemIcon"/> and <see cref="RandomItemIconE1"/>.</summary>
    public Sprite?[] randomIconArr = [];

    public ArrowType arrowTypePicked;

    // The first offer's three bows are not pool members; made once so drawing them allocates nothing.
    private readonly BossItemInfo[] firstOffer = [new(), new(), new()];
    private Sprite?[] poolIcons = [];
    private Sprite?[] finalIcons = [];
    private bool built;

#pragma warning disable IDE1006 // the design gives this name letter for letter
    public ArrowType arrowType => arrowTypePicked;
#pragma warning restore IDE1006

    public bool FirstPickItem => firstPickItem;

    public bool IsBossDragon
    {
        get => isBossDragon;
        set => isBossDragon = value;
    }

    /// <summary>Runs before the first frame: builds both pools, unless something read them earlier.</summary>
    protected override void Start() => EnsureCreated();

    /// <summary>Builds the pools once; readers that may come before the first frame call it.</summary>
    public void EnsureCreated()
    {
        if (!built) CreateAllItem();
    }

    /// <summary>Draws the next offer of three: the bow colours first, then three distinct pool awards prepared by kind.</summary>
    public List<BossItemInfo> RandomItem()
    {
        EnsureCreated();
        RandomItemList.Clear();
        if (firstPickItem)
        {
            firstPickItem = false;
            RandomItemList.Add(FirstBow(0, IconAt(arrowBlueIcon, 0), 5));
            RandomItemList.Add(FirstBow(1, IconAt(arrowVioletIcon, 0), 1));
            RandomItemList.Add(FirstBow(2, IconAt(arrowRedIcon, 0), 9));
            return RandomItemList;
        }
        Rng random = offerRandom;
        while (RandomItemList.Count < OfferSize)
        {
            BossItemInfo item = ItemList[random.Range(0, ItemList.Count)];
            if (RandomItemList.Contains(item)) continue;
            Prepare(item);
            RandomItemList.Add(item);
        }
        return RandomItemList;
    }

    /// <summary>Draws three distinct final boss awards.</summary>
    public List<BossE1ItemInfo> RandomE1Item()
    {
        EnsureCreated();
        randomE1Item.Clear();
        Rng random = offerRandom;
        while (randomE1Item.Count < OfferSize)
        {
            BossE1ItemInfo item = bossE1ItemInfos[random.Range(0, bossE1ItemInfos.Count)];
            if (!randomE1Item.Contains(item)) randomE1Item.Add(item);
        }
        return randomE1Item;
    }

    /// <summary>
    /// Records a taken award, after the award takers applied it at its old star: the kind's counter and
    /// the pool entry count it, the star rises (top 4), an equipment award at its top star leaves the pool.
    /// </summary>
    public void PlayerSelectItem(BossItemInfo item, ArrowType arrowType)
    {
        for (int i = ItemList.Count - 1; i >= 0; i--)
        {
            BossItemInfo entry = ItemList[i];
            if (entry.itemType != item.itemType) continue;
            if (item.itemType == ItemType.Arrow && arrowTypePicked == ArrowType.None) arrowTypePicked = arrowType;
            compareItemList[(int)entry.itemType].numberSelected++;
            entry.numberSelected++;
            entry.currentStar = Math.Min(entry.currentStar + 1, TopStar);
            if (entry.currentStar == TopStar && entry.removeWhenMaxStar) ItemList.RemoveAt(i);
            CheckEnableEquipment(entry);
            CheckUnlockArchievement(entry, item);
        }
        isBossDragon = false;
    }

    public void PlayerSelectE1Item(BossE1ItemInfo item)
    {
        for (int i = 0; i < bossE1ItemInfos.Count; i++)
            if (bossE1ItemInfos[i].e1ItemType == item.e1ItemType) bossE1ItemInfos[i].numberSelected++;
        isBossDragon = false;
    }

    /// <summary>The icons of every award of the pool, in pool order, for the shuffle animation.</summary>
    public Sprite?[] RandomItemIcon()
    {
        if (poolIcons.Length != ItemList.Count) poolIcons = new Sprite?[ItemList.Count];
        for (int i = 0; i < ItemList.Count; i++) poolIcons[i] = ItemList[i].icon;
        return randomIconArr = poolIcons;
    }

    /// <summary>The icons of every final boss award, in pool order, for the shuffle animation.</summary>
    public Sprite?[] RandomItemIconE1()
    {
        if (finalIcons.Length != bossE1ItemInfos.Count) finalIcons = new Sprite?[bossE1ItemInfos.Count];
        for (int i = 0; i < bossE1ItemInfos.Count; i++) finalIcons[i] = bossE1ItemInfos[i].icon;
        return randomIconArr = finalIcons;
    }

    /// <summary>Shows the equipment piece of a taken equipment award on the archer's model.</summary>
    public void CheckEnableEquipment(BossItemInfo item)
    {
        PlayerEquipmentManager? pieces = GameManager.playerInfo.playerEquipmentManager;
        if (pieces is null) return;
        switch (item.itemType)
        {
            case ItemType.Lifesteal: pieces.CheckEnableLifeStealEquipment(); break;
            case ItemType.Crit: pieces.CheckEnableCritEquipment(); break;
            case ItemType.ImpactBelt: pieces.CheckEnableReduceEquipment(); break;
            case ItemType.SpeedyCape: pieces.CheckEnableSpeedyEquipment(); break;
            case ItemType.PiercingGloves: pieces.CheckEnablePrieceEquipment(); break;
        }
    }

    /// <summary>
    /// The eighth arrow award unlocks the achievement of the bow colour. The pack and flight achievements
    /// (9 and 11) are counted where pets join the archer, since chests bring pets too.
    /// </summary>
    public void CheckUnlockArchievement(BossItemInfo itemAdd, BossItemInfo item)
    {
        if (itemAdd.itemType != ItemType.Arrow || itemAdd.numberSelected < 8 || item.itemType != ItemType.Arrow) return;
        int id = arrowTypePicked switch
        {
            ArrowType.ArrowRed => AchievementIds.RedBowArrows,
            ArrowType.ArrowBlue => AchievementIds.BlueBowArrows,
            ArrowType.ArrowPurple => AchievementIds.PurpleBowArrows,
            _ => -1,
        };
        if (id >= 0) services.Progress.UnlockAchievement(id);
    }

    private BossItemInfo FirstBow(int slot, Sprite? icon, int localizeId)
    {
        BossItemInfo bow = firstOffer[slot];
        bow.itemType = ItemType.Arrow;
        bow.itemName = nameof(ItemType.Arrow);
        bow.currentStar = 0;
        bow.icon = icon;
        bow.LocalizeID = localizeId;
        return bow;
    }

    private static Sprite? IconAt(Sprite[] icons, int index) =>
        icons.Length == 0 ? null : icons[Math.Min(index, icons.Length - 1)];
}
