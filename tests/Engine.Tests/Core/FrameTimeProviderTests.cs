/*
 * Checks that the runtime's TimeProvider follows game time, so timers and timestamps move with the
 * frames and not with the real clock.
 */
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class FrameTimeProviderTests
{
    [Fact]
    public void Timers_fire_on_the_frame_that_passes_them_in_game_time_whatever_the_wall_clock()
    {
        var h = new Harness(frameTime: 0.25f);
        TimeProvider time = h.Runtime.GameTime;
        var fired = new List<int>();
        using ITimer once = time.CreateTimer(_ => fired.Add(h.Runtime.Clock.FrameCount), null, TimeSpan.FromSeconds(0.6), Timeout.InfiniteTimeSpan);
        long start = time.GetTimestamp();

        h.Step(1.5f);

        // With 0.25 s frames, 0.6 s falls after frame 2 (0.5 s) and is first passed in frame 3
        // (0.75 s). The infinite period makes it fire once.
        Assert.Equal([3], fired);
        Assert.Equal(1.5, time.GetElapsedTime(start).TotalSeconds, 3);
    }
}
