/*
 * Checks the conveyor that carries the map sections: their order and waves, recycling, stopping
 * and resuming, and the changes of look and pace. coolDown is the time spent in the current step
 * and moveSpeed the length of that step, so a smaller moveSpeed means a faster track. When
 * coolDown reaches moveSpeed, the first section goes to the end of mapList with the next wave, and
 * coolDown returns to zero. Several tests write these fields directly to reach a state without
 * playing up to it.
 */
using System.Numerics;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Tests.Core.Run;

public sealed class MapConveyorTests : IDisposable
{
    private readonly RunFixture run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_start_gives_consecutive_waves_in_conveyor_order_and_the_recycled_section_re_enters_at_the_far_end()
    {
        run.Frame();

        Assert.Equal([0, 1, 2, 3], run.Map.mapList.Select(s => s.WaveID));
        // Waves 0 to 3 are already on the track, so the next section to be filled gets 4.
        Assert.Equal(4, run.Game.CurrentWaveLoadEnviroment);
        Assert.Equal(new Vector3(0f, 0f, 93.44f), run.Map.mapList[^1].startPos);
        Assert.Equal(3 * RunFixture.SlotLength, run.Map.mapList[^1].endPos.Z, 3);
        Assert.Equal(13.3f, run.Map.moveSpeed);
    }

    [Fact]
    public void A_completed_step_recycles_exactly_one_section_and_moves_none_that_frame()
    {
        run.Frame();
        // Leaves a thousandth of a second, so the next frame completes the step.
        run.Map.coolDown = run.Map.moveSpeed - 0.001f;
        Enviroment first = run.Map.mapList[0];
        Dictionary<Enviroment, Vector3> before = run.Map.mapList.ToDictionary(s => s, s => s.Transform.Position);

        run.Frame();

        Assert.Same(first, run.Map.mapList[^1]);
        Assert.Equal(4, first.WaveID);
        Assert.Equal(5, run.Game.CurrentWaveLoadEnviroment);
        Assert.Equal(0f, run.Map.coolDown);
        // This includes the recycled section: its startPos is set at once, but its Transform
        // follows a frame later.
        foreach (Enviroment section in run.Map.mapList) Assert.Equal(before[section], section.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, 93.44f), first.startPos);

        // The new step starts from its start positions on the next frame.
        run.Frame();
        Assert.True(first.Transform.Position.Z > 93f);
    }

    [Fact]
    public void A_stopped_conveyor_keeps_its_step_and_resumes_where_it_stopped()
    {
        // Two seconds lie well inside a step of 13.3, so the stop falls in the middle of it.
        run.Harness.Step(2f);
        float coolDown = run.Map.coolDown;
        Vector3 place = run.Map.mapList[0].Transform.Position;

        run.Map.StopMove(false);
        run.Harness.Step(3f);

        Assert.Equal(coolDown, run.Map.coolDown);
        Assert.Equal(place, run.Map.mapList[0].Transform.Position);
        Assert.False(run.Game.IsPlayGame);

        run.Map.ResumeMove(false, true);
        run.Frame();
        Assert.True(run.Map.coolDown > coolDown);
    }

    /// <summary>
    /// The third value is the index of the look shown in each section, the last that of the sky.
    /// Dungeon has -1, which matches no index, so every sky must be off.
    /// </summary>
    [Theory]
    [InlineData(MapType.Sky, MapType.Forest, 2, 0)]
    [InlineData(MapType.Forest, MapType.Desert, 1, 0)]
    [InlineData(MapType.Desert, MapType.Dungeon, 3, -1)]
    [InlineData(MapType.Dungeon, MapType.Sky, 0, 0)]
    public void Map_types_go_round_with_their_section_look_and_sky(MapType from, MapType to, int look, int sky)
    {
        run.Frame();
        run.Map.mapType = from;

        run.Map.ChangeMapType();

        Assert.Equal(to, run.Map.mapType);
        foreach (Enviroment section in run.Map.mapList)
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == look), section.mapArr.Select(o => o.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, run.Skies.Length).Select(i => i == sky), run.Skies.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void A_speed_step_on_foot_only_uses_up_its_row_and_riding_takes_the_row_velocity()
    {
        run.Frame();
        // On foot the row counter moves to 0 but the pace stays, so that row's velocity is never
        // applied; the next call, while riding, uses row 1.
        run.Map.AddVerticalSpeed();
        Assert.Equal(0, run.Map.currentVerticalSpeedScore);
        Assert.Equal(13.3f, run.Map.moveSpeed);

        run.Player.TakeSwordFly();
        run.Map.AddVerticalSpeed();
        // The row holds a velocity, and 20 divided by it gives the step length.
        Assert.Equal(20f / run.Tables.ScoreAddVerticalSpeed.ScoreAdd[1].Velocity, run.Map.moveSpeed);
    }

    [Fact]
    public void The_first_boss_chest_pace_keeps_the_sections_place_in_their_step()
    {
        run.Frame();
        // Half of 13.3. After the pace changes to 6.3897, coolDown must be half of that, 3.19485,
        // or the sections would jump.
        run.Map.coolDown = 6.65f;

        run.Map.TakeFirsrChess();

        Assert.Equal(6.3897f, run.Map.moveSpeed);
        Assert.Equal(3.19485f, run.Map.coolDown, 4);
    }

    [Theory]
    [InlineData(0, 13.3f)]
    [InlineData(1, 6.65f)]
    [InlineData(2, 13.3f)]
    public void Only_sword_riding_at_level_one_halves_the_start_pace(int level, float pace)
    {
        // Set before the first frame, which fixes the start pace. Level 2 also owns the flying
        // sword but starts at the full 13.3.
        run.Upgrades[4] = level;

        run.Frame();

        Assert.Equal(pace, run.Map.moveSpeed, 4);
        Assert.Equal(level > 0, run.Player.OwnerFlyingSword());
    }

    [Fact]
    public void Double_enemy_adds_one_enemy_to_each_section_still_ahead()
    {
        run.Frame();
        // Two calls bring the run to wave 2, so only sections with a higher WaveID count as ahead.
        run.Game.NextWave(false);
        run.Game.NextWave(false);
        int[] before = run.Map.mapList.Select(s => run.ActiveEnemies(s).Count()).ToArray();

        run.Game.DoubleEnemy();

        int[] after = run.Map.mapList.Select(s => run.ActiveEnemies(s).Count()).ToArray();
        for (int i = 0; i < before.Length; i++)
        {
            // A section holds at most four enemies, so a full one stays as it is.
            int expected = run.Map.mapList[i].WaveID > 2 ? Math.Min(before[i] + 1, 4) : before[i];
            Assert.Equal(expected, after[i]);
        }
    }
}
