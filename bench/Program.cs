using BenchmarkDotNet.Running;

// Run with: dotnet run -c Release --project bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Quiverline.Bench.BenchMarker).Assembly).Run(args);

namespace Quiverline.Bench
{
    /// <summary>Anchor type so the switcher finds this assembly's benchmarks.</summary>
    internal static class BenchMarker { }
}
