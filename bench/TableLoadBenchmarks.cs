using BenchmarkDotNet.Attributes;
using Quiverline.Game.Content;

namespace Quiverline.Bench;

/// <summary>Reading and checking every game table, once per start.</summary>
[MemoryDiagnoser]
public class TableLoadBenchmarks
{
    private readonly string folder = RepositoryAssets.Tables;

    [Benchmark]
    public GameTables LoadTables() => GameTables.Load(folder);
}
