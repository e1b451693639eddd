/*
 * Opens each home and run screen at each window size of ScreenTour and asks LayoutChecks which
 * pressable widgets and texts overlap the banner's rectangle. An empty list passes; an entry
 * describes the widget that is in the way.
 */
namespace Quiverline.Game.Tests.UI;

/// <summary>The banner never covers anything a player can press or must read, on any screen at any window size.</summary>
public sealed class BannerRoomTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in ScreenTour.HomeScreens.Concat(ScreenTour.RunScreens))
        {
            foreach ((int width, int height) in ScreenTour.Sizes) data.Add(screen, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_lays_out_above_the_banner(string screen, int width, int height)
    {
        var tour = ScreenTour.Open(screen, width, height);

        var banner = tour.Banner;
        // Y grows downwards, so the banner's YMax equals the window height when it sits on the
        // bottom edge.
        Assert.Equal(height, banner.YMax, 1);
        Assert.Empty(LayoutChecks.PressableMeeting(tour.Runtime, banner));
        Assert.Empty(LayoutChecks.TextsMeeting(tour.Runtime, banner));
    }
}
