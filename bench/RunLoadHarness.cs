using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;

namespace Quiverline.Bench;

/// <summary>Builds a run load for the run frame benchmarks over a throwaway data folder and the repository's tables, then warms it.</summary>
internal static class RunLoadHarness
{
    public static Harness Warm(Func<Harness> build, float warmSeconds)
    {
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "quiverline-bench", Guid.NewGuid().ToString("N")));
        GameContent.Root = Path.GetDirectoryName(RepositoryAssets.Tables)!;
        Harness harness = build();
        harness.Step(warmSeconds);
        return harness;
    }
}
