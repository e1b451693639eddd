using BenchmarkDotNet.Attributes;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;

namespace Quiverline.Bench;

/// <summary>A benchmark over a run load: built over a throwaway data folder and the repository's tables, warmed, and its folder removed after the launch.</summary>
public abstract class RunLoadBench
{
    private string folder = "";

    protected Harness harness = null!;

    protected void Warm(Func<Harness> build, float warmSeconds)
    {
        folder = BenchDataFolder.Use();
        GameContent.Root = Path.GetDirectoryName(RepositoryAssets.Tables)!;
        harness = build();
        harness.Step(warmSeconds);
    }

    [GlobalCleanup]
    public void RemoveFolder() => BenchDataFolder.Remove(folder);
}
