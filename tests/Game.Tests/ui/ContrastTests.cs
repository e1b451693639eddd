namespace Quiverline.Game.Tests.UI;

/// <summary>Every text on every screen reads against what is behind it: 4.5:1, or 3:1 for text of 24 pixels and above.</summary>
public sealed class ContrastTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    public static TheoryData<string> Screens() => new(ScreenTour.HomeScreens.Concat(ScreenTour.RunScreens));

    // The default window, where texts are drawn smallest.
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_of_the_screen_stands_out_from_its_background(string screen)
    {
        var tour = ScreenTour.Open(screen, 540, 960);

        List<string> faults = LayoutChecks.PoorContrast(tour.Runtime);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
