/*
 * Checks what the awards from boss chests do to the player, the swords, the bows and the dragons.
 * Each test hands PlayerInfo an award built by hand, with a star and for ordinary bosses the slot
 * it was picked from, and compares the result with the rows of the fixture's award table. Expected
 * values come from that table where they can, so changing its numbers does not break those tests.
 * Arrow and sword awards depend on earlier picks, so their order within a test matters.
 */
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Core.Player;

public sealed class BossAwardTests : IDisposable
{
    private readonly RunFixture run = new();

    public BossAwardTests()
    {
        run.Frame();
        run.Frame();
    }

    public void Dispose() => run.Dispose();

    private ChooseAwardBoss Rows => run.Tables.BossChessData;

    private static BossItemInfo Award(ItemType type, int star) => new() { itemType = type, currentStar = star };

    [Fact]
    public void The_first_arrow_award_from_the_middle_slot_picks_purple_and_later_ones_climb_to_the_top_row()
    {
        PlayerInfo p = run.Player;
        float damage = p.BaseArrowDamage;

        // Slot 1 on the first arrow award decides the colour: purple arrows and violet swords.
        // Star 0 reads row 0 of the table but leaves the swords at star 1.
        p.TakeBossAward(Award(ItemType.Arrow, 0), 1);

        Assert.Equal(ArrowType.ArrowPurple, p.ArrowType);
        Assert.Equal(SwordType.Violet, run.Swords.swordType);
        Assert.Equal(1, run.Swords.currentStar);
        Assert.Equal(SoundFX.UpgradeWeapons2To4Star, run.Feedback.Sounds[^1]);
        Assert.Same(run.Bows[1], run.Attack.currentBow);
        Assert.Equal(damage + Rows.Arrow[0].AddArrowDamage, p.BaseArrowDamage);
        Assert.Equal(1, run.Data.GameData.PlayerData.Achievement.GetStartingAwardCount);

        // The later awards come from slot 2, yet the arrows stay purple, so only the first pick
        // sets the colour.
        for (int s = 1; s <= 4; s++) p.TakeBossAward(Award(ItemType.Arrow, s), 2);

        Assert.Equal(ArrowType.ArrowPurple, p.ArrowType);
        Assert.Equal(SoundFX.UpgradeWeapons1Star, run.Feedback.Sounds[^1]);
        Assert.Same(run.Bows[5], run.Attack.currentBow);
        // Row 3 counts twice because it is the last one reached: stars 0, 1, 2, 3 and 4 read rows
        // 0, 1, 2, 3 and 3. The damage adds up over the awards, while the rate is simply that of
        // the last row.
        float added = Rows.Arrow[0].AddArrowDamage + Rows.Arrow[1].AddArrowDamage + Rows.Arrow[2].AddArrowDamage + 2 * Rows.Arrow[3].AddArrowDamage;
        Assert.Equal(damage + added, p.BaseArrowDamage, 3);
        Assert.Equal(Rows.Arrow[3].ArrowDamageRate, p.ArrowDamageRate);
    }

    [Fact]
    public void A_sword_award_with_the_blue_bow_at_star_two_applies_row_three()
    {
        // An arrow award has to come first, since the bow it gives affects which sword row
        // applies: here star 2 reads row 3, although the swords end at star 2.
        run.Player.TakeBossAward(Award(ItemType.Arrow, 0), 0);
        int swords = run.Swords.SwordCount;
        float damage = run.Swords.swordDamage;

        run.Player.TakeBossAward(Award(ItemType.Sword, 2), 0);

        SwordUpgradeDataElement row = Rows.Sword[3];
        Assert.Equal(swords + row.swordCount, run.Swords.SwordCount);
        Assert.Equal(damage + row.swordDamage, run.Swords.swordDamage);
        Assert.Equal(2, run.Swords.currentStar);
    }

    [Fact]
    public void Equipment_awards_replace_their_stat_with_the_row_of_their_star()
    {
        PlayerInfo p = run.Player;
        // The high value set beforehand shows that the award replaces the chance and neither adds
        // to it nor keeps the better of the two.
        p.CritChance = 0.9f;

        p.TakeBossAward(Award(ItemType.Crit, 1), 0);
        p.TakeBossAward(Award(ItemType.Lifesteal, 2), 0);

        Assert.Equal((Rows.Crit[1].CritChance, Rows.Crit[1].CritDamage), (p.CritChance, p.CritDamage));
        Assert.Equal(Rows.Lifesteal[2].Value, p.Lifesteal);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_dragon_award_adds_a_dragon_of_its_star(int star, int expected)
    {
        run.Player.TakeBossAward(Award(ItemType.Dragon, star), 0);
        Assert.Equal(1, run.Dragons.FindDragonCountWithLevel(expected));
    }

    [Fact]
    public void Final_awards_double_their_stat_and_the_gold_award_adds_fifty()
    {
        PlayerInfo p = run.Player;
        float health = p.HP;
        // Gold belongs to the saved game data and not to the run, so it is read from there. It
        // grows by a fixed 50, while health and sword count double.
        int gold = run.Data.GameData.GetPlayerGold();
        int swords = run.Swords.SwordCount;

        p.TakeBossE1Award(new BossE1ItemInfo { e1ItemType = E1ItemType.Health });
        p.TakeBossE1Award(new BossE1ItemInfo { e1ItemType = E1ItemType.Gold });
        p.TakeBossE1Award(new BossE1ItemInfo { e1ItemType = E1ItemType.SwordCount });

        Assert.Equal(health * 2f, p.HP);
        Assert.Equal(gold + 50, run.Data.GameData.GetPlayerGold());
        Assert.Equal(swords * 2, run.Swords.SwordCount);
    }
}
