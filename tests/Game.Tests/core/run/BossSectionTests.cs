/*
 * Tests RecycleBoss on one section of a full main scene run. A wave's boss code, together with
 * whether the player rides and which bow was picked, decides which boss object is active and
 * receives the wave's health and damage. Each test runs one frame first so that the scene has
 * started, then refills the section and reads its boss array.
 */
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Tests.Scenes;

namespace Quiverline.Game.Tests.Core.Run;

/// <summary>Which boss object a section's refill shows for the wave's boss code.</summary>
public sealed class BossSectionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the environment is in place before the run is
    /// created and is disposed after it.
    /// </summary>
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// N1 has two outcomes: a rider without a bow meets BOSSPICKARROW, while a picked bow or a
    /// player on foot gives BOOSIDLE. Code 0 shows no boss.
    /// </summary>
    [Theory]
    [InlineData("0", true, ArrowType.None, null)]
    [InlineData("N1", true, ArrowType.None, BossType.BOSSPICKARROW)]
    [InlineData("N1", true, ArrowType.ArrowRed, BossType.BOOSIDLE)]
    [InlineData("N1", false, ArrowType.None, BossType.BOOSIDLE)]
    [InlineData("N2", true, ArrowType.None, BossType.BOSSSWARD)]
    [InlineData("N3", true, ArrowType.None, BossType.DRAGON)]
    [InlineData("E1", true, ArrowType.None, BossType.BOSSE1)]
    public void The_wave_code_shows_its_boss_with_the_waves_health_and_damage_and_hides_the_others(string code, bool riding, ArrowType bow, BossType? shown)
    {
        var run = new MainSceneRun(seed: 2);
        run.Harness.Frame();
        Enviroment section = run.Map.mapList[1];
        if (riding) run.Player.TakeSwordFly();
        run.Game.ItemManager.arrowTypePicked = bow;

        section.RecycleBoss(new WaveDataElement { bossType = code, hpBoss = 640f, attackBoss = 33f });

        BaseBoss[] on = section.bossArr.Where(b => b.GameObject.ActiveSelf).ToArray();
        Assert.Equal(shown is null ? [] : new[] { shown.Value }, on.Select(b => b.BossType));
        Assert.All(on, b => Assert.Equal((640f, 33f, "640"), (b.HP, b.damage, b.hpTxt!.Text)));
        Assert.Equal(code == "E1", section.IsContainsBossE1);
    }

    [Fact]
    public void An_unknown_boss_code_leaves_the_bosses_as_they_are()
    {
        var run = new MainSceneRun(seed: 2);
        run.Harness.Frame();
        Enviroment section = run.Map.mapList[1];
        section.RecycleBoss(new WaveDataElement { bossType = "N2", hpBoss = 50f });

        // The unknown code must not pass its health on either: the sword boss keeps 50 and does
        // not take 90.
        section.RecycleBoss(new WaveDataElement { bossType = "X9", hpBoss = 90f });

        BaseBoss sword = section.bossArr.Single(b => b.GameObject.ActiveSelf);
        Assert.Equal((BossType.BOSSSWARD, 50f), (sword.BossType, sword.HP));
    }
}
