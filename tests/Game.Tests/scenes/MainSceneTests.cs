/*
 * Plays the built game scene headlessly and checks its track, its collision layers, the shooting
 * and the progress through the waves. A test builds a MainSceneRun, which makes its runtime
 * current and loads the scene, so static lookups such as Physics answer for that run. Time moves
 * only when the test calls Step or Frame on the harness; afterwards the state is read from the
 * map, the game manager and the pool. The two long tests hand the controls to the autopilot and
 * sample every frame.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Tests.Core;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

public sealed class MainSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share an
    /// environment.
    /// </summary>
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void The_scene_holds_four_sections_scrolling_towards_the_archer_held_at_eleven()
    {
        var run = new MainSceneRun();

        run.Harness.Step(1f);

        Assert.Equal(MainSceneConfig.Sections, run.Map.mapList.Count);
        Assert.Equal(new Vector3(0f, 0f, 11f), run.Player.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, 93.44f), run.Map.mapList[^1].startPos);
        // The last section must have left its start at 93.44 after one second, while the archer
        // still stands at Z 11: the track moves, not the archer.
        Assert.True(run.Map.mapList[^1].Transform.Position.Z < 93.44f);
        Assert.All(run.Map.mapList, s => Assert.True(s.enemySpawnPointArr.Length > s.obstacleArr.Length));
        Assert.True(run.Game.IsPlayGame);
    }

    [Fact]
    public void The_archer_shoots_by_itself_and_the_run_moves_on_to_the_next_waves()
    {
        var run = new MainSceneRun(autopilot: true);

        int mostArrows = 0;
        // 2400 frames of 1/60 s are 40 seconds of play. The arrow count is sampled in every frame
        // because arrows go back to the pool, so a look at the end alone could find none.
        for (int i = 0; i < 40 * 60; i++)
        {
            run.Harness.Frame();
            mostArrows = Math.Max(mostArrows, run.Harness.Runtime.Pool.CountActive(MainSceneTemplates.PlainArrow));
        }

        Assert.True(mostArrows > 0);
        Assert.True(run.Game.CurrentWave >= 2);
        Assert.True(run.Game.Score > 0);
    }

    [Fact]
    public void Arrows_swords_fireballs_and_boss_bullets_are_projectiles_and_the_track_and_the_pets_reach_have_layers_of_their_own()
    {
        var run = new MainSceneRun();
        PoolTemplate[] projectiles =
        [
            MainSceneTemplates.PlainArrow, MainSceneTemplates.Sword, MainSceneTemplates.Fireball,
            MainSceneBossTemplates.SwordBullet, MainSceneBossTemplates.DragonBullet, MainSceneBossTemplates.FinalBullet,
        ];
        // The layer is read from a copy spawned by the pool, so the check covers what really flies
        // in a run.
        foreach (PoolTemplate template in projectiles)
            Assert.Equal(RunLayers.Projectile, run.Harness.Runtime.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity).Layer);
        Enviroment section = run.Map.mapList[0];
        Assert.Equal(RunLayers.TrackContent, section.checkNextWave.Layer);
        Assert.All(section.boosterArr, b => Assert.Equal(RunLayers.TrackContent, b.GameObject.Layer));
        Assert.All(section.chessArr, c => Assert.Equal(RunLayers.TrackContent, c.GameObject.Layer));
        Assert.All(section.obstacleArr, e => Assert.Equal(RunLayers.Enemy, e.GameObject.Layer));
        Assert.Equal(RunLayers.PetReach, run.Player.GetComponentInChildren<DogManager>()!.GameObject.Layer);
    }

    [Theory]
    // Every contact a handler of the run looks for still happens...
    [InlineData(RunLayers.Projectile, RunLayers.Enemy, true)]
    [InlineData(RunLayers.Projectile, 0, true)] // the archer
    [InlineData(RunLayers.PetReach, RunLayers.Enemy, true)]
    [InlineData(0, RunLayers.TrackContent, true)]
    [InlineData(0, RunLayers.Enemy, true)]
    // ...and the pairs no handler wants are never formed.
    [InlineData(RunLayers.Projectile, RunLayers.Projectile, false)]
    [InlineData(RunLayers.Projectile, RunLayers.TrackContent, false)]
    [InlineData(RunLayers.Projectile, RunLayers.PetReach, false)]
    [InlineData(RunLayers.PetReach, RunLayers.TrackContent, false)]
    public void The_run_lets_only_the_layers_meet_whose_contacts_a_handler_uses(int a, int b, bool meet)
    {
        // Only the building of the scene matters here, as the layer rules are read through the
        // static Physics class. GetIgnoreLayerCollision is true for pairs that do not meet, hence
        // the negation, and both orders are asked so that the rule must be symmetric.
        _ = new MainSceneRun();
        Assert.Equal(!meet, Physics.GetIgnoreLayerCollision(a, b));
        Assert.Equal(!meet, Physics.GetIgnoreLayerCollision(b, a));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Arrows_of_a_fresh_archer_fly_their_range_and_clear_the_first_waves(int seed)
    {
        var run = new MainSceneRun(seed, autopilot: true);
        var record = new TestRecord();
        // The record is swapped before the first frame, so the arrow damage of the whole run lands
        // in it.
        run.Game.recordManager = record;
        Transform container = run.Game.poolContainer;

        float farthest = 0f;
        int kills = 0;
        for (int i = 0; i < 40 * 60; i++)
        {
            int before = CountLiveEnemies(run);
            run.Harness.Frame();
            // Only drops in the live count add up: going from 7 to 5 adds 2, while going from 5 to
            // 9, when enemies are switched on again, adds 0. A frame with both counts just the net
            // drop.
            kills += Math.Max(0, before - CountLiveEnemies(run));
            for (int c = 0; c < container.ChildCount; c++)
            {
                Transform arrow = container.GetChild(c);
                // The container also keeps switched-off copies and other projectiles, so both are
                // filtered out. Positions are seen only between frames, which is why the check
                // below accepts 11 where an arrow turns back at 12.
                if (arrow.GameObject.ActiveSelf && arrow.GameObject.GetComponent<Arrow>() is not null) farthest = Math.Max(farthest, arrow.LocalPosition.Z);
            }
        }

        // A fresh archer's range is 13, recycled one short of it; range boosters only lengthen it.
        Assert.True(farthest >= 11f, $"arrows flew {farthest} at most");
        Assert.True(record.CurrentRecord.ArrowDamage > 0f);
        Assert.True(kills >= 3, $"{kills} enemies fell");
        Assert.True(run.Game.CurrentWave >= 2);
    }

    /// <summary>
    /// Counts enemies by their own active flag across the sections now in the map, whose list is
    /// read anew on each call.
    /// </summary>
    private static int CountLiveEnemies(MainSceneRun run)
    {
        int live = 0;
        foreach (Enviroment section in run.Map.mapList)
        {
            foreach (BaseEnemy enemy in section.obstacleArr) if (enemy.GameObject.ActiveSelf) live++;
        }
        return live;
    }
}
