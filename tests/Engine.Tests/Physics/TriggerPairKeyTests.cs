/*
 * Checks that two integer stamps pack into one long key that ignores their order, and that the
 * key's comparer agrees with the keys and hashes them with few collisions. The first test sends
 * two pairs through TriggerPairKey.Of and then through the comparer; the second counts distinct
 * hashes over a block of small stamps.
 */
using Quiverline.Engine.Physics;

namespace Quiverline.Engine.Tests.Physics;

public class TriggerPairKeyTests
{
    [Theory]
    [InlineData(1, 2, 2, 1, true)] // either order is the same pair
    [InlineData(7, 7000, 7000, 7, true)]
    [InlineData(1, 2, 1, 3, false)]
    [InlineData(1, 6, 2, 5, false)] // the halves XOR to the same value
    [InlineData(3, 5, 5, 4, false)]
    [InlineData(int.MaxValue, 1, 1, int.MaxValue - 1, false)]
    public void Keys_match_exactly_when_the_stamps_do_in_either_order(int a, int b, int c, int d, bool same)
    {
        long first = TriggerPairKey.Of(a, b), second = TriggerPairKey.Of(c, d);
        Assert.Equal(same, first == second);
        var comparer = TriggerPairKey.Comparer.Instance;
        Assert.Equal(same, comparer.Equals(first, second));
        if (same) Assert.Equal(comparer.GetHashCode(first), comparer.GetHashCode(second));
        else Assert.NotEqual(comparer.GetHashCode(first), comparer.GetHashCode(second));
    }

    [Fact]
    public void The_keys_of_small_stamps_spread_over_nearly_as_many_hashes_as_there_are_keys()
    {
        // Every pair among 300 colliders: folding the halves with XOR gives these 44,850 keys 511 hashes.
        var hashes = new HashSet<int>();
        int keys = 0;
        for (int a = 1; a <= 300; a++)
        {
            for (int b = a + 1; b <= 300; b++)
            {
                hashes.Add(TriggerPairKey.Comparer.Instance.GetHashCode(TriggerPairKey.Of(a, b)));
                keys++;
            }
        }
        // With a < b there are 300 * 299 / 2 = 44,850 keys, so more than 44,401.5 distinct hashes
        // are needed, which leaves room for 448 collisions.
        Assert.True(hashes.Count > keys * 0.99, $"{keys} keys on {hashes.Count} hashes");
    }
}
