using Quiverline.Game.Core.Rewards;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Autopilot;

/// <summary>
/// How the autopilot takes an award offer: the slot whose award adds most to the archer's damage,
/// never a reroll, so its gold is left alone. The first offer's red bow is the damage bow.
/// </summary>
public static class AwardPolicy
{
    /// <summary>Award kinds from most to least damage; doubling the enemies comes last, it only adds danger.</summary>
    private static readonly ItemType[] Ranking =
    [
        ItemType.Arrow, ItemType.Dragon, ItemType.Sword, ItemType.Crit, ItemType.PiercingGloves, ItemType.SpeedyCape,
        ItemType.Dog, ItemType.Lifesteal, ItemType.ImpactBelt, ItemType.Health, ItemType.DoubleEnemy,
    ];

    private static readonly E1ItemType[] FinalRanking =
    [
        E1ItemType.ArrowDamage, E1ItemType.ArrowCount, E1ItemType.SwordDamage, E1ItemType.SwordCount,
        E1ItemType.PetCount, E1ItemType.Health, E1ItemType.Gold,
    ];

    /// <summary>The slot to take, or −1 while no slot can be taken (every lottery still running).</summary>
    public static int Choose(UIChooseBossAward[] slots, bool bowUnpicked)
    {
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < slots.Length; i++)
        {
            UIChooseBossAward slot = slots[i];
            if (!slot.CanChoose) continue;
            // While no bow is picked, an arrow award's slot picks the colour: the later slot, the redder bow.
            int rank = slot.isE1Award ? Array.IndexOf(FinalRanking, slot.E1AwardItem!.e1ItemType)
                : slot.itemData!.itemType == ItemType.Arrow && bowUnpicked ? -i
                : Array.IndexOf(Ranking, slot.itemData.itemType);
            if (rank >= bestRank) continue;
            best = i;
            bestRank = rank;
        }
        return best;
    }
}
