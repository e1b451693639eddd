using BenchmarkDotNet.Attributes;
using Quiverline.Engine.Testing;

namespace Quiverline.Bench;

/// <summary>One engine frame under the standard load (see <see cref="FrameLoad"/>).</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private Harness harness = null!;

    [GlobalSetup]
    public void Setup()
    {
        harness = FrameLoad.Build();
        harness.Step(2f);
    }

    [Benchmark]
    public void Frame() => harness.Frame();
}
