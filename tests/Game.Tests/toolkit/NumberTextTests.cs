/*
 * Pins how numbers become text: six significant digits in the selected language for the player,
 * one decimal with a point for logs, short K, M and B forms, event names and an offer label. Where
 * the language matters, a test creates the Harness, loads the game's texts and selects a language
 * before it formats anything. Several inputs carry float error, which must not reach the text.
 */
using Quiverline.Engine.Localization;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;
using TarnCore;

namespace Quiverline.Game.Tests.Toolkit;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(2.9999971f, "en", "3", "3")]
    [InlineData(15.000001f, "en", "15", "15")]
    [InlineData(12.5f, "en", "12.5", "12.5")]
    [InlineData(12.5f, "de", "12,5", "12.5")]
    [InlineData(0.0075f * 100f, "en", "0.75", "0.8")]
    [InlineData(5.25f, "fr", "5,25", "5.3")]
    [InlineData(-0.0000004f, "en", "0", "0")]
    [InlineData(-7.25f, "es", "-7,25", "-7.3")]
    [InlineData(123456.7f, "de", "123457", "123456.7")]
    [InlineData(float.NaN, "en", "0", "0")]
    public void Numbers_show_six_significant_digits_in_the_language_and_log_one_decimal_with_a_point(float value, string language, string shown, string logged)
    {
        var h = new Harness();
        GameContent.LoadTexts(h.Runtime.Localization);
        Localization.Select(language);

        // 123456.7 has seven significant digits, so it is shown as 123457, while the log keeps its
        // decimal. NaN and a tiny negative value both become a plain 0 without a minus sign.
        Assert.Equal(shown, NumberText.Shown(value));
        Assert.Equal(logged, NumberText.Logged(value));
    }

    [Theory]
    [InlineData(1_500f, "en", "1.5K")]
    [InlineData(1_500f, "de", "1,5K")]
    [InlineData(1_234_567f, "fr", "1,23M")]
    [InlineData(999.96f, "en", "999.96")]
    public void The_short_number_format_uses_the_language_decimal_mark(float value, string language, string expected)
    {
        var h = new Harness();
        GameContent.LoadTexts(h.Runtime.Localization);
        Localization.Select(language);

        // 999.96 is below 1000, so it is neither shortened nor rounded up to 1K.
        Assert.Equal(expected, Utils.ConvertMoneyToString(value));
    }

    [Theory]
    [InlineData(long.MinValue, "-9223372000B")]
    [InlineData(long.MaxValue, "9223372000B")]
    [InlineData(-1_234_567_890_123, "-1234.6B")]
    public void The_short_money_text_takes_every_64_bit_value(long num, string expected)
    {
        _ = new Harness();
        // long.MinValue is a case of its own because its negation does not fit in a long.
        Assert.Equal(expected, TarnGame.ConvertLongNumToMoneyText(num, 1));
    }

    [Theory]
    [InlineData(7, 0.85f, "choose_option_scooldown_stat_15")]
    [InlineData(7, 0.97f, "choose_option_scooldown_stat_3")]
    [InlineData(1, 1.1f, "choose_option_adamage_stat_1.1")]
    public void Offer_event_names_carry_no_float_error(int id, float value, string expected)
    {
        var h = new Harness();
        GameContent.LoadTexts(h.Runtime.Localization);
        // German uses a decimal comma, so the point expected in 1.1 shows that event names ignore
        // the language.
        Localization.Select("de");

        // A cooldown factor is reported as the percentage it takes off: 0.85 gives (1 - 0.85) *
        // 100 = 15.
        Assert.Equal(expected, PlayerInfo.ChoiceEventName(id, value, 0));
    }

    [Fact]
    public void An_offer_label_shows_a_cooldown_of_three_percent_as_three()
    {
        var h = new Harness();
        GameContent.LoadTexts(h.Runtime.Localization);
        var label = new OfferLabel();

        // In floats this comes to about 2.9999971, so cutting off the fraction would show 2.
        label.Show(ChoiceIds.SwordCooldown, (1f - 0.97f) * 100f);

        Assert.Equal("Sword Cooldown -3%", label.Text.Value);
    }
}
