/*
 * Tests what the player collects on a track section: boosters, of which one per section can be
 * taken, and chests dropped from a fixed set. The constructor loads the texts and runs a frame
 * before taking the section, since booster labels need the texts and the section must have
 * started.
 */
using Quiverline.Engine;
using Quiverline.Game.Content;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Core.Run;

public sealed class PickupTests : IDisposable
{
    private readonly RunFixture run = new();
    private readonly Enviroment section;

    public PickupTests()
    {
        GameContent.LoadTexts(run.Harness.Runtime.Localization);
        run.Frame();
        section = run.Map.mapList[2];
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Both factors are exact in binary, so the cuts are true halves: 12.5 goes down to 12 and 37.5
    /// up to 38, the even neighbour each time.
    /// </summary>
    [Theory]
    [InlineData(0.875f, "-12%")]
    [InlineData(0.625f, "-38%")]
    public void A_sword_cooldown_booster_shows_the_cut_in_whole_percent_rounded_to_even(float factor, string shown)
    {
        Booster booster = section.boosterArr[0];

        booster.LoadInfo("", "Blue", ChoiceIds.SwordCooldown, factor);

        Assert.Contains(shown, booster.txtInfo.Text);
        Assert.Equal(factor, booster.Value);
        Assert.Equal(Color.Blue, booster.txtInfo.Color);
    }

    [Fact]
    public void A_health_booster_counts_in_the_archer_wave_and_an_unknown_colour_keeps_the_label_colour()
    {
        Booster booster = section.boosterArr[0];
        booster.txtInfo.Color = Color.Black;
        // Six markers lead to wave index 6, whose archer health multiplies the booster's 2.
        for (int i = 0; i < 6; i++) run.Game.NextWave(false);

        booster.LoadInfo("", "Purple", ChoiceIds.Health, 2f);

        Assert.Equal(2f * run.Tables.WaveData.ArrowWaveData[6].health, booster.Value);
        Assert.Equal(Color.Black, booster.txtInfo.Color);
    }

    [Fact]
    public void Only_the_first_booster_of_a_section_is_taken()
    {
        section.boosterArr[0].TakeBooster();
        // The section has already given its booster, so this call must do nothing and leave the
        // second one visible.
        section.boosterArr[1].TakeBooster();

        Assert.False(section.boosterArr[0].GameObject.ActiveSelf);
        Assert.True(section.boosterArr[1].GameObject.ActiveSelf);
        Assert.True(section.tookBooster);
    }

    [Fact]
    public void Chests_drop_from_the_pool_at_chest_height_until_it_is_empty_and_a_refill_clears_them()
    {
        for (int i = 0; i < 4; i++) section.SpawnChess(new System.Numerics.Vector3(1f, 3f, 20f + i));

        Assert.All(section.chessArr, c => Assert.True(c.GameObject.ActiveSelf));
        // Height 3 is replaced by 0.5, while x and z stay as given.
        Assert.Equal(new System.Numerics.Vector3(1f, 0.5f, 20f), section.chessArr[0].Transform.Position);
        // Chest awards must come from the first eleven rows of the table.
        var rows = run.Tables.MobChessData.MobChessDataList.Take(11).ToList();
        Assert.All(section.chessArr, c => Assert.Contains(rows, r => r.ID == c.ID));

        section.ResetWave(run.Game.CurrentWaveLoadEnviroment, false);
        Assert.All(section.chessArr, c => Assert.False(c.GameObject.ActiveSelf));
    }
}
