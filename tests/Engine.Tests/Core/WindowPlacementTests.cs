namespace Quiverline.Engine.Tests.Core;

public sealed class WindowPlacementTests
{
    private static readonly RectF[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<RectF, RectF> Cases => new()
    {
        // Wholly on the first monitor: kept as it was.
        { new RectF(100, 50, 540, 960), new RectF(100, 50, 540, 960) },
        // Mostly on the second monitor, hanging off its bottom: moved up onto it.
        { new RectF(2000, 500, 540, 960), new RectF(2000, 64, 540, 960) },
        // Taller than the monitor it is on: shrunk to it.
        { new RectF(2100, 0, 540, 1400), new RectF(2100, 0, 540, 1024) },
        // On a monitor since unplugged: the middle of the first one.
        { new RectF(5000, 3000, 540, 960), new RectF(690, 60, 540, 960) },
        // Half off the left edge of the desktop: pushed back on.
        { new RectF(-300, 100, 540, 960), new RectF(0, 100, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_ends_wholly_on_a_monitor_that_exists(RectF remembered, RectF expected)
    {
        Assert.Equal(expected, WindowPlacement.OntoMonitor(remembered, TwoMonitors));
    }
}
