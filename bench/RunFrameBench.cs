using BenchmarkDotNet.Attributes;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>One frame of the game scene under its heaviest ordinary load (see <see cref="HeavyRunLoad"/>).</summary>
[MemoryDiagnoser]
public class RunFrameBench
{
    private Harness harness = null!;

    [GlobalSetup]
    public void Setup()
    {
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "quiverline-bench", Guid.NewGuid().ToString("N")));
        GameContent.Root = Path.GetDirectoryName(RepositoryAssets.Tables)!;
        harness = HeavyRunLoad.Build();
        harness.Step(3f);
    }

    [Benchmark]
    public void HeavyFrame() => harness.Frame();
}
