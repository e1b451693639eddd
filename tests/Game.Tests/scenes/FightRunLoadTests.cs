/*
 * Measures memory allocated by the fight scene once it has warmed up. The test builds the load,
 * steps it through the warm-up, reads the thread's allocation counter around 30 more seconds, and
 * then checks that the fight was still going.
 */
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

public sealed class FightRunLoadTests : IDisposable
{
    /// <summary>As for the heavy load: long enough for every pool to hold all it ever has out at once.</summary>
    private const float WarmSeconds = 90f;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void A_steady_fight_frame_allocates_nothing_while_the_bosses_fire_and_the_figure_swings()
    {
        Harness harness = FightRunLoad.Build();
        harness.Step(WarmSeconds);
        GameManager game = Quiverline.Engine.GameObject.FindObjectOfType<GameManager>()!;
        var pool = harness.Runtime.Pool;

        // Lookups are done before this reading, so that just the stepping is counted. The counter
        // covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.Step(30f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty result: zero allocations would prove little without bullets in
        // flight and a living boss.
        Assert.True(pool.CountActive(MainSceneBossTemplates.SwordBullet) + pool.CountActive(MainSceneBossTemplates.DragonBullet) > 0);
        BossE1 final = game.MapManager.mapList[2].bossArr.OfType<BossE1>().Single();
        Assert.Equal(E1BOSSSTATETYPE.WALK, final.bossState);
        Assert.True(final.GameObject.ActiveSelf);
    }
}
