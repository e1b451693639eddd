/*
 * Plays a seeded run at 30 frames a second with all upgrades at their maximum until it is past
 * wave 103 in loop 2, or until the frame budget is spent. Each frame also fails the test if the
 * archer falls, and looks for the first final boss. The checks after the loop confirm that play
 * has resumed, that the boss is gone, that the track shows the next look and that the achievement
 * is unlocked.
 */
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Xunit.Abstractions;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>A whole first loop of the track, played by the autopilot from the run's start.</summary>
public sealed class FullLoopTests(ITestOutputHelper output) : IDisposable
{
    private const float FrameTime = 1f / 30f;
    private const float MostGameMinutes = 25f;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void A_strong_archer_under_the_autopilot_beats_the_first_final_boss_and_runs_on_into_the_next_loops_look()
    {
        var run = new MainSceneRun(seed: 7, autopilot: true, frameTime: FrameTime);
        GameDataManager data = GameDataManager.Instance!;
        // Every upgrade bought, and saved, before the run's first frame reads them.
        List<int> levels = data.GameData.PlayerData.Upgrade.UpgradeLevel;
        // Levels and upgrade definitions share one index, and the list is the one inside the
        // player data, so writing to it changes what SaveData stores.
        for (int id = 0; id < levels.Count; id++) levels[id] = data.GameData.UpgradesData.UpgradeDataList[id].MaxLevel;
        data.SaveData();
        GameManager game = run.Game;
        BossE1 firstFinal = null!;

        // 25 minutes of 60 seconds at 30 frames a second gives about 45,000 frames, a ceiling that
        // the loop leaves early on success.
        int frames = (int)(MostGameMinutes * 60f / FrameTime);
        for (int frame = 0; frame < frames && !(game.LoopCount == 2 && game.CurrentWave > 103); frame++)
        {
            run.Harness.Frame();
            if (frame % 3000 == 0) output.WriteLine($"frame {frame}: wave {game.CurrentWave}, loop {game.LoopCount}, hp {run.Player.HP:F0}, playing {game.IsPlayGame}, fight {game.IsAttackingWithBossE1}");
            Assert.False(game.isRevive, $"the archer fell at wave {game.CurrentWave}");
            // Keeps the first boss found, because the search returns null again once that boss is
            // inactive.
            firstFinal ??= FinalBossOn(game);
        }

        Assert.Equal(2, game.LoopCount);
        Assert.True(game.CurrentWave > 103);
        Assert.True(game.IsPlayGame && game.MapManager.CanMove && !game.IsAttackingWithBossE1);
        Assert.False(firstFinal.GameObject.ActiveSelf);
        Assert.Equal(MapType.Forest, game.MapManager.mapType);
        Assert.All(game.MapManager.mapList, s => Assert.Equal([false, false, true, false], s.mapArr.Select(l => l.ActiveSelf)));
        Assert.True(data.GameData.CheckAchievementUnlock(AchievementIds.BossDefeated));
    }

    private static BossE1 FinalBossOn(GameManager game)
    {
        foreach (Enviroment section in game.MapManager.mapList)
            foreach (BaseBoss boss in section.bossArr)
                if (boss is BossE1 final && boss.GameObject.ActiveSelf) return final;
        return null!;
    }
}
