/*
 * Checks that PlayerInfo turns a choice id, value and wave into the expected event name, or null
 * where no name applies, and that each row of the loaded choices table resolves to a rule carrying
 * its own id.
 */
using Quiverline.Game.Content;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Core.Player;

public class ChoiceRulesTests
{
    /// <summary>
    /// The figure can differ from the raw value: health 8 at wave 13 is logged as 2, and 0.5
    /// becomes z5.
    /// </summary>
    [Theory]
    [InlineData(ChoiceIds.ArrowFrequency, 3f, 40, "choose_option_afrequnecy_stat_3")]
    [InlineData(ChoiceIds.Health, 8f, 13, "choose_option_health_stat_2")]
    [InlineData(ChoiceIds.Dodge, 10f, 0, "choose_option_dodge_stat_10")]
    [InlineData(ChoiceIds.SwordDamage, 2f, 0, "choose_option_sdamage_stat_2")]
    [InlineData(ChoiceIds.SwordDamage, 0.5f, 0, "choose_option_sdamage_stat_z5")]
    [InlineData(ChoiceIds.SwordDistance, 1f, 0, "choose_option_sdistance_stat_1")]
    [InlineData(ChoiceIds.Dog, 1f, 0, null)]
    [InlineData(0, 1f, 0, null)]
    public void A_taken_offer_logs_the_key_and_figure_of_its_rule(int id, float value, int wave, string? expected) =>
        Assert.Equal(expected, PlayerInfo.ChoiceEventName(id, value, wave));

    [Fact]
    public void Every_booster_row_of_the_choices_table_has_a_rule()
    {
        Assert.All(GameContent.Tables.DataChoices.DataChoice, row => Assert.Equal(row.ID, PlayerInfo.ChoiceRuleOf(row.ID)?.Id));
    }
}
