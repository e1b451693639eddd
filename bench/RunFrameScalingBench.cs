using BenchmarkDotNet.Attributes;
using Quiverline.Engine.Testing;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>
/// One frame of the heavy run load multiplied <see cref="K"/> times (see <see cref="HeavyRunLoad"/>):
/// the frame should grow with the work, no faster.
/// </summary>
[MemoryDiagnoser]
public class RunFrameScalingBench
{
    private Harness harness = null!;

    [Params(1, 2, 4, 8)]
    public int K { get; set; }

    // Long enough for every pool to hold what the load keeps out at once.
    [GlobalSetup]
    public void Setup() => harness = HeavyRunHarness.Build(K, warmSeconds: 30f);

    [Benchmark]
    public void HeavyFrame() => harness.Frame();
}
