/*
 * Tests the TarnTween helpers for sliding, fading, punching, rotating and floating text. Each test
 * creates a UI object, starts a tween, advances time with Play and compares the state at the
 * start, midway and at the end. Callback counts completions, which shows both that a finished
 * tween reports once and that a killed one stays silent. Play runs two frames longer than asked,
 * so midway values are checked as ranges and not exactly.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using TarnCore;

namespace Quiverline.Game.Tests.Toolkit;

public sealed class TarnTweenTests
{
    private const float Dur = 0.5f;

    /// <summary>
    /// Not readonly, because the slide test swaps in a harness with its own screen size. xUnit
    /// creates a new instance for each test case, so the callback count starts at zero.
    /// </summary>
    private Harness harness = new();
    private int callbacks;

    private void Callback() => callbacks++;

    private GameObject UiObject(string name)
    {
        // Makes the present harness current first, since a test may have replaced the one the
        // field started with.
        harness.Runtime.MakeCurrent();
        return GameObject.CreateUI(name);
    }

    /// <summary>Runs just past <paramref name="seconds"/>: a tween starts moving in the frame after it is made.</summary>
    private void Play(float seconds) => harness.Step(seconds + 2 * harness.FrameTime);

    [Theory]
    [InlineData(AppearPos.LEFT, -1f, 0f, 1920)]
    [InlineData(AppearPos.RIGHT, 1f, 0f, 1920)]
    [InlineData(AppearPos.UP, 0f, 1f, 1920)]
    [InlineData(AppearPos.DOWN, 0f, -1f, 1920)]
    [InlineData(AppearPos.LEFT, -1f, 0f, 960)]
    public void A_rectangle_slides_in_from_one_screen_height_of_canvas_away(AppearPos side, float dx, float dy, int screenHeight)
    {
        harness = new Harness(screenWidth: screenHeight * 9 / 16, screenHeight: screenHeight);
        GameObject panel = UiObject("panel");
        panel.SetActive(false);
        var place = new Vector2(100f, -40f);
        panel.RectTransform.AnchoredPosition = place;

        TarnTween.UIAppearPos(panel.RectTransform, side, Dur, Ease.Linear, Callback, active: true);

        Assert.True(panel.ActiveSelf);
        // The jump to the start happens within the call, before any frame. The distance is 1920
        // canvas units even on a screen 960 pixels high; from the left, x starts at 100 - 1920 =
        // -1820.
        Assert.Equal(place + 1920f * new Vector2(dx, dy), panel.RectTransform.AnchoredPosition);
        Play(Dur);
        // The tween ends where the panel stood before the call, so the panel must be in its final
        // place when the slide is started.
        Assert.Equal(place, panel.RectTransform.AnchoredPosition);
        Assert.Equal(1, callbacks);
    }

    [Theory]
    [InlineData(AppearType.FADEIN, 1f, 0f, 1f)]
    [InlineData(AppearType.FADEOUT, 0f, 1f, 0f)]
    public void A_group_fade_first_jumps_to_its_start_however_visible_the_group_was(AppearType type, float alphaBefore, float start, float end)
    {
        GameObject panel = UiObject("panel");
        CanvasGroup group = panel.AddComponent<CanvasGroup>();
        // The group starts at the value the fade should end with, so the jump to the start value
        // is a visible change: a fade-in drops from 1 to 0 first.
        group.Alpha = alphaBefore;
        panel.SetActive(false);

        TarnTween.UIAppearGroup(group, type, Dur, Ease.Linear, Callback, active: true);

        Assert.True(panel.ActiveSelf);
        Assert.Equal(start, group.Alpha);
        Play(Dur / 2f);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        Play(Dur / 2f);
        Assert.Equal(end, group.Alpha);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_scale_punch_ends_at_the_scale_it_started_from_after_calling_back()
    {
        GameObject box = UiObject("box");
        // A scale other than one shows that the punch returns to where it began and not to the
        // unit scale.
        box.Transform.LocalScale = new Vector3(2f);
        Vector3 scaleAtCallback = default;

        TarnTween.TransfPunchScale(box.Transform, new Vector3(0.5f), Dur, callback: () => scaleAtCallback = box.Transform.LocalScale);
        Play(Dur / 4f);
        Assert.NotEqual(new Vector3(2f), box.Transform.LocalScale);

        Play(Dur);
        Assert.Equal(new Vector3(2f), box.Transform.LocalScale);
        // The variable starts as the zero vector, so a different value proves that the callback
        // ran.
        Assert.NotEqual(default, scaleAtCallback);
    }

    [Fact]
    public void Killing_every_animation_during_a_fade_leaves_the_alpha_where_it_stood_and_never_calls_back()
    {
        GameObject panel = UiObject("panel");
        CanvasGroup group = panel.AddComponent<CanvasGroup>();
        TarnTween.CanvasFade(group, AppearType.FADEOUT, Dur, Ease.Linear, Callback);
        Play(Dur / 2f);

        TarnTween.KillAllTween();
        // Read after the kill: the range check below rules out a jump to the end value, and the
        // equality check rules out later movement.
        float stoodAt = group.Alpha;
        Play(Dur);

        Assert.InRange(stoodAt, 0.3f, 0.7f);
        Assert.Equal(stoodAt, group.Alpha);
        Assert.Equal(0, callbacks);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void A_rotation_without_endless_loops_plays_its_loop_count_and_at_least_once(int numLoop, int cycles)
    {
        GameObject dial = UiObject("dial");
        TarnTween.RectRotate(dial.RectTransform, new Vector3(0f, 0f, 90f), Dur, numLoop: numLoop, ease: Ease.Linear, callback: Callback);

        // Stops half a cycle before the end. For three loops that is 2.5 * 0.5 = 1.25 seconds,
        // when two cycles are done and the callback must still be waiting. A loop count of 0 is
        // played as one cycle.
        Play(Dur * cycles - Dur / 2f);
        Assert.Equal(0, callbacks);
        Play(Dur / 2f);
        Assert.Equal(1, callbacks);
        // Three loops end at 90 degrees and not at 270, so each loop starts over from the first
        // angle.
        Assert.Equal(90f, dial.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_floating_text_gets_its_colour_back_when_the_move_ends_and_a_kill_stops_both_halves()
    {
        GameObject textObject = UiObject("text");
        Label text = textObject.AddComponent<Label>();
        text.Color = Color.Red;

        TarnTween.FloatingTextTween(text, 50f, Dur, Ease.Linear, Callback);
        Play(Dur / 2f);
        Assert.InRange(text.Color.A, 0.3f, 0.7f);
        Play(Dur / 2f);
        // The text fades while it moves, but the full colour comes back at the end, so the same
        // label can be used again.
        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(50f, text.Transform.LocalPosition.Y);
        Assert.Equal(1, callbacks);

        TarnTween.FloatingTextTween(text, 0f, Dur, Ease.Linear, Callback);
        Play(Dur / 2f);
        // One call has to stop both the movement and the fade.
        TarnTween.KillTextTween(text);
        float y = text.Transform.LocalPosition.Y;
        Play(Dur);
        Assert.Equal(y, text.Transform.LocalPosition.Y);
        // The count is still 1 from the first, completed move; the killed one adds nothing.
        Assert.Equal(1, callbacks);
    }
}
