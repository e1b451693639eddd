/*
 * Checks two components that vary the scenery, on objects built by hand in a seeded harness: one
 * shows a random part of a set of trees, the other one model out of several. The scatter is
 * started by calling RandomObs, while the model is already chosen when Build returns.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Tests.Core.Run;

public sealed class DecorationTests
{
    [Theory]
    [InlineData(2, 4)]
    [InlineData(9, 12)]
    public void Scattering_shows_a_drawn_number_of_distinct_objects_and_moves_the_rest_aside(int min, int max)
    {
        var harness = new Harness(seed: 4);
        RandomObsPos scatter = null!;
        GameObject[] trees = [];
        harness.Build(() =>
        {
            trees = Enumerable.Range(0, 6).Select(i => new GameObject("Tree" + i)).ToArray();
            scatter = new GameObject("Decor").AddComponent<RandomObsPos>(r =>
            {
                r.tree = trees;
                (r.minTree, r.maxTree, r.leftPos, r.rightPos, r.minZPos, r.maxZPos) = (min, max, -5f, 5f, -8, 8);
            });
        });

        scatter.RandomObs();

        int shown = trees.Count(t => t.ActiveSelf);
        // The upper limit is exclusive and the number of trees caps both ends: 2 and 4 allow two
        // or three trees, while 9 and 12 must show all six.
        Assert.InRange(shown, Math.Min(min, 6), Math.Min(max - 1, 6));
        Assert.Equal(scatter.randomTreeList.Count, scatter.randomTreeList.Distinct().Count());
        // Hidden trees are parked at the left or right edge, here X -5 or 5.
        Assert.All(trees.Where(t => !t.ActiveSelf), t => Assert.Contains(t.Transform.LocalPosition.X, new[] { -5f, 5f }));
    }

    [Fact]
    public void A_switched_on_object_shows_exactly_one_of_its_models()
    {
        var harness = new Harness(seed: 2);
        GameObject[] models = [];
        harness.Build(() =>
        {
            var holder = new GameObject("Holder");
            models = Enumerable.Range(0, 3).Select(i => GameObject.Create("Model" + i, holder.Transform)).ToArray();
            holder.AddComponent<AutoSelectModel>(a => a.allModel = models);
        });

        Assert.Single(models, m => m.ActiveSelf);
    }
}
