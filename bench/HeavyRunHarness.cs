using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;
using Quiverline.Game.Scenes;

namespace Quiverline.Bench;

/// <summary>The heavy run load of the run frame benchmarks, over a throwaway data folder and the repository's tables.</summary>
internal static class HeavyRunHarness
{
    public static Harness Build(int scale, float warmSeconds)
    {
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "quiverline-bench", Guid.NewGuid().ToString("N")));
        GameContent.Root = Path.GetDirectoryName(RepositoryAssets.Tables)!;
        Harness harness = HeavyRunLoad.Build(scale: scale);
        harness.Step(warmSeconds);
        return harness;
    }
}
