/*
 * Sweeps 3000 neighbouring pairs of floats per starting value and checks that the key changes
 * exactly when the displayed money text does, so comparing keys gives the same answer as comparing
 * texts.
 */
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Tests.Core.Run;

public sealed class ShortNumberKeyTests
{
    // The short number format reads the number format of the running game's localisation.
    public ShortNumberKeyTests() => _ = new Harness();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(990f, 1f)]
    [InlineData(1_000f, 7f)]
    [InlineData(999_000f, 7f)]
    [InlineData(1_234_000f, 1_111f)]
    [InlineData(999_000_000f, 997_777f)]
    [InlineData(1_000_000_000f, 1_234_567f)]
    [InlineData(3e38f, 1e34f)]
    public void Neighbouring_values_share_a_key_exactly_when_they_share_a_text(float start, float step)
    {
        for (int i = 0; i < 3000; i++)
        {
            // In the last row b ends near 3e38 + 3000 × 1e34 = 3.3e38, still below the float
            // maximum of about 3.4e38, so both values stay finite.
            float a = start + i * step, b = a + step;
            bool sameText = Utils.ConvertMoneyToString(a) == Utils.ConvertMoneyToString(b);
            bool sameKey = ShortNumberKey.Of(a) == ShortNumberKey.Of(b);
            Assert.True(sameText == sameKey, $"{a} and {b}: texts \"{Utils.ConvertMoneyToString(a)}\" and \"{Utils.ConvertMoneyToString(b)}\"");
        }
    }
}
