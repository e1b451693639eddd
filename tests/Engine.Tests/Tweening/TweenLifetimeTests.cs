/*
 * Checks what happens to tweens at the edges of their life: when the thing they animate is
 * destroyed, and when many are started and finished in a row. The first test destroys a target
 * halfway through a tween and steps beyond the planned end, so a tween that outlived its target
 * would show up through its completion callback. The second runs the same workload twice, once to
 * warm up and once between two readings of the thread's allocation counter.
 */
using System.Numerics;
using Quiverline.Engine.Tweening;

namespace Quiverline.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    private sealed class Marker : Component
    {
        public float Value;
    }

    /// <summary>
    /// "transform", "parent" and "sequence child" start the same tween; they differ in which object
    /// is destroyed or in whether a sequence holds the tween.
    /// </summary>
    public static TheoryData<string> Targets() => new() { "transform", "object", "component", "parent", "sequence child" };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_tween_on_a_destroyed_target_is_killed_silently(string destroyed)
    {
        var f = new TweenFixture();
        var child = GameObject.Create("Child", f.Transform);
        Marker marker = child.AddComponent<Marker>();
        bool completed = false, killed = false;
        // The getter and setter given for "object" do not mention the child, so SetTarget is the
        // one link through which its destruction can reach the tween.
        Tween tween = destroyed switch
        {
            "transform" or "parent" => child.Transform.TweenLocalPositionX(5f, 1f),
            "object" => Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(child),
            "component" => Tweens.To(() => marker.Value, v => marker.Value = v, 1f, 1f).SetTarget(marker),
            _ => child.Transform.TweenLocalPositionX(5f, 1f),
        };
        // Behind the 0.25 s interval the nested tween has run 0.25 s when the target is destroyed
        // at 0.5 s, so it too is caught midway.
        if (destroyed == "sequence child") Tweens.Sequence().AppendInterval(0.25f).Append(tween);
        tween.OnComplete(() => completed = true).OnKill(() => killed = true);
        f.Step(0.5f);

        // In the component case the child itself lives on, and in the parent case it goes down
        // with the fixture's object.
        if (destroyed == "component") GameObject.Destroy(marker);
        else GameObject.Destroy(destroyed == "parent" ? f.Object : child);
        // At most 0.75 s of tweening was left, so a surviving tween would have completed within
        // this step.
        f.Step(1.5f);

        Assert.False(completed);
        Assert.True(killed);
        Assert.False(Tweens.IsTweening(child.Transform));
    }

    [Fact]
    public void Starting_and_running_tweens_in_steady_state_allocates_nothing()
    {
        var f = new TweenFixture();
        var targets = new Transform[8];
        for (int i = 0; i < targets.Length; i++) targets[i] = new GameObject($"T{i}").Transform;
        int completions = 0;
        // The delegate and the path array are built once and reused, because creating them on each
        // call would allocate and spoil the measurement.
        Action onComplete = () => completions++;
        var path = new[] { new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 1f, 0f) };
        f.Runtime.Tweens.SetCapacity(64, 8);

        void StartSome(int frame)
        {
            // With 8 targets a transform gets new tweens every 8 frames, which is 1 s, after its
            // earlier ones of at most 0.5 s have run out.
            Transform t = targets[frame % targets.Length];
            t.TweenPosition(new Vector3(frame, 0f, 0f), 0.5f).SetEase(Ease.OutBack).OnComplete(onComplete);
            t.PunchScale(new Vector3(0.2f), 0.25f);
            t.ShakeRotation(0.25f, 10f);
            t.TweenPath(path, 0.5f, PathType.CatmullRom);
            Tweens.Sequence().Append(t.TweenLocalScale(1.1f, 0.25f)).AppendCallback(onComplete).Tween.SetLoops(2, LoopType.Yoyo);
            Tweens.DelayedCall(0.25f, onComplete, realtime: true);
        }

        // Warm-up: what is allocated on first use falls here, before the counter is read.
        for (int frame = 0; frame < 200; frame++)
        {
            StartSome(frame);
            f.Harness.Frame();
        }

        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 200; frame++)
        {
            StartSome(frame);
            f.Harness.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the tweens really ran, since a workload that did nothing would also allocate
        // nothing.
        Assert.True(completions > 0);
    }
}
