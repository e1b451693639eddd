using BenchmarkDotNet.Attributes;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>
/// One frame of the game scene under its heaviest ordinary load (see <see cref="HeavyRunLoad"/>), and
/// under that load with a boss fight on top (see <see cref="FightRunLoad"/>).
/// </summary>
[MemoryDiagnoser]
public class RunFrameBench : RunLoadBench
{
    // One scene per benchmark process: the scene services are one per thread.
    [GlobalSetup(Target = nameof(HeavyFrame))]
    public void SetupHeavy() => Warm(() => HeavyRunLoad.Build(), warmSeconds: 3f);

    [GlobalSetup(Target = nameof(HeavyFrameEveryOption))]
    public void SetupHeavyEveryOption() => Warm(() => HeavyRunLoad.Build(everyOption: true), warmSeconds: 3f);

    [GlobalSetup(Target = nameof(FightFrame))]
    public void SetupFight() => Warm(() => FightRunLoad.Build(), warmSeconds: 3f);

    [Benchmark]
    public void HeavyFrame() => harness.Frame();

    [Benchmark]
    public void FightFrame() => harness.Frame();

    /// <summary>The heavy frame with the largest text, the colour-blind palette, reduced motion and the slowest game speed.</summary>
    [Benchmark]
    public void HeavyFrameEveryOption() => harness.Frame();
}
