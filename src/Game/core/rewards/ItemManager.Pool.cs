/*
 * Creates the run's award records and refreshes a record each time it is drawn. CreateAllItem
 * fills the pool and the pick counters through Seeded, which hands the five equipment kinds to
 * Equipment to read the permanent upgrade level and set the archer's starting values. RandomItem
 * later calls Prepare on a drawn record, which writes the icon, text id and, for some kinds, the
 * star into the pool entry itself. The services, the game manager and its playerInfo must be in
 * place before the pools are built, and the bow colour picked earlier in the run steers what
 * Prepare writes.
 */
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Rewards;

/// <summary>Building the pools from the permanent upgrades, and preparing a drawn award for its offer.</summary>
public sealed partial class ItemManager
{
    public const int FirstE1LocalizeId = 54;
    public const int SwordStartStar = 2;

    /// <summary>
    /// Indexed by the value of E1ItemType, as is E1IconIndex, so a new final award needs an entry
    /// in both and maxBossE1Award may not exceed their length.
    /// </summary>
    private static readonly string[] E1Descriptions =
        ["Sword Damage X2", "Sword Count X2", "Health X2", "Pet Count X2", "Arrow Count X2", "Arrow Damage X2", "Gold+50"];

    // By final award: the index of its icon in itemE1Icon.
    private static readonly int[] E1IconIndex = [0, 1, 3, 4, 2, 5, 6];

    /// <summary>Builds the boss pool (stars seeded from the upgrades, which also set the archer's starting values), its pick counters and the final boss pool.</summary>
    public void CreateAllItem()
    {
        built = true;
        // Makes the next RandomItem call return the three bows instead of drawing from the pool.
        firstPickItem = true;
        ItemList = new List<BossItemInfo>(maxAward);
        RandomItemList = new List<BossItemInfo>(OfferSize);
        compareItemList = new List<BossItemInfo>(maxAward);
        for (int i = 0; i < maxAward; i++)
        {
            // Records are added in enum order, which the counters below rely on.
            ItemList.Add(Seeded((ItemType)i, applyStart: true));
            BossItemInfo counter = Seeded((ItemType)i, applyStart: false);
            // A counter is found by position, not by its own type: PlayerSelectItem indexes this
            // list with the taken entry's type. The list must therefore keep enum order and its
            // full length even when ItemList shrinks.
            counter.itemType = ItemType.Arrow;
            counter.removeWhenMaxStar = false;
            compareItemList.Add(counter);
        }
        bossE1ItemInfos = new List<BossE1ItemInfo>(maxBossE1Award);
        randomE1Item = new List<BossE1ItemInfo>(OfferSize);
        for (int i = 0; i < maxBossE1Award; i++)
        {
            // Health, for example, is award 2: it takes icon 3 through E1IconIndex and text id 54
            // + 2 = 56.
            bossE1ItemInfos.Add(new BossE1ItemInfo
            {
                e1ItemType = (E1ItemType)i,
                description = E1Descriptions[i],
                icon = IconAt(itemE1Icon, E1IconIndex[i]),
                LocalizeID = FirstE1LocalizeId + i,
            });
        }
    }

    /// <summary>
    /// Makes a new record on each call, so a pool entry and its counter start with the same numbers
    /// but count separately. With applyStart false the setter passed to Equipment is null and the
    /// archer is left alone.
    /// </summary>
    private BossItemInfo Seeded(ItemType type, bool applyStart)
    {
        ChooseAwardBoss rows = services.Tables.BossChessData;
        var item = new BossItemInfo { itemType = type, itemName = type.ToString() };
        switch (type)
        {
            case ItemType.Arrow:
                // Arrow and Sword get no icon here because theirs depends on the bow colour; until
                // Prepare sets one, RandomItemIcon returns null in their places.
                item.description = rows.Arrow[0].TextValue;
                break;
            case ItemType.Sword:
                item.currentStar = SwordStartStar;
                item.description = rows.Sword[0].textValue;
                break;
            case ItemType.DoubleEnemy:
                item.icon = IconAt(itemIcon, 5);
                item.description = rows.DoubleEnemy.Count > 0 ? rows.DoubleEnemy[0].TextValue : "";
                // A bought upgrade counts as one pick already made, in the pool entry and in the
                // counter alike.
                if (UpgradeLevel(UpgradeIds.DoubleEnemy) > 0) item.numberSelected = 1;
                break;
            case ItemType.Lifesteal:
                Equipment(item, 1, UpgradeIds.Lifesteal, rows.Lifesteal, r => r.TextValue, applyStart ? (p, r) => p.Lifesteal = r.Value : null);
                break;
            case ItemType.Crit:
                Equipment(item, 0, UpgradeIds.CritGlasses, rows.Crit, r => r.TextValue, applyStart ? (p, r) =>
                {
                    p.CritChance = r.CritChance;
                    p.CritDamage = r.CritDamage;
                } : null);
                break;
            case ItemType.ImpactBelt:
                Equipment(item, 3, UpgradeIds.ImpactBelt, rows.Impact, r => r.TextValue, applyStart ? (p, r) => p.ReduceImpactDamage = r.Value : null);
                break;
            case ItemType.SpeedyCape:
                Equipment(item, 4, UpgradeIds.SpeedyCape, rows.SpeedyCape, r => r.TextValue, applyStart ? (p, r) => p.SpeedyCape = r.TransferRaitoValue : null);
                break;
            case ItemType.PiercingGloves:
                Equipment(item, 2, UpgradeIds.PiercingGloves, rows.Piercing, r => r.TextValue, applyStart ? (p, r) => p.PierceDamage = r.DamageValue : null);
                break;
            case ItemType.Dog:
                item.icon = IconAt(itemIcon, 7);
                item.description = rows.Dog[0].TextValue;
                break;
            case ItemType.Dragon:
                item.icon = IconAt(itemIcon, 8);
                item.description = rows.Dragon[0].textValue;
                break;
            case ItemType.Health:
                item.icon = IconAt(itemIcon, 6);
                item.description = rows.Health.Count > 0 ? rows.Health[0].textValue : "";
                break;
        }
        // Only these five kinds can leave the pool, so of the eleven at least six remain and the
        // loop in RandomItem can always find three distinct awards.
        item.removeWhenMaxStar = type is ItemType.Lifesteal or ItemType.Crit or ItemType.ImpactBelt or ItemType.SpeedyCape or ItemType.PiercingGloves;
        return item;
    }

    // An equipment award bought to level s starts at star s, with the archer holding the values of row s - 1.
    private void Equipment<T>(BossItemInfo item, int icon, int upgradeId, List<T> rows, Func<T, string> text, Action<PlayerInfo, T>? applyStart)
    {
        item.icon = IconAt(itemIcon, icon);
        int level = UpgradeLevel(upgradeId);
        item.numberSelected = item.currentStar = level;
        // With an empty table the star and count still follow the upgrade, but the text stays
        // empty and the archer's values are untouched.
        if (rows.Count == 0) return;
        // The text is that of the next pick, one row ahead of what the archer holds. At level 2
        // the text comes from row 2 and the archer gets row 1; at level 0 the text is row 0 and
        // nothing is applied. Levels beyond the table use its last row.
        item.description = text(rows[Math.Min(level, rows.Count - 1)]);
        if (level > 0) applyStart?.Invoke(GameManager.playerInfo, rows[Math.Min(level - 1, rows.Count - 1)]);
    }

    // Offers show the star an award would be taken at, in the icons and texts of the chosen bow colour.
    private void Prepare(BossItemInfo item)
    {
        int star = item.currentStar;
        switch (item.itemType)
        {
            case ItemType.Arrow:
                (Sprite[] arrows, int arrowBase) = arrowTypePicked switch
                {
                    ArrowType.ArrowPurple => (arrowVioletIcon, 1),
                    ArrowType.ArrowBlue => (arrowBlueIcon, 5),
                    ArrowType.ArrowRed => (arrowRedIcon, 9),
                    _ => (arrowBlueIcon, 1),
                };
                item.icon = IconAt(arrows, star);
                // Each colour has four ids, so star 4 reuses the text of star 3: blue runs from 5
                // to 8.
                item.LocalizeID = arrowBase + Math.Min(star, 3);
                break;
            case ItemType.Sword:
                (Sprite[]? swords, int swordBase) = arrowTypePicked switch
                {
                    ArrowType.ArrowPurple => (swordVioletIcon, 16),
                    ArrowType.ArrowRed => (swordRedIcon, 22),
                    ArrowType.ArrowBlue => (swordBlueIcon, 19),
                    _ => ((Sprite[]?)null, -1),
                };
                if (swords is not null) item.icon = IconAt(swords, Math.Min(star, 3));
                // The sword starts at star 2 and stops at 4, so the colours' ids do not overlap:
                // purple uses 18 to 20, blue 21 to 23, red 24 to 26. Only the icon index is capped
                // at 3.
                item.LocalizeID = swordBase + star;
                break;
            case ItemType.DoubleEnemy:
                // PlayerSelectItem raises the star of whatever is taken, so kinds with a fixed
                // star have it set back on each draw; their picks add up in numberSelected alone.
                item.currentStar = 0;
                item.LocalizeID = 52;
                break;
            // Each equipment kind owns four consecutive ids, one for each star from 0 to 3; Crit
            // at star 2 shows 34.
            case ItemType.Crit: item.LocalizeID = 32 + star; break;
            case ItemType.ImpactBelt: item.LocalizeID = 36 + star; break;
            case ItemType.Lifesteal: item.LocalizeID = 40 + star; break;
            case ItemType.PiercingGloves: item.LocalizeID = 44 + star; break;
            case ItemType.SpeedyCape: item.LocalizeID = 48 + star; break;
            case ItemType.Dog:
                item.currentStar = 1;
                item.LocalizeID = 14;
                break;
            case ItemType.Dragon:
                // The star is chosen before the award is taken, since the takers apply the row of
                // the star they find. The flag holds until the next selection clears it, so a
                // later draw falls back to star 1, text 28 and icon 8.
                item.currentStar = isBossDragon ? 2 : 1;
                item.LocalizeID = isBossDragon ? 29 : 28;
                item.icon = IconAt(itemIcon, isBossDragon ? 9 : 8);
                break;
            case ItemType.Health:
                item.currentStar = 0;
                item.LocalizeID = 53;
                break;
        }
    }

    private int UpgradeLevel(int id) => services.Progress.GetUpgradeLevel(id);
}
