/*
 * Runs fill and alpha tweens on an Image and a CanvasGroup by stepping a Harness, checking end
 * values and what a kill leaves behind.
 */
using Quiverline.Engine.Testing;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Fades_and_fills_reach_their_ends_and_a_kill_leaves_the_value_where_it_was()
    {
        var h = new Harness();
        var root = GameObject.CreateUI("canvas");
        root.AddComponent<Canvas>();
        var image = GameObject.CreateUI("bar", root.Transform).AddComponent<Image>();
        var group = root.AddComponent<CanvasGroup>();
        image.FillAmount = 0f;

        image.TweenFill(1f, 0.5f).SetEase(Ease.Linear);
        image.TweenAlpha(0f, 0.5f);
        bool completed = false;
        group.TweenAlpha(0f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // Half a second finishes both image tweens but brings the linear one-second group fade
        // only to about 0.5.
        h.Step(0.5f);
        Assert.Equal(1f, image.FillAmount, 4);
        Assert.Equal(0f, image.Color.A, 4);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);

        // Kills by target. The following full second would otherwise have finished the fade and
        // run OnComplete.
        Tweens.Kill(group);
        float frozen = group.Alpha;
        h.Step(1f);
        Assert.Equal(frozen, group.Alpha);
        Assert.False(completed);
    }
}
