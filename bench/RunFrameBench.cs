using BenchmarkDotNet.Attributes;
using Quiverline.Engine.Testing;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>One frame of the game scene under its heaviest ordinary load (see <see cref="HeavyRunLoad"/>).</summary>
[MemoryDiagnoser]
public class RunFrameBench
{
    private Harness harness = null!;

    [GlobalSetup]
    public void Setup() => harness = HeavyRunHarness.Build(scale: 1, warmSeconds: 3f);

    [Benchmark]
    public void HeavyFrame() => harness.Frame();
}
