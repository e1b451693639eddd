/*
 * Checks the table that links layer names to indexes and bit masks. Define is static, so its
 * entries outlive this test and are shared with others in the same process; the names start with
 * "Test" and use indexes 12 and 13, which other tests must not define differently.
 */
using Quiverline.Engine.Physics;

namespace Quiverline.Engine.Tests.Physics;

public class LayerMaskTests
{
    [Fact]
    public void Named_layers_map_to_masks_and_bad_names_are_refused()
    {
        LayerMask.Define(12, "TestEnemy");
        LayerMask.Define(12, "TestEnemy"); // the same definition again is fine
        LayerMask.Define(13, "TestPlayer");

        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(12, LayerMask.NameToLayer("TestEnemy"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nothing"));
        Assert.Equal("TestPlayer", LayerMask.LayerToName(13));
        Assert.Equal("", LayerMask.LayerToName(40));
        // Each name contributes the bit at its index: 4096 + 8192 = 12288.
        Assert.Equal((1 << 12) | (1 << 13), LayerMask.GetMask("TestEnemy", "TestPlayer"));

        // An unknown name makes GetMask throw and name the culprit, whereas NameToLayer answers
        // -1.
        Assert.Contains("Nothing", Assert.Throws<ArgumentException>(() => LayerMask.GetMask("TestEnemy", "Nothing")).Message);
        // An index cannot take a second name, a name cannot take a second index, and the built-in
        // layer 0 cannot be renamed.
        Assert.Throws<InvalidOperationException>(() => LayerMask.Define(12, "Renamed"));
        Assert.Throws<InvalidOperationException>(() => LayerMask.Define(14, "TestEnemy"));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Define(0, "Ground"));
    }
}
