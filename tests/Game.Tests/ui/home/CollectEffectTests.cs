/*
 * Checks the burst of icons that flies from a start point to a target, using the pool that
 * GamePoolUI publishes. Each test builds the harness first, because the pool is reached through a
 * static Instance, then starts a burst and steps to a chosen moment. What counts is which pooled
 * icons are active and where they stand at that moment.
 */
using System.Numerics;
using Quiverline.Game.Scenes;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class CollectEffectTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void One_icon_goes_straight_up_by_the_spread_then_into_the_target_and_back_to_the_pool()
    {
        var harness = HomeFrameLoad.Build();
        ImageUIPool pool = GamePoolUI.Instance!.UIIMGPool;
        var start = new Vector3(500f, 800f, 0f);

        pool.CollectReousces(0, 1, start, new Vector3(100f, 1800f, 0f), 70f);
        var icon = pool.ItemPool[0].Single(i => i.GameObject.ActiveSelf);
        harness.Step(0.45f);
        Assert.Equal(start.X, icon.Transform.Position.X, 1);
        // With a spread of 70 the top of the rise is Y 870, and the range accepts an icon up to 5
        // units short of it.
        Assert.InRange(icon.Transform.Position.Y, start.Y + 65f, start.Y + 70f);

        harness.Step(0.6f);
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.Equal(0, pool.PlayingCount);
    }

    [Fact]
    public void Twenty_icons_ring_out_evenly_and_the_last_lands_after_one_second_ninety_five_even_with_the_game_paused()
    {
        var harness = HomeFrameLoad.Build();
        // With the scale at 0, an effect timed by scaled time would never move, so the checks
        // below hold only if it runs on unscaled time.
        harness.Runtime.Clock.TimeScale = 0f;
        ImageUIPool pool = GamePoolUI.Instance!.UIIMGPool;

        pool.CollectReousces(0, 20, new Vector3(500f, 800f, 0f), new Vector3(100f, 1800f, 0f), 70f);
        harness.Step(0.45f);
        var icons = pool.ItemPool[0].Where(i => i.GameObject.ActiveSelf).ToList();
        Assert.Equal(20, icons.Count);
        // Icon 5 of 20 is a quarter turn anticlockwise from straight up: to the left.
        Assert.InRange(icons[5].Transform.Position.X, 500f - 70f, 500f - 65f);
        Assert.Equal(800f, icons[5].Transform.Position.Y, 0);

        // This brings the total to 1.90 s, just before the last landing at 1.95 s; the next 0.1 s
        // goes past it.
        harness.Step(1.45f);
        Assert.Contains(pool.ItemPool[0], i => i.GameObject.ActiveSelf);
        harness.Step(0.1f);
        Assert.DoesNotContain(pool.ItemPool[0], i => i.GameObject.ActiveSelf);
    }
}
