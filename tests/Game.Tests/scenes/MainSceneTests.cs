using System.Numerics;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

public sealed class MainSceneTests : IDisposable
{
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
        Assert.True(run.Map.mapList[^1].Transform.Position.Z < 93.44f);
        Assert.All(run.Map.mapList, s => Assert.True(s.enemySpawnPointArr.Length > s.obstacleArr.Length));
        Assert.True(run.Game.IsPlayGame);
    }

    [Fact]
    public void The_archer_shoots_by_itself_and_the_run_moves_on_to_the_next_waves()
    {
        var run = new MainSceneRun(autopilot: true);

        int mostArrows = 0;
        for (int i = 0; i < 40 * 60; i++)
        {
            run.Harness.Frame();
            mostArrows = Math.Max(mostArrows, run.Harness.Runtime.Pool.CountActive(MainSceneTemplates.PlainArrow));
        }

        Assert.True(mostArrows > 0);
        Assert.True(run.Game.CurrentWave >= 2);
        Assert.True(run.Game.Score > 0);
    }
}
