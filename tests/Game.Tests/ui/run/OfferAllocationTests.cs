/*
 * Guards the award offer against garbage: once warmed up, opening and hiding it 300 times must not
 * allocate a single byte on the test's thread. An unmeasured round of the same length runs first,
 * so that one-time costs such as JIT compilation and growing lists fall outside the measurement.
 */
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

public sealed class OfferAllocationTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    // Frames run between the cycles, as in play: the engine settles its lists of enabled components there.
    [Fact]
    public void Opening_an_offer_after_the_first_allocates_nothing()
    {
        var run = new MainSceneRun();
        run.Harness.Frame();
        UIGameplay hud = run.Game.uiManager.UIGamePlay;
        hud.OpenUISelectItem(false);
        hud.allItemSelect[2].Choose();
        for (int i = 0; i < 300; i++) Reopen(run, hud);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Reopen(run, hud);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Reopen(MainSceneRun run, UIGameplay hud)
    {
        // Hides the panel directly instead of choosing an award, so the measured cycle leaves the
        // build unchanged.
        hud.OpenUISelectItem(false);
        run.Harness.Frame();
        hud.UISelectBossAward!.SetActive(false);
        run.Harness.Frame();
    }
}
