/*
 * Warms up the FrameLoad scene for two seconds, so that lists are grown and code is compiled, then
 * requires another second of frames to allocate no bytes on this thread.
 */
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class SteadyStateTests
{
    [Fact]
    public void A_busy_frame_allocates_nothing_once_warm()
    {
        Harness h = FrameLoad.Build();
        h.Step(2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
