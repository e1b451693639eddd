/*
 * Tests the award pool of a run: what it offers, how a pick raises an award's star and count, and
 * which totals unlock achievements. Most tests start the pool with one frame, draw with
 * RandomItem, hand an award to PlayerSelectItem, then read the pool, the player or the saved
 * achievement list. The first draw is special, as it gives the three starting bows, so tests that
 * need ordinary offers use it up first. Permanent upgrades must be set before the starting frame,
 * since the awards take their opening stars from them.
 */
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.Tests.Core.Rewards;

public sealed class ItemManagerTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Runs the frame that readies the pool; upgrade levels written after this call would come too
    /// late for the opening stars.
    /// </summary>
    private ItemManager Started()
    {
        run.Frame();
        return run.Pool;
    }

    private List<int> Unlocked => run.Data.GameData.PlayerData.Achievement.AchievementUnlocked;

    /// <summary>
    /// Returns the pool's own entry, so a test can pick an award directly without waiting for it to
    /// be drawn. It throws once that kind has left the pool.
    /// </summary>
    private static BossItemInfo Entry(ItemManager pool, ItemType type) => pool.ItemList.First(i => i.itemType == type);

    // Draws until the offer holds the kind; every kind is drawn within a few offers.
    private static BossItemInfo Offered(ItemManager pool, ItemType type)
    {
        // Each pass makes a real draw, so the pool's latest offer changes and the first pass may
        // use up the bow offer. The limit turns a kind that is not offered into a clear failure
        // instead of an endless loop.
        for (int i = 0; i < 500; i++)
        {
            BossItemInfo? found = pool.RandomItem().FirstOrDefault(a => a.itemType == type);
            if (found is not null) return found;
        }
        throw new InvalidOperationException(type + " never offered");
    }

    [Fact]
    public void The_first_offer_is_the_three_bows_then_offers_are_three_distinct_pool_awards()
    {
        ItemManager pool = Started();
        Assert.True(pool.FirstPickItem);

        List<BossItemInfo> bows = pool.RandomItem();

        Assert.False(pool.FirstPickItem);
        Assert.Equal([(ItemType.Arrow, 0, 5, "ArrowBlue0"), (ItemType.Arrow, 0, 1, "ArrowViolet0"), (ItemType.Arrow, 0, 9, "ArrowRed0")],
            bows.Select(b => (b.itemType, b.currentStar, b.LocalizeID, b.icon!.Name)));
        // The starting bows are separate objects from the pool entries, so later arrow picks go
        // through another award than the bow itself.
        Assert.DoesNotContain(bows[0], pool.ItemList);
        for (int i = 0; i < 50; i++)
        {
            List<BossItemInfo> offer = pool.RandomItem();
            Assert.Equal(3, offer.Distinct().Count());
            Assert.All(offer, a => Assert.Contains(a, pool.ItemList));
        }
    }

    // The offers of one seed, with the fight drawing from the engine's source between them as crits and pets do.
    private static List<ItemType> OffersOfSeed(int seed, int fightDrawsBetween)
    {
        using var run = new RunFixture(seed);
        // Gives the offers their own source, taken from the seeded engine source before any draw
        // is made, so later engine draws cannot shift them.
        run.Pool.offerRandom = new RunChance(run.Harness.Runtime.Random).Offers;
        run.Frame();
        var kinds = new List<ItemType>();
        for (int offer = 0; offer < 12; offer++)
        {
            // Uses up engine chance before each offer; with 37 draws and 12 offers that is 444
            // extra draws.
            for (int draw = 0; draw < fightDrawsBetween; draw++) run.Harness.Runtime.Random.Range(0, 100);
            kinds.AddRange(run.Pool.RandomItem().Select(a => a.itemType));
        }
        return kinds;
    }

    [Fact]
    public void The_offers_of_a_seed_stay_the_same_however_much_chance_the_fights_use()
    {
        List<ItemType> quiet = OffersOfSeed(7, 0);

        // Both lists hold 36 kinds, the first three being the bows. The comparison with seed 8
        // shows that the offers do depend on the seed.
        Assert.Equal(quiet, OffersOfSeed(7, 37));
        Assert.NotEqual(quiet, OffersOfSeed(8, 0));
    }

    [Theory]
    [InlineData(ItemType.Crit, 6)]
    [InlineData(ItemType.ImpactBelt, 7)]
    [InlineData(ItemType.SpeedyCape, 8)]
    [InlineData(ItemType.Lifesteal, 9)]
    [InlineData(ItemType.PiercingGloves, 10)]
    public void An_equipment_award_bought_to_level_two_starts_at_star_two_and_leaves_the_pool_at_four(ItemType type, int upgrade)
    {
        // Upgrade slots 6 to 10 belong to the five kinds in the order of the data rows above.
        run.Upgrades[upgrade] = 2;
        ItemManager pool = Started();
        var rows = run.Tables.BossChessData;
        // Tables count from zero, so star two reads row 1.
        float expected = type switch
        {
            ItemType.Crit => rows.Crit[1].CritChance,
            ItemType.ImpactBelt => rows.Impact[1].Value,
            ItemType.SpeedyCape => rows.SpeedyCape[1].TransferRaitoValue,
            ItemType.Lifesteal => rows.Lifesteal[1].Value,
            _ => rows.Piercing[1].DamageValue,
        };
        float held = type switch
        {
            ItemType.Crit => run.Player.CritChance,
            ItemType.ImpactBelt => run.Player.ReduceImpactDamage,
            ItemType.SpeedyCape => run.Player.SpeedyCape,
            ItemType.Lifesteal => run.Player.Lifesteal,
            _ => run.Player.PierceDamage,
        };
        BossItemInfo award = Entry(pool, type);
        Assert.Equal((2, 2), (award.currentStar, award.numberSelected));
        Assert.Equal(expected, held);
        // compareItemList is indexed by the numeric value of the item type, and bought levels
        // count there as picks already made.
        Assert.Equal(2, pool.compareItemList[(int)type].numberSelected);

        pool.PlayerSelectItem(award, ArrowType.None);
        // Star three keeps the award in the pool; the second pick brings it to four and removes
        // it, leaving ten entries.
        Assert.Contains(award, pool.ItemList);
        pool.PlayerSelectItem(award, ArrowType.None);

        Assert.Equal(4, award.currentStar);
        Assert.DoesNotContain(award, pool.ItemList);
        Assert.Equal(10, pool.ItemList.Count);
        Assert.Equal(4, pool.compareItemList[(int)type].numberSelected);
    }

    [Fact]
    public void A_sword_award_starts_at_star_two_and_stays_at_four()
    {
        ItemManager pool = Started();
        BossItemInfo sword = Entry(pool, ItemType.Sword);
        Assert.Equal(2, sword.currentStar);

        // From star two, four picks would reach six, but the star stops at four and, unlike
        // equipment, the sword stays on offer.
        for (int i = 0; i < 4; i++) pool.PlayerSelectItem(sword, ArrowType.None);

        Assert.Equal(4, sword.currentStar);
        Assert.Contains(sword, pool.ItemList);
    }

    [Fact]
    public void A_dragon_after_a_dragon_boss_comes_at_star_two_and_the_next_at_star_one()
    {
        ItemManager pool = Started();
        pool.RandomItem();

        // The flag lasts across draws, so the dragon may turn up several offers later and still
        // come at star two.
        pool.IsBossDragon = true;
        BossItemInfo dragon = Offered(pool, ItemType.Dragon);
        Assert.Equal((2, 29, "Item9"), (dragon.currentStar, dragon.LocalizeID, dragon.icon!.Name));

        // Taking an award clears the flag, whichever kind it is; drawing alone does not.
        pool.PlayerSelectItem(pool.RandomItemList[0], ArrowType.None);
        Assert.False(pool.IsBossDragon);
        dragon = Offered(pool, ItemType.Dragon);
        Assert.Equal((1, 28, "Item8"), (dragon.currentStar, dragon.LocalizeID, dragon.icon!.Name));
    }

    [Fact]
    public void The_bow_colour_picked_first_styles_later_arrow_and_sword_offers()
    {
        ItemManager pool = Started();
        pool.PlayerSelectItem(pool.RandomItem()[2], ArrowType.ArrowRed);

        Assert.Equal(ArrowType.ArrowRed, pool.arrowType);
        BossItemInfo arrow = Offered(pool, ItemType.Arrow);
        // The red bow had text 9 and icon ArrowRed0 at star 0, so star 1 moves both on by one.
        Assert.Equal((1, 10, "ArrowRed1"), (arrow.currentStar, arrow.LocalizeID, arrow.icon!.Name));
        BossItemInfo sword = Offered(pool, ItemType.Sword);
        Assert.Equal((24, "SwordRed2"), (sword.LocalizeID, sword.icon!.Name));
    }

    [Theory]
    [InlineData(2, 12)]
    [InlineData(0, 13)]
    [InlineData(1, 14)]
    public void The_eighth_arrow_award_unlocks_the_achievement_of_the_bow_colour(int slot, int achievement)
    {
        ItemManager pool = Started();
        ArrowType colour = slot switch { 0 => ArrowType.ArrowBlue, 1 => ArrowType.ArrowPurple, _ => ArrowType.ArrowRed };
        // The bow is the first of the eight arrow awards and the pick that carries the colour;
        // later picks pass None.
        pool.PlayerSelectItem(pool.RandomItem()[slot], colour);
        BossItemInfo arrow = Entry(pool, ItemType.Arrow);

        // One bow and six arrows make seven, one short of the unlock.
        for (int i = 0; i < 6; i++) pool.PlayerSelectItem(arrow, ArrowType.None);
        Assert.DoesNotContain(achievement, Unlocked);
        pool.PlayerSelectItem(arrow, ArrowType.None);

        Assert.Contains(achievement, Unlocked);
        Assert.Equal(8, pool.compareItemList[(int)ItemType.Arrow].numberSelected);
    }

    [Fact]
    public void The_final_offer_is_three_distinct_awards_and_a_pick_counts_its_kind()
    {
        ItemManager pool = Started();
        // The seven final awards have texts 54 to 60 in list order, and the E1 item type serves as
        // index into that list.
        Assert.Equal(Enumerable.Range(54, 7), pool.bossE1ItemInfos.Select(a => a.LocalizeID));
        Assert.Equal("Final3", pool.bossE1ItemInfos[(int)E1ItemType.Health].icon!.Name);

        List<BossE1ItemInfo> offer = pool.RandomE1Item();
        Assert.Equal(3, offer.Distinct().Count());
        pool.PlayerSelectE1Item(offer[1]);

        Assert.Equal(1, pool.bossE1ItemInfos.Single(a => a.e1ItemType == offer[1].e1ItemType).numberSelected);
        // The sum shows that the other six awards were left uncounted.
        Assert.Equal(1, pool.bossE1ItemInfos.Sum(a => a.numberSelected));
    }

    [Fact]
    public void Fifty_dogs_and_twenty_seven_dragons_gained_in_a_run_unlock_their_achievements_whatever_merges()
    {
        Started();
        run.Dogs.SpawnDog(49, 1, true);
        run.Dragons.SpawnDragon(26, 1, true);
        Assert.DoesNotContain(9, Unlocked);
        Assert.DoesNotContain(11, Unlocked);
        // Merging can leave fewer dogs standing than were gained, so the unlock at 50 has to rest
        // on the number gained. The next single dog, 49 + 1, reaches it, as 26 + 1 does for
        // dragons.
        Assert.True(run.Dogs.DogCount() <= 49);

        run.Dogs.SpawnDog(1, 2, true);
        run.Dragons.SpawnDragon(1, 1, true);

        Assert.Contains(9, Unlocked);
        Assert.Contains(11, Unlocked);
    }
}
