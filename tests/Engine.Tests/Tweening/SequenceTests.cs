/*
 * Drives sequences by stepping a fixture's clock and reading positions and callback logs at chosen
 * times. Each sequence is built first and begins to play with the first step, after which it can
 * no longer be changed. Most tweens are linear, so the expected positions follow from simple
 * proportion. Most times are binary fractions, which lets many of the checks be exact.
 */
using Quiverline.Engine.Tweening;

namespace Quiverline.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_interval_and_callbacks_land_at_their_times()
    {
        var f = new TweenFixture();
        var log = new List<string>();
        Transform t = f.Transform;
        // Append starts at the current end, Join starts together with the tween appended before
        // it, and Insert takes an absolute time and leaves the end alone.
        Sequence s = Tweens.Sequence()
            .Append(t.TweenPositionX(1f, 1f).SetEase(Ease.Linear))         // 0 to 1
            .Join(t.TweenPositionY(2f, 0.5f).SetEase(Ease.Linear))        // 0 to 0.5
            .AppendInterval(0.5f)                                        // 1 to 1.5
            .AppendCallback(() => log.Add($"callback at {f.Runtime.Clock.TimeSinceStart}"))
            .Append(t.TweenPositionZ(3f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)) // 2 to 3
            .Insert(0.25f, Tweens.DelayedCall(0f, () => log.Add("inserted")));
        s.Tween.OnComplete(() => log.Add("done"));
        // 1 for the first tween, 0.5 for the interval, 0.5 for the delay and 1 for the last tween;
        // the joined and inserted ones end earlier and add nothing.
        Assert.Equal(3f, s.Tween.Duration);

        f.Step(0.5f);
        Assert.Equal((0.5f, 2f, 0f), (t.Position.X, t.Position.Y, t.Position.Z));
        Assert.Equal(new[] { "inserted" }, log);

        f.Step(1.5f);
        // At 2 seconds the delay has only just run out, so Z has not moved.
        Assert.Equal((1f, 0f), (t.Position.X, t.Position.Z));
        // The callback sees the clock at its own time, 1.5, although the step runs on to 2.
        Assert.Equal("callback at 1.5", log[1]);

        f.Step(0.5f);
        Assert.Equal(1.5f, t.Position.Z, 4);
        f.Step(0.5f);
        Assert.Equal(3f, t.Position.Z);
        Assert.Equal(new[] { "inserted", "callback at 1.5", "done" }, log);
    }

    [Fact]
    public void A_tween_appended_later_starts_from_where_the_earlier_one_left_the_target()
    {
        var f = new TweenFixture();
        Tweens.Sequence()
            .Append(f.Transform.TweenPositionX(4f, 0.5f).SetEase(Ease.Linear))
            .Append(f.Transform.TweenPositionX(0f, 0.5f).SetEase(Ease.Linear));
        // The second tween is halfway from 4 to 0, giving 2. Had it taken its start when it was
        // created, with X still 0, the result would be 0.
        f.Step(0.75f);
        Assert.Equal(2f, f.Transform.Position.X, 4);
    }

    [Fact]
    public void Restart_loops_rewind_and_replay_every_callback_and_yoyo_loops_play_back()
    {
        var f = new TweenFixture();
        int calls = 0;
        Sequence restart = Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(f.Transform.TweenPositionX(2f, 0.5f).SetEase(Ease.Linear))
            .Append(f.Transform.TweenPositionY(2f, 0.5f).SetEase(Ease.Linear));
        // Each cycle lasts 1 second, and so does each cycle of the yoyo sequence below.
        restart.Tween.SetLoops(3);

        Transform other = new GameObject("Other").Transform;
        int steps = 0;
        Sequence yoyo = Tweens.Sequence()
            .Append(other.TweenPositionX(2f, 0.5f).SetEase(Ease.Linear))
            .Append(other.TweenPositionY(2f, 0.5f).SetEase(Ease.Linear));
        yoyo.Tween.SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);

        f.Step(1.25f);
        // At 1.25 the second cycle has begun, so the callback at its start has run twice.
        Assert.Equal(2, calls);
        // X is halfway through its tween again, and Y is back at 0 although the first cycle had
        // left it at 2.
        Assert.Equal((1f, 0f), (f.Transform.Position.X, f.Transform.Position.Y)); // the second cycle began from the start
        // Playing back runs the tweens in reverse order: Y is halfway down from 2 while X has not
        // yet begun to return.
        Assert.Equal((2f, 1f), (other.Position.X, other.Position.Y));             // a quarter of the way back

        f.Step(1f);
        // At 2.25 the third restart cycle has begun, while the yoyo ended at 2 with both axes back
        // at the start.
        Assert.Equal(3, calls);
        Assert.Equal((0f, 0f), (other.Position.X, other.Position.Y));
        Assert.Equal(2, steps);
        Assert.False(yoyo.Tween.IsActive);
    }

    [Fact]
    public void A_sequence_is_sealed_once_it_plays_and_refuses_endless_or_started_tweens()
    {
        var f = new TweenFixture();
        Sequence s = Tweens.Sequence().AppendInterval(1f);
        // A loop count of -1 never ends, so nothing could be placed after such a tween.
        Tween endless = f.Transform.TweenPositionX(1f, 1f).SetLoops(-1);
        Assert.Throws<InvalidOperationException>(() => s.Append(endless));

        Tween running = f.Transform.TweenPositionY(1f, 1f);
        // This step starts the loose tween and also the sequence s, which is why both later calls
        // are refused.
        f.Step(0.125f);
        var e = Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        Assert.Contains("not played yet", e.Message);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_no_completion_runs()
    {
        var f = new TweenFixture();
        bool completed = false;
        // Left alone, the child would finish at 1 second, so the step to 1.5 below would expose a
        // completion that still ran.
        Tween child = f.Transform.TweenPositionX(1f, 1f).OnComplete(() => completed = true);
        Sequence s = Tweens.Sequence().Append(child);
        f.Step(0.5f);
        s.Tween.Kill();
        f.Step(1f);
        Assert.False(child.IsActive);
        Assert.False(completed);
        // The target must be released as well, not only the child marked inactive.
        Assert.False(Tweens.IsTweening(f.Transform));
    }
}
