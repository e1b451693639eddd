namespace Quiverline.Game.Tests.UI;

/// <summary>A screen opened over the run leaves nothing under it looking pressable: the top bar's gear is dimmed with the run and takes no press.</summary>
public sealed class ModalScreenTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData("run", true)]
    [InlineData("first offer", false)]
    [InlineData("offer without gold", false)]
    [InlineData("revive", false)]
    [InlineData("end", false)]
    [InlineData("pause", false)]
    public void The_gear_is_live_only_while_the_run_plays(string screen, bool live)
    {
        var tour = ScreenTour.Open(screen, 540, 960);

        var gear = LayoutChecks.Find(tour.Runtime, "btnSetting");
        Assert.Equal(live, gear.Interactable);
        // Dimmed or not, it is drawn the way it acts: the modal's dim lies over it.
        var covering = LayoutChecks.Widgets(tour.Runtime).FindIndex(w => w.Name is "Dim" or "UIEndGame" or "UISelectBossAward" && w.Rect.Overlaps(gear.Rect));
        Assert.Equal(live, covering < 0);
    }
}
