using Quiverline.Engine;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Services.Popups;
using static Quiverline.Game.Tests.Content.Art.ColourVision;

namespace Quiverline.Game.Tests.Content.Art;

public sealed class ColourBlindPaletteTests
{
    private const double Apart = 20;

    private static readonly ColourFamily[] Families = [ColourFamily.Blue, ColourFamily.Violet, ColourFamily.Red];

    private static Color[] Bodies(bool friendly) => Families.Select(f => FamilyTones.Of(f, friendly).Base).ToArray();

    private static Color[] Glows(bool friendly) => Families.Select(f => FamilyTones.Of(f, friendly).Glow).ToArray();

    private static Color[] Numbers(bool friendly) =>
        friendly ? [.. FriendlyColours.DamageNumbers, FriendlyColours.Lifesteal] : [.. DamagePopupManagerRecipe.TextColors(), DamagePopupTemplates.LifestealColor];

    public static TheoryData<Vision> Visions => new() { Vision.Normal, Vision.Protanopia, Vision.Deuteranopia, Vision.Tritanopia };

    [Theory]
    [MemberData(nameof(Visions))]
    public void The_friendly_families_and_damage_numbers_stay_apart_under_every_colour_vision(Vision vision)
    {
        Assert.True(ClosestPair(Bodies(true), vision) >= Apart, $"family bodies {ClosestPair(Bodies(true), vision):0.0}");
        Assert.True(ClosestPair(Glows(true), vision) >= Apart, $"family glows {ClosestPair(Glows(true), vision):0.0}");
        Assert.True(ClosestPair(Numbers(true), vision) >= Apart, $"damage numbers {ClosestPair(Numbers(true), vision):0.0}");
    }

    // The cues beside colour keep their own colours in both palettes: a pet's number has a light rim where
    // every other has a black one, and a family's badge is white on a dark rim, whatever the tile under it.
    [Theory]
    [MemberData(nameof(Visions))]
    public void The_rim_of_a_pet_s_number_and_the_family_badge_stand_apart_under_every_colour_vision(Vision vision)
    {
        Assert.True(ClosestPair([DamagePopupTemplates.PetOutline, Color.Black], vision) >= Apart);
        Assert.True(ClosestPair([IconColours.White, IconPainter.Ink], vision) >= Apart);
    }

    // Where the default palette holds up: everything for normal vision, the families under tritanopia and
    // their glows under protanopia; the rest merges, which is why the friendly palette exists.
    [Theory]
    [InlineData(Vision.Normal, true, true, true)]
    [InlineData(Vision.Protanopia, false, true, false)]
    [InlineData(Vision.Deuteranopia, false, false, false)]
    [InlineData(Vision.Tritanopia, true, true, false)]
    public void The_default_palette_stays_apart_where_it_can(Vision vision, bool bodies, bool glows, bool numbers)
    {
        Assert.Equal(bodies, ClosestPair(Bodies(false), vision) >= Apart);
        Assert.Equal(glows, ClosestPair(Glows(false), vision) >= Apart);
        Assert.Equal(numbers, ClosestPair(Numbers(false), vision) >= Apart);
    }

    [Fact]
    public void The_difference_formula_gives_the_published_test_pairs()
    {
        // Sharma, Wu and Dalal (2005), pairs 1 and 17.
        Assert.Equal(2.0425, DeltaE2000((50, 2.6772, -79.7751), (50, 0, -82.7485)), 4);
        Assert.Equal(27.1492, DeltaE2000((50, 2.5, 0), (73, 25, -18)), 4);
    }
}
