using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Tests.Core;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>
/// Long headless runs under the autopilot, played as the simulator plays them: nothing throws, nothing
/// leaks, the run's counters only rise, and no run stalls (the wave keeps rising or the run ends).
/// </summary>
public sealed class SoakTests : IDisposable
{
    private const int Seeds = 32;
    private const float GameMinutes = 10f;
    private const float FrameTime = HeadlessSession.FrameSeconds;

    /// <summary>An unfinished run that reaches no new wave for this long has stalled (the final fight included).</summary>
    private const float StallSeconds = 120f;

    /// <summary>More live arrows than this means copies are not coming back to the pool.</summary>
    private const int MostLiveArrows = 400;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void Autopilot_runs_of_ten_minutes_on_many_seeds_keep_the_run_consistent_and_never_stall()
    {
        SoundBank bank = PersistentServices.LoadSoundBank();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var threads = new List<Thread>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            int s = seed;
            var thread = new Thread(() =>
            {
                try
                {
                    DataFolder.UseOnThisThread(env.PathOf("seed-" + s));
                    Soak(s, bank);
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

    private static void Soak(int seed, SoundBank bank)
    {
        int frames = (int)(GameMinutes * 60f / FrameTime);
        (HeadlessSession session, GameManager game, TestRecord record) = Start(seed, bank);
        var last = new Snapshot();
        int lastWaveFrame = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            session.Frame();
            if (record.Saves > 0)
            {
                // The run ended: the next one starts from its own seed, as a player's next run would.
                (session, game, record) = Start(seed * 1000 + frame, bank);
                last = new Snapshot();
                lastWaveFrame = frame;
                continue;
            }
            var now = new Snapshot(game, record);
            if (!now.AtLeast(last)) throw new InvalidOperationException($"Counters went down at frame {frame}: {last} -> {now}");
            if (now.Wave > last.Wave) lastWaveFrame = frame;
            else if ((frame - lastWaveFrame) * FrameTime > StallSeconds)
                throw new InvalidOperationException($"The run stalled at wave {now.Wave}: no new wave and no end for {StallSeconds} s (frame {frame}).");
            last = now;
            CheckPools(session.Runtime, game, frame);
        }
    }

    private static (HeadlessSession, GameManager, TestRecord) Start(int seed, SoundBank bank)
    {
        var session = new HeadlessSession(seed, SceneIds.Main, autopilot: true, bank, rethrow: true);
        GameManager game = GameObject.FindObjectOfType<GameManager>()!;
        var record = new TestRecord();
        game.recordManager = record;
        return (session, game, record);
    }

    private static void CheckPools(Runtime runtime, GameManager game, int frame)
    {
        ObjectPool pool = runtime.Pool;
        int live = pool.CountActive(MainSceneTemplates.PlainArrow);
        if (live > MostLiveArrows) throw new InvalidOperationException($"{live} arrows in flight at frame {frame}.");
        Transform container = game.poolContainer;
        for (int i = 0; i < container.ChildCount; i++)
        {
            GameObject copy = container.GetChild(i).GameObject;
            if (!copy.ActiveSelf) continue;
            if (!pool.IsPooled(copy)) throw new InvalidOperationException($"{copy.Name} in play was not made by the pool.");
            BaseBullet? bullet = copy.GetComponent<BaseBullet>();
            if (bullet is null) continue;
            // Past its range plus one step of flight (a frame, or a physics step when that is longer), a projectile should be back in the pool.
            float range = bullet is DragonBullet ? DragonBullet.MaxLocalZ : bullet.maxDistance - 1f;
            float step = MathF.Max(FrameTime, runtime.Clock.FixedDeltaTime);
            if (copy.Transform.LocalPosition.Z > range + bullet.moveSpeed * step + 0.1f)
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
