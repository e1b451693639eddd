/*
 * Checks how a map section is filled for its wave: enemies, obstacles, wave marker, the extra
 * enemy of the double-enemy mode and the first-choice boosters. Tests describe the waves through a
 * small table, let RunFixture run one frame to build the sections, and then read them from the
 * map's list, whose index equals the wave number until the map advances. Double-enemy tests also
 * depend on order, since the mode flag stays set until the waves that use it up have appeared.
 */
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Core.Run;

public sealed class WaveSectionTests
{
    /// <summary>
    /// Wave i gets the i-th number given, or 2 enemies once the numbers run out. Health is 10 + i,
    /// so an enemy's HP tells which wave's row it was filled from: 12 means wave 2.
    /// </summary>
    private static List<WaveDataElement> Waves(params int[] mobs) =>
        Enumerable.Range(0, 200).Select(i => new WaveDataElement
        {
            waveID = i,
            mobNumber = i < mobs.Length ? mobs[i] : 2,
            hpMob = 10 + i,
            health = 5,
            Gold = i,
        }).ToList();

    [Fact]
    public void The_first_enemies_take_part_as_many_as_the_wave_asks_on_distinct_spawn_points_and_lanes()
    {
        using var run = new RunFixture(waves: Waves(0, 9, 2));

        run.Frame();

        Enviroment wave0 = run.Map.mapList[0], wave1 = run.Map.mapList[1], wave2 = run.Map.mapList[2];
        Assert.Empty(run.ActiveEnemies(wave0));
        // The wave asks for 9 enemies, but the section holds only 4, so the request is capped
        // rather than failing.
        Assert.Equal(4, run.ActiveEnemies(wave1).Count());
        Assert.Equal([true, true, false, false], wave2.obstacleArr.Select(e => e.GameObject.ActiveSelf));
        Assert.All(run.ActiveEnemies(wave2), e => Assert.Equal(12f, e.HP));
        foreach (Enviroment section in run.Map.mapList)
        {
            var taken = section.enemySpawnPointArr.Where(p => p.isContainsEnemy).Select(p => p.Transform.LocalPosition.Z).ToList();
            Assert.Equal(run.ActiveEnemies(section).Count(), taken.Count);
            // Both lists are sorted because enemies and spawn points need not be in the same
            // order. Equal lists mean that each active enemy stands at the depth of one taken
            // point.
            Assert.Equal(taken.OrderBy(z => z), run.ActiveEnemies(section).Select(e => e.Transform.LocalPosition.Z).OrderBy(z => z));
            Assert.All(run.ActiveEnemies(section), e => Assert.Contains(e.Transform.LocalPosition.X, new[] { -1.5f, 1.5f }));
        }
    }

    [Fact]
    public void Only_the_section_of_wave_zero_has_no_wave_marker()
    {
        using var run = new RunFixture();

        run.Frame();

        Assert.Equal([false, true, true, true], run.Map.mapList.Select(s => s.checkNextWave.ActiveSelf));
    }

    [Fact]
    public void The_double_enemy_upgrade_adds_one_enemy_to_waves_three_to_seven()
    {
        using var run = new RunFixture(sections: 10, waves: Waves(0, 1, 1, 1, 1, 1, 1, 1, 1, 1));
        run.Upgrades[5] = 1;

        run.Frame();

        // Waves 3 to 7 go from 1 enemy to 2, their neighbours keep 1, and the mode is already off
        // once those sections are built.
        Assert.Equal([0, 1, 1, 2, 2, 2, 2, 2, 1, 1], run.Map.mapList.Select(s => run.ActiveEnemies(s).Count()));
        Assert.False(run.Game.IsDoubleEnemy);
    }

    [Fact]
    public void An_extra_enemy_on_a_full_section_changes_nothing_and_keeps_the_mode()
    {
        var waves = Waves(4, 4, 4, 4);
        waves[0].bossType = "N1";
        using var run = new RunFixture(waves: waves);
        run.Frame();
        run.Game.IsDoubleEnemy = true;

        // All 4 places are taken, so there is nowhere to put the extra enemy. The mode must
        // survive this, or the player would lose the bonus without getting an enemy.
        run.Map.mapList[0].X2Enemy(waves[0]);

        Assert.Equal(4, run.ActiveEnemies(run.Map.mapList[0]).Count());
        Assert.True(run.Game.IsDoubleEnemy);
    }

    [Fact]
    public void The_mode_ends_once_a_boss_wave_has_its_extra_enemy()
    {
        var waves = Waves(0, 1, 1, 1, 1, 1, 1);
        waves[5].bossType = "N2";
        using var run = new RunFixture(waves: waves);
        run.Frame();

        run.Game.DoubleEnemy();
        Assert.True(run.Game.IsDoubleEnemy);
        // Raising the cooldown to the move speed makes the next frame bring a new section. The
        // fixture starts with waves 0 to 3, so the first forced step adds wave 4 and the second
        // adds boss wave 5.
        run.Map.coolDown = run.Map.moveSpeed;
        run.Frame();
        Assert.Equal(4, run.Map.mapList[^1].WaveID);
        Assert.True(run.Game.IsDoubleEnemy);
        run.Map.coolDown = run.Map.moveSpeed;
        run.Frame();

        Assert.Equal(5, run.Map.mapList[^1].WaveID);
        Assert.Equal(2, run.ActiveEnemies(run.Map.mapList[^1]).Count());
        Assert.False(run.Game.IsDoubleEnemy);
    }

    [Fact]
    public void The_first_choice_bonus_makes_every_wave_one_booster_rare_and_red_then_is_spent_and_saved()
    {
        using var run = new RunFixture();
        run.Data.GameData.PlayerData.MainProgress.IsBonusFirstChoice = true;

        run.Frame();

        Enviroment wave1 = run.Map.mapList[1];
        var rows = run.Tables.FirstChessData.FirstChessDataList;
        Assert.All(wave1.boosterArr, b =>
        {
            FirstChessDataElement row = rows.First(r => r.ID == b.ID);
            // Health boosters are worth five times their three-star table value, while the others
            // use it unchanged.
            float expected = b.ID == ChoiceIds.Health ? row.threeStarValue * 5 : row.threeStarValue;
            Assert.Equal(expected, b.Value);
            Assert.Equal(Quiverline.Engine.Color.Red, b.txtInfo.Color);
        });
        Assert.False(run.Data.GameData.PlayerData.MainProgress.IsBonusFirstChoice);
        // The flag is looked up in the save file too, because a bonus cleared only in memory would
        // come back at the next start.
        Assert.Contains("\"IsBonusFirstChoice\":false", File.ReadAllText(Path.Combine(Quiverline.Engine.Storage.DataFolder.Path, "company.game")));
    }
}
