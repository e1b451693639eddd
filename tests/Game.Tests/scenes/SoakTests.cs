using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Scenes;
using Quiverline.Game.Tests.Core;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>Long headless runs under the autopilot: nothing throws, nothing leaks, the run's counters only rise.</summary>
public sealed class SoakTests : IDisposable
{
    private const int Seeds = 20;
    private const float GameMinutes = 10f;
    private const float FrameTime = 1f / 30f;

    /// <summary>More live arrows than this means copies are not coming back to the pool.</summary>
    private const int MostLiveArrows = 400;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void Twenty_autopilot_runs_of_ten_minutes_keep_the_run_consistent()
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var threads = new List<Thread>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            int s = seed;
            var thread = new Thread(() =>
            {
                try
                {
                    Soak(s);
                }
                catch (Exception e)
                {
                    failures.Add($"seed {s}: {e}");
                }
            }, maxStackSize: 16 * 1024 * 1024);
            threads.Add(thread);
            thread.Start();
        }
        foreach (Thread thread in threads) thread.Join();

        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    private static void Soak(int seed)
    {
        int frames = (int)(GameMinutes * 60f / FrameTime);
        MainSceneRun run = Start(seed, out TestRecord record);
        var last = new Snapshot();
        for (int frame = 0; frame < frames; frame++)
        {
            run.Harness.Frame();
            GameManager game = run.Game;
            if (!game.IsPlayGame && game.isRevive && record.Saves == 0)
            {
                // The revive screen is a later piece: accept the offer as a player would.
                game.Revive();
            }
            if (record.Saves > 0)
            {
                run = Start(seed * 1000 + frame, out record);
                last = new Snapshot();
                continue;
            }
            var now = new Snapshot(game, record);
            if (!now.AtLeast(last)) throw new InvalidOperationException($"Counters went down at frame {frame}: {last} -> {now}");
            last = now;
            CheckPools(run, frame);
        }
    }

    private static MainSceneRun Start(int seed, out TestRecord record)
    {
        var run = new MainSceneRun(seed, autopilot: true, frameTime: FrameTime);
        record = new TestRecord();
        run.Game.recordManager = record;
        return run;
    }

    private static void CheckPools(MainSceneRun run, int frame)
    {
        ObjectPool pool = run.Harness.Runtime.Pool;
        int live = pool.CountActive(MainSceneTemplates.PlainArrow);
        if (live > MostLiveArrows) throw new InvalidOperationException($"{live} arrows in flight at frame {frame}.");
        Transform container = run.Game.poolContainer;
        for (int i = 0; i < container.ChildCount; i++)
        {
            GameObject copy = container.GetChild(i).GameObject;
            if (!copy.ActiveSelf) continue;
            if (!pool.IsPooled(copy)) throw new InvalidOperationException($"{copy.Name} in play was not made by the pool.");
            BaseBullet? bullet = copy.GetComponent<BaseBullet>();
            if (bullet is null) continue;
            // Past its range plus one frame of flight, a projectile should be back in the pool.
            float range = bullet is DragonBullet ? DragonBullet.MaxLocalZ : bullet.maxDistance - 1f;
            if (copy.Transform.LocalPosition.Z > range + bullet.moveSpeed * FrameTime + 0.1f)
                throw new InvalidOperationException($"{copy.Name} flew to z {copy.Transform.LocalPosition.Z} past its range {range} without going back to the pool.");
        }
    }

    private readonly record struct Snapshot(int Wave, int Score, float Arrow, float Sword, float Dog, float Dragon, float Impact)
    {
        public Snapshot(GameManager game, TestRecord record)
            : this(game.CurrentWave, game.Score, record.CurrentRecord.ArrowDamage, record.CurrentRecord.SwordDamage,
                record.CurrentRecord.DogDamage, record.CurrentRecord.DragonDamage, record.CurrentRecord.ImpactDamage)
        {
        }

        public bool AtLeast(Snapshot o) =>
            Wave >= o.Wave && Score >= o.Score && Arrow >= o.Arrow && Sword >= o.Sword && Dog >= o.Dog && Dragon >= o.Dragon && Impact >= o.Impact;
    }
}
