using BenchmarkDotNet.Attributes;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>
/// One frame of the heavy run load, and of the fight load, multiplied <see cref="K"/> times (see
/// <see cref="HeavyRunLoad"/> and <see cref="FightRunLoad"/>): the frame should grow with the work, no faster.
/// </summary>
[MemoryDiagnoser]
public class RunFrameScalingBench : RunLoadBench
{
    // Long enough for every pool to hold what the load keeps out at once.
    private const float WarmSeconds = 60f;

    [Params(1, 2, 4, 8, 16)]
    public int K { get; set; }

    [GlobalSetup(Target = nameof(HeavyFrame))]
    public void SetupHeavy() => Warm(() => HeavyRunLoad.Build(scale: K), WarmSeconds);

    [GlobalSetup(Target = nameof(FightFrame))]
    public void SetupFight() => Warm(() => FightRunLoad.Build(scale: K), WarmSeconds);

    [Benchmark]
    public void HeavyFrame() => harness.Frame();

    [Benchmark]
    public void FightFrame() => harness.Frame();
}
