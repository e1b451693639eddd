using Quiverline.Engine.Testing;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

public sealed class HeavyRunLoadTests : IDisposable
{
    /// <summary>
    /// Long enough for every pool to hold as many copies as it ever has out at once and for every
    /// damage number of the load to have been shown once.
    /// </summary>
    private const float WarmSeconds = 90f;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    public void A_steady_heavy_frame_allocates_nothing_and_writes_no_save_however_many_times_the_load_and_with_every_option(int scale, bool everyOption)
    {
        Harness harness = HeavyRunLoad.Build(scale: scale, everyOption: everyOption);
        // At the slowest game speed the same game time takes longer to come by.
        harness.Step(everyOption ? WarmSeconds / 0.7f : WarmSeconds);
        GameDataManager.Instance!.WaitForPendingSave();
        DateTime savedAt = File.GetLastWriteTimeUtc(env.PathOf(GameDataManager.Instance._saveName));

        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.Step(30f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        GameDataManager.Instance.WaitForPendingSave();
        Assert.Equal(savedAt, File.GetLastWriteTimeUtc(env.PathOf(GameDataManager.Instance._saveName)));
    }
}
