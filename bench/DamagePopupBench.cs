using BenchmarkDotNet.Attributes;
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Bench;

/// <summary>
/// Showing a damage number in steady state: the pool holds enough copies, the texts of the numbers are
/// cached and the tweens come from their pools, so the spawn and the frame that animates it allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DamagePopupBench
{
    private Harness harness = null!;
    private DamagePopupManager manager = null!;
    private Transform enemy = null!;
    private int hit;

    [GlobalSetup]
    public void Setup()
    {
        harness = new Harness();
        harness.Runtime.MakeCurrent();
        enemy = new GameObject("enemy").Transform;
        harness.Build(() => manager = DamagePopupManagerRecipe.Create(harness.Runtime));
        manager.timeLimitShopDamagePopup = 0f;
        for (int i = 0; i < 600; i++) SpawnDamageNumberAndFrame();
    }

    /// <summary>One number (values cycle through the few a weapon deals) and the frame that animates every number showing.</summary>
    [Benchmark]
    public void SpawnDamageNumberAndFrame()
    {
        hit++;
        manager.SpawnDamagePopup(enemy, 10 + hit % 32, (ColorType)(1 + hit % 4));
        harness.Frame();
    }
}
