using BenchmarkDotNet.Attributes;
using Quiverline.Game.Content.Sound;

namespace Quiverline.Bench;

/// <summary>Start-up cost of the game's sounds: synthesising every clip, and reading them back from the cache.</summary>
[MemoryDiagnoser]
public class SoundBankBench
{
    private string cacheDirectory = "";

    [GlobalSetup]
    public void FillCache()
    {
        cacheDirectory = Directory.CreateTempSubdirectory("quiverline-sound-bench-").FullName;
        SoundBank.Load(cacheDirectory);
    }

    [GlobalCleanup]
    public void RemoveCache() => Directory.Delete(cacheDirectory, recursive: true);

    [Benchmark(Baseline = true)]
    public SoundBank SynthesiseAll() => SoundBank.Build();

    [Benchmark]
    public SoundBank LoadAllFromCache() => SoundBank.Load(cacheDirectory);
}
