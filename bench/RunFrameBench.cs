using BenchmarkDotNet.Attributes;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>
/// One frame of the game scene under its heaviest ordinary load (see <see cref="HeavyRunLoad"/>), and
/// under that load with a boss fight on top (see <see cref="FightRunLoad"/>).
/// </summary>
[MemoryDiagnoser]
public class RunFrameBench
{
    private Harness harness = null!;

    // One scene per benchmark process: the scene services are one per thread.
    [GlobalSetup(Target = nameof(HeavyFrame))]
    public void SetupHeavy() => harness = Warm(HeavyRunLoad.Build);

    [GlobalSetup(Target = nameof(FightFrame))]
    public void SetupFight() => harness = Warm(FightRunLoad.Build);

    [Benchmark]
    public void HeavyFrame() => harness.Frame();

    [Benchmark]
    public void FightFrame() => harness.Frame();

    private static Harness Warm(Func<int, Harness> build)
    {
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "quiverline-bench", Guid.NewGuid().ToString("N")));
        GameContent.Root = Path.GetDirectoryName(RepositoryAssets.Tables)!;
        Harness built = build(1);
        built.Step(3f);
        return built;
    }
}
