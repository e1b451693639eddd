/*
 * Pins down when tweens move, loop, wait, pause, complete and die, and which callbacks run on the
 * way. Each test builds a fixture with its own harness, starts tweens through transform shortcuts
 * or the static Tweens class, and steps time in amounts that are whole numbers of 1/8 s frames.
 * Values predicted part-way are compared to four decimals, while end values have to match exactly.
 * Several tests step well past the planned end, so that a tween or callback which should have
 * stopped has time to give itself away.
 */
using System.Numerics;
using Quiverline.Engine.Tweening;

namespace Quiverline.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void A_tween_reaches_its_end_exactly_then_completes_once_and_dies()
    {
        var f = new TweenFixture();
        // Counters instead of flags, so that a callback running twice would be noticed.
        int completed = 0, killed = 0;
        Tween t = f.Transform.TweenPositionX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);

        f.Step(0.5f);
        Assert.Equal(5f, f.Transform.Position.X, 4);
        Assert.True(t.IsPlaying);
        Assert.Equal(0.5f, t.Elapsed, 4);

        // Goes 0.5 s past the end: the value must stop at exactly 10 and not run on to 15.
        f.Step(1f);
        Assert.Equal(10f, f.Transform.Position.X);
        // The kill callback runs on a natural end too, not just after an explicit Kill.
        Assert.Equal((1, 1), (completed, killed));
        Assert.False(t.IsActive);
        Assert.Equal(0, f.Runtime.Tweens.ActiveCount);
    }

    /// <summary>
    /// Odd cycles run from 0 to 10 and even ones back, so 2 or 4 loops finish at 0 and 3 loops
    /// finish at 10.
    /// </summary>
    [Theory]
    [InlineData(2, 0f)]
    [InlineData(4, 0f)]
    [InlineData(3, 10f)]
    public void Yoyo_loops_end_at_the_start_after_an_even_count(int loops, float expectedEnd)
    {
        var f = new TweenFixture();
        int steps = 0;
        f.Transform.TweenPositionX(10f, 1f).SetEase(Ease.OutCubic).SetLoops(loops, LoopType.Yoyo).OnStepComplete(() => steps++);

        f.Step(1.5f);
        // A range is enough here, because under OutCubic half the time is not half the distance.
        Assert.True(f.Transform.Position.X is > 0f and < 10f, "halfway back in the second cycle");
        // Adds as many seconds as there are cycles of 1 s, so with the 1.5 s already gone each
        // case ends 1.5 s past its last cycle.
        f.Step(loops);
        Assert.Equal(expectedEnd, f.Transform.Position.X);
        // The step callback counts the last cycle as well: 3 loops give 3 calls.
        Assert.Equal(loops, steps);
    }

    /// <summary>
    /// At 2.5 s two cycles are done and the third is halfway. Restart gives half of 5, which is
    /// 2.5; Incremental keeps the earlier cycles and gives 5 + 5 + 2.5 = 12.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Incremental, 12.5f)]
    public void Restart_loops_start_over_and_incremental_loops_add_up(LoopType type, float expectedAt2_25)
    {
        var f = new TweenFixture();
        f.Transform.TweenPositionX(5f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        f.Step(2.5f);
        Assert.Equal(expectedAt2_25, f.Transform.Position.X, 4);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var f = new TweenFixture();
        bool completed = false;
        // A loop count of -1 means no end; the 20 s stepped below are 80 cycles of 0.25 s.
        Tween t = f.Transform.TweenLocalScale(2f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        f.Step(20f);
        Assert.True(t.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_the_target_is_by_then()
    {
        var f = new TweenFixture();
        f.Transform.TweenPositionX(10f, 1f).SetEase(Ease.Linear).SetDelay(1f);
        f.Step(0.5f);
        // Moves the target during the delay. The start is read when the delay ends, so the tween
        // runs from 6 to 10 and stands at 8 after half its time; a start taken at creation would
        // give 5.
        f.Transform.Position = new Vector3(6f, 0f, 0f);
        f.Step(0.5f);
        Assert.Equal(6f, f.Transform.Position.X);
        f.Step(0.5f);
        Assert.Equal(8f, f.Transform.Position.X, 4);
    }

    [Fact]
    public void At_time_scale_0_scaled_tweens_stand_still_while_realtime_tweens_and_calls_go_on()
    {
        var f = new TweenFixture();
        var other = new GameObject("Realtime").Transform;
        bool called = false;
        f.Transform.TweenPositionX(10f, 1f).SetEase(Ease.Linear);
        other.TweenPositionX(10f, 1f).SetEase(Ease.Linear).SetRealtime();
        Tweens.DelayedCall(0.5f, () => called = true, realtime: true);
        // Has counted 0.25 s of its 0.5 s when scaled time stops, so it has to be still waiting at
        // the end of the test.
        Tween scaledCall = Tweens.DelayedCall(0.5f, () => throw new InvalidOperationException("scaled call ran"));

        f.Step(0.25f);
        // From here only unscaled time runs on: the scaled tween stays at 2.5, while the realtime
        // one goes from 0.25 s to 0.75 s and reaches 7.5.
        f.Runtime.Clock.TimeScale = 0f;
        f.Step(0.5f);

        Assert.Equal(2.5f, f.Transform.Position.X, 4);
        Assert.Equal(7.5f, other.Position.X, 4);
        Assert.True(called);
        Assert.True(scaledCall.IsActive);
    }

    [Fact]
    public void Kill_without_completion_leaves_the_value_and_never_calls_the_completion()
    {
        var f = new TweenFixture();
        bool completed = false, killed = false;
        Tween t = f.Transform.TweenPositionX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed = true);
        f.Step(0.5f);

        t.Kill();
        // Long enough for the tween to have finished, had Kill not stopped it.
        f.Step(1f);

        Assert.Equal(5f, f.Transform.Position.X, 4);
        Assert.False(completed);
        Assert.True(killed);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_completes()
    {
        var f = new TweenFixture();
        bool completed = false;
        Tween t = f.Transform.TweenPositionX(10f, 1f).SetLoops(3, LoopType.Yoyo).OnComplete(() => completed = true);
        f.Step(0.5f);
        // Killed in the first of three cycles, the tween goes straight to its final state, which
        // is 10 for an odd yoyo count. No frame is stepped before the checks, so value and
        // callback must be in place when Kill returns.
        t.Kill(complete: true);
        Assert.Equal(10f, f.Transform.Position.X);
        Assert.True(completed);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_including_inside_sequences()
    {
        var f = new TweenFixture();
        var other = new GameObject("Other").Transform;
        bool completed = false;
        f.Transform.TweenPositionX(10f, 1f).OnComplete(() => completed = true);
        f.Transform.TweenLocalScale(2f, 1f);
        // The Z tween is second in the sequence and would start at 1 s, so it is still waiting
        // when its target's tweens are killed at 0.25 s.
        Tweens.Sequence().Append(other.TweenPositionY(1f, 1f)).Append(f.Transform.TweenPositionZ(3f, 1f));
        Tween survivor = other.TweenPositionX(4f, 1f);
        f.Step(0.25f);

        Assert.True(Tweens.IsTweening(f.Transform));
        // Counts the X tween, the scale tween and the nested Z tween; the sequence itself and the
        // tweens on the other transform are not included.
        Assert.Equal(3, Tweens.Kill(f.Transform));

        Assert.False(Tweens.IsTweening(f.Transform));
        Assert.True(survivor.IsActive);
        f.Step(3f);
        Assert.False(completed);
        Assert.Equal(0f, f.Transform.Position.Z);
        // The sequence outlives its killed child: its first tween still reaches the end.
        Assert.Equal(1f, other.Position.Y);
    }

    [Fact]
    public void Kill_all_stops_everything_without_callbacks()
    {
        var f = new TweenFixture();
        int completions = 0;
        f.Transform.TweenPositionX(1f, 1f).OnComplete(() => completions++);
        Tweens.DelayedCall(0.5f, () => completions++);
        Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => completions++);
        f.Step(0.25f);

        // The sequence counts once here, together with the position tween and the delayed call;
        // its interval and callback are not counted apart.
        Assert.Equal(3, Tweens.KillAll());
        f.Step(2f);
        Assert.Equal(0, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Paused_tweens_hold_and_resume_where_they_were()
    {
        var f = new TweenFixture();
        Tween t = f.Transform.TweenPositionX(10f, 1f).SetEase(Ease.Linear);
        f.Step(0.25f);
        t.Pause();
        // The paused second adds nothing to the elapsed time: 0.25 s before and 0.25 s after the
        // pause make half the tween, hence 5.
        f.Step(1f);
        Assert.Equal(2.5f, f.Transform.Position.X, 4);
        Assert.False(t.IsPlaying);
        t.Play();
        f.Step(0.25f);
        Assert.Equal(5f, f.Transform.Position.X, 4);
    }

    [Fact]
    public void Callbacks_may_kill_themselves_and_start_new_tweens()
    {
        var f = new TweenFixture();
        // Declared ahead of the tween because the callback captures it; by the time the callback
        // runs in a step, it holds the real handle.
        Tween self = default;
        Tween started = default;
        int updates = 0;
        self = f.Transform.TweenPositionX(10f, 1f).OnUpdate(() =>
        {
            updates++;
            // Kills the tween from inside its own update and then starts another in the same
            // callback, so the set of running tweens changes while it is being stepped. One single
            // update shows that the kill takes effect at once.
            self.Kill();
            started = f.Transform.TweenPositionY(1f, 0.5f);
        });

        f.Step(2f);

        Assert.Equal(1, updates);
        Assert.False(self.IsActive);
        Assert.Equal(1f, f.Transform.Position.Y);
    }

    [Fact]
    public void A_stale_handle_does_nothing_after_its_tween_is_reused()
    {
        var f = new TweenFixture();
        // Lasts one frame, so it is over before the next tween is started and its handle is stale.
        Tween old = f.Transform.TweenPositionX(1f, 0.125f);
        f.Step(0.25f);
        Tween reused = f.Transform.TweenPositionY(5f, 1f).SetEase(Ease.Linear);

        // If the old handle reached the new tween, Kill would stop it short of 5, SetLoops(-1)
        // would keep it active and the completion callback would throw. The checks below rule
        // these out.
        old.Kill();
        old.SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale handle reached a live tween"));
        f.Step(1f);

        Assert.False(old.IsActive);
        Assert.NotEqual(old, reused);
        Assert.Equal(5f, f.Transform.Position.Y);
        Assert.False(reused.IsActive);
    }

    [Fact]
    public void Bad_input_is_refused_with_a_clear_message()
    {
        var f = new TweenFixture();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => f.Transform.TweenPositionX(1f, -1f));
        Assert.Contains("duration", e.Message);
        // NaN is neither below nor above zero, so a plain check for negative numbers would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Transform.TweenPositionX(1f, 1f).SetDelay(float.NaN));
        // Assert.Throws wants this exact type, so the more specific out-of-range exception would
        // not pass for an empty path.
        Assert.Throws<ArgumentException>(() => f.Transform.TweenPath(Array.Empty<Vector3>(), 1f));
    }
}
