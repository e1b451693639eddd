/*
 * Checks the short money text of Utils: thousands, millions and billions are divided and get K, M
 * or B without trailing zeros, 999,999 reads 1000K because the unit is chosen before rounding, and
 * -5000 stays unshortened.
 */
using Quiverline.Engine.Testing;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Tests.Toolkit;

public sealed class UtilsTests
{
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.5f, "12.5")]
    [InlineData(999f, "999")]
    [InlineData(1_000f, "1K")]
    [InlineData(1_500f, "1.5K")]
    [InlineData(999_999f, "1000K")]
    [InlineData(1_234_567f, "1.23M")]
    [InlineData(1_000_000_000f, "1B")]
    [InlineData(2_500_000_000f, "2.5B")]
    [InlineData(-5_000f, "-5000")]
    public void Money_text_is_short_with_at_most_two_fraction_digits(float value, string expected)
    {
        _ = new Harness();
        Assert.Equal(expected, Utils.ConvertMoneyToString(value));
    }
}
