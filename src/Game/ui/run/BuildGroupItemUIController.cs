using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The run's build so far: how often each kind of award was taken and how many pets the archer has,
/// in the fixed order of the stored build. The shown lines pack into rows under the award offer.
/// </summary>
public sealed class BuildGroupItemUIController : Component, IRunBuild
{
    /// <summary>The views, one per entry at the same index.</summary>
    public ItemBuildElementUI[] itemBuildElementArr = [];

    /// <summary>The 18 entries: bow, sword, crit, speedy cape, impact belt, double enemy, lifesteal, piercing, dragons, dogs, the seven final awards, health.</summary>
    public ItemElementBuild[] itemElemtArr = [];

    public UIGameplay uIGameplay = null!;

    /// <summary>Distance between the centres of two shown lines, in canvas units.</summary>
    public Vector2 cellSize = new(112f, 128f);

    public int cellsPerRow = 9;

    private GameManager Game => uIGameplay.uiManager.gameManager;

    /// <summary>Recounts the entries and shows the lines with a count, packed left to right, row by row.</summary>
    public void ShowBuildGroupItemUI()
    {
        GetData();
        int shown = 0;
        int total = 0;
        for (int i = 0; i < itemElemtArr.Length; i++) if (itemElemtArr[i].info != 0) total++;
        for (int i = 0; i < itemBuildElementArr.Length && i < itemElemtArr.Length; i++)
        {
            ItemElementBuild entry = itemElemtArr[i];
            ItemBuildElementUI view = itemBuildElementArr[i];
            bool show = entry.info != 0;
            view.GameObject.SetActive(show);
            if (!show) continue;
            view.SetInfoOnGamePlayUI(entry.info, entry.icon, entry.type, true);
            view.RectTransform.AnchoredPosition = CellPosition(shown++, total);
        }
    }

    /// <summary>Recounts every entry from the award pool and the pets.</summary>
    public void GetData()
    {
        ItemManager pool = Game.ItemManager;
        pool.EnsureCreated();
        for (int i = 0; i < itemElemtArr.Length; i++) Count(itemElemtArr[i], pool);
    }

    /// <summary>The entries, recounted: the run record stores them as the run's build.</summary>
    public ItemElementBuild[] GetBuild()
    {
        GetData();
        return itemElemtArr;
    }

    private void Count(ItemElementBuild entry, ItemManager pool)
    {
        switch (entry.type)
        {
            case ItemBuildType.BOW:
                Turn(entry, pool, ItemBuildType.BOWRED, ItemBuildType.BOWBLUE, ItemBuildType.BOWPURPLE, pool.arrowRedIcon, pool.arrowBlueIcon, pool.arrowVioletIcon);
                entry.info = Picks(pool, ItemType.Arrow);
                break;
            case ItemBuildType.BOWBLUE or ItemBuildType.BOWRED or ItemBuildType.BOWPURPLE:
                entry.info = Picks(pool, ItemType.Arrow);
                break;
            case ItemBuildType.SWORD:
                Turn(entry, pool, ItemBuildType.SWORDRED, ItemBuildType.SWORDBLUE, ItemBuildType.SWORDPURPLE, pool.swordRedIcon, pool.swordBlueIcon, pool.swordVioletIcon);
                entry.info = Picks(pool, ItemType.Sword);
                break;
            case ItemBuildType.SWORDBLUE or ItemBuildType.SWORDRED or ItemBuildType.SWORDPURPLE:
                entry.info = Picks(pool, ItemType.Sword);
                break;
            case ItemBuildType.CRIT: entry.info = Picks(pool, ItemType.Crit); break;
            case ItemBuildType.SPEEDCAPE: entry.info = Picks(pool, ItemType.SpeedyCape); break;
            case ItemBuildType.REDUCE: entry.info = Picks(pool, ItemType.ImpactBelt); break;
            case ItemBuildType.LIFESTEAL: entry.info = Picks(pool, ItemType.Lifesteal); break;
            case ItemBuildType.PRIRCE: entry.info = Picks(pool, ItemType.PiercingGloves); break;
            case ItemBuildType.DRAGON: entry.info = Game.playerInfo.dragonManager?.DragonCount() ?? 0; break;
            case ItemBuildType.DOG: entry.info = Game.playerInfo.dogManager?.DogCount() ?? 0; break;
            case ItemBuildType.RINGSWORDDAMAGE: entry.info = FinalPicks(pool, E1ItemType.SwordDamage); break;
            case ItemBuildType.RINGSWORDCOUNT: entry.info = FinalPicks(pool, E1ItemType.SwordCount); break;
            case ItemBuildType.RINGARROWDAMAGE: entry.info = FinalPicks(pool, E1ItemType.ArrowDamage); break;
            case ItemBuildType.RINGARROWCOUNT: entry.info = FinalPicks(pool, E1ItemType.ArrowCount); break;
            case ItemBuildType.RINGHEALTH: entry.info = FinalPicks(pool, E1ItemType.Health); break;
            case ItemBuildType.RINGPET: entry.info = FinalPicks(pool, E1ItemType.PetCount); break;
            case ItemBuildType.RINGGOLD: entry.info = FinalPicks(pool, E1ItemType.Gold); break;
            case ItemBuildType.HEALTH: entry.info = Picks(pool, ItemType.Health); break;
            case ItemBuildType.DOUBLEENEMY: entry.info = Picks(pool, ItemType.DoubleEnemy); break;
        }
    }

    // Once the bow colour is picked, the plain bow or sword line turns into that colour for the rest of the run.
    private static void Turn(ItemElementBuild entry, ItemManager pool, ItemBuildType red, ItemBuildType blue, ItemBuildType purple,
        Sprite[] redIcons, Sprite[] blueIcons, Sprite[] violetIcons)
    {
        (ItemBuildType type, Sprite[] icons) = pool.arrowType switch
        {
            ArrowType.ArrowRed => (red, redIcons),
            ArrowType.ArrowBlue => (blue, blueIcons),
            ArrowType.ArrowPurple => (purple, violetIcons),
            _ => (entry.type, []),
        };
        if (type == entry.type) return;
        entry.type = type;
        if (icons.Length > 0) entry.icon = icons[0];
    }

    private static int Picks(ItemManager pool, ItemType type) => pool.compareItemList[(int)type].numberSelected;

    private static int FinalPicks(ItemManager pool, E1ItemType type)
    {
        List<BossE1ItemInfo> finals = pool.bossE1ItemInfos;
        for (int i = 0; i < finals.Count; i++) if (finals[i].e1ItemType == type) return finals[i].numberSelected;
        return 0;
    }

    // Rows are centred; the last row holds what is left.
    private Vector2 CellPosition(int index, int total)
    {
        int row = index / cellsPerRow;
        int inRow = Math.Min(cellsPerRow, total - row * cellsPerRow);
        int column = index % cellsPerRow;
        return new Vector2((column - (inRow - 1) * 0.5f) * cellSize.X, -row * cellSize.Y);
    }
}
