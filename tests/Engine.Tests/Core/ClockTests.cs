/*
 * Starts the clocks at zero, at 2^20 s and at about a century, then checks that a further second
 * of frames is still counted to four decimals and fires a timer once.
 */
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class ClockTests
{
    [Theory]
    [InlineData(0d)]
    [InlineData(1048576d)] // 2^20 s: a float sum of 1/60 s frames stopped at 2^19 s
    [InlineData(3.2e9)] // a century
    public void The_clocks_keep_time_at_any_length_of_session(double sessionSeconds)
    {
        var h = new Harness();
        h.SetElapsed(sessionSeconds, sessionSeconds);
        TimeProvider gameTime = h.Runtime.GameTime;
        h.Frame();
        long start = gameTime.GetTimestamp();
        int timerFired = 0;
        using ITimer timer = gameTime.CreateTimer(_ => timerFired++, null, TimeSpan.FromSeconds(0.5), Timeout.InfiniteTimeSpan);

        h.Step(1f);

        // One Frame and the 60 frames of Step(1f) add 61/60 s; the timestamp follows that first
        // frame, so game time measures 1 s.
        Assert.Equal(sessionSeconds + 61 / 60.0, h.Runtime.Clock.UnscaledTime, 4);
        Assert.Equal(sessionSeconds + 61 / 60.0, h.Runtime.Clock.TimeSinceStart, 4);
        Assert.Equal(1.0, gameTime.GetElapsedTime(start).TotalSeconds, 4);
        Assert.Equal(1, timerFired);
    }
}
