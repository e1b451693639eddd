/*
 * Drives an Animator through a test Harness and checks its current state, its normalized time and
 * the animation events that reach a listener on the same object. Most tests build a controller
 * (usually Archer), pass it to Make, change parameters or call Play, then step the harness and
 * read the result. Parameters and states only take effect as frames run, so a switch is checked
 * after Frame or Step, while Play, activation and controller validation act at once. The log sink
 * is shared by the whole process, which is why the class sits in a named collection.
 */
using Quiverline.Engine.Animation;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Animation;

// Replaces the engine's log sink, as QuitStepsTests does: the two never run at once.
[Collection("Engine log sink")]
public class AnimatorTests
{
    /// <summary>
    /// An eighth of a second has an exact binary value, so whole numbers of frames add up without
    /// rounding: 8 frames are exactly 1 s and 4 are exactly 0.5 s. Checks that land right on the
    /// end of a state rely on that.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// Keeps the event names in the order they arrive. React runs inside the callback, after the
    /// name is recorded, so a test can change the animator while it is still raising events.
    /// </summary>
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public Action<string>? React;

        public void OnAnimationEvent(string eventName)
        {
            Heard.Add(eventName);
            React?.Invoke(eventName);
        }
    }

    /// <summary>An archer-like controller: a looping attack with a release event, an idle attack, and a held death.</summary>
    private static AnimatorController Archer(float attackLength = 1f)
    {
        // "Unused" has no transition that reads it, so once set it stays set; the trigger test
        // relies on this to show that only the trigger behind a taken transition is cleared.
        var c = new AnimatorController("Archer")
            .AddFloat("AttackSpeed", 1f)
            .AddBool("IsIdleAttack")
            .AddTrigger("Die")
            .AddTrigger("Unused");
        // The first state added is the one the animator starts in. Its single event at half of the
        // cycle makes the number of "Shoot" events equal the number of cycles played.
        AnimState run = c.AddState("RunAttack", attackLength, speedParameter: "AttackSpeed").AddEvent(0.5f, "Shoot");
        AnimState idle = c.AddState("IdleAttack", attackLength, speedParameter: "AttackSpeed").AddEvent(0.5f, "Shoot");
        // The events sit on both ends of a state that does not loop, at 0 and at 1, where an
        // interval test is easiest to get wrong by one.
        AnimState die = c.AddState("Die", 1f, loop: false).AddEvent(0f, "Fall").AddEvent(1f, "Dead");
        c.AddTransition(run, idle).WhenBool("IsIdleAttack", true);
        c.AddTransition(idle, run).WhenBool("IsIdleAttack", false);
        c.AddAnyStateTransition(die).WhenTriggered("Die");
        return c;
    }

    /// <summary>
    /// The harness comes first because the game object is created in its runtime. The controller is
    /// set in the initializer, so it is already there when AddComponent validates it and enters the
    /// first state. The listener is added after the animator and must still receive its events.
    /// </summary>
    private static (Harness, Animator, Listener) Make(AnimatorController controller)
    {
        var h = new Harness(frameTime: Frame);
        var go = new GameObject("Archer");
        Animator animator = go.AddComponent<Animator>(a => a.Controller = controller);
        Listener listener = go.AddComponent<Listener>();
        return (h, animator, listener);
    }

    [Theory]
    [InlineData(1f, 1f, 4)]
    [InlineData(2f, 1f, 8)]
    [InlineData(1f, 2f, 8)]
    [InlineData(2f, 1.5f, 12)]
    public void Events_fire_once_per_cycle_times_the_speed_and_the_speed_parameter(float speed, float attackSpeed, int expectedShots)
    {
        // Attack states last 1 s, so 4 s give 4 x speed x attackSpeed cycles. With speed 2 and
        // parameter 1.5 that is 12 cycles and 12 shots, and NormalizedTime reads 12 because it
        // counts whole cycles instead of wrapping.
        var (h, animator, listener) = Make(Archer());
        animator.Speed = speed;
        animator.SetFloat("AttackSpeed", attackSpeed);
        h.Step(4f);
        Assert.Equal(expectedShots, listener.Heard.Count(e => e == "Shoot"));
        Assert.Equal(4f * speed * attackSpeed, animator.NormalizedTime, 4);
    }

    [Fact]
    public void One_long_frame_over_several_cycles_fires_every_crossing_in_order()
    {
        var c = new AnimatorController();
        // The events are added out of order, so the expected a-before-b sequence also shows that
        // they are raised by time and not by the order of AddEvent.
        c.AddState("Spin", 0.1f).AddEvent(0.75f, "b").AddEvent(0.25f, "a");
        var (h, animator, listener) = Make(c);

        // One frame of 0.3 s covers three cycles of 0.1 s, so both events are crossed three times.
        // StateTime starts again with each cycle and ends near 0, while NormalizedTime ends near
        // 3.
        h.Frame(0.3f);

        Assert.Equal(new[] { "a", "b", "a", "b", "a", "b" }, listener.Heard);
        Assert.Equal(3f, animator.NormalizedTime, 4);
        Assert.Equal(0f, animator.StateTime, 3);
    }

    [Fact]
    public void Bool_and_trigger_transitions_switch_states_and_the_trigger_is_used_up()
    {
        var (h, animator, _) = Make(Archer());
        Assert.Equal("RunAttack", animator.CurrentState);

        animator.SetBool("IsIdleAttack", true);
        h.Frame();
        Assert.True(animator.IsInState("IdleAttack"));

        // Both triggers are set before the same frame, one by name and one by hash. Only "Die" has
        // a transition, so it is used up and "Unused" remains.
        animator.SetTrigger("Unused");
        animator.SetTrigger(Animator.Hash("Die"));
        // Comparing the count before and after the frame shows that "Die" was entered exactly
        // once, which the state's name alone could not.
        int entered = animator.StateEnteredCount;
        h.Frame();
        Assert.Equal("Die", animator.CurrentState);
        Assert.Equal(entered + 1, animator.StateEnteredCount);
        Assert.False(animator.IsTriggerSet("Die"));
        Assert.True(animator.IsTriggerSet("Unused"));

        h.Step(1f);
        Assert.Equal("Die", animator.CurrentState); // the used trigger does not fire again
    }

    [Fact]
    public void A_held_state_clamps_at_its_end_and_stays_raising_its_end_event_once()
    {
        var (h, animator, listener) = Make(Archer());
        // Play enters the state directly, without the trigger. Three seconds are three times the
        // state's length, so a state that wrapped would raise its events again.
        animator.Play("Die");
        h.Step(3f);

        Assert.Equal("Die", animator.CurrentState);
        Assert.Equal((1f, 1f), (animator.NormalizedTime, animator.StateTime));
        Assert.Equal(new[] { "Fall", "Dead" }, listener.Heard);
    }

    [Fact]
    public void Switching_state_skips_the_events_of_the_state_left()
    {
        var c = new AnimatorController();
        c.AddState("Swing", 0.5f).AddEvent(0.25f, "first").AddEvent(0.5f, "second");
        c.AddState("Rest", 10f);
        var (h, animator, listener) = Make(c);
        // The swing lasts 0.5 s, so a 0.3 s frame moves it to 0.6, past the events at 0.25 and
        // 0.5. Playing "Rest" from inside the first callback must drop the second event, although
        // the same frame had already crossed it.
        listener.React = e =>
        {
            if (e == "first") animator.Play("Rest");
        };

        h.Frame(0.3f); // crosses both events of the swing

        Assert.Equal(new[] { "first" }, listener.Heard);
        Assert.Equal("Rest", animator.CurrentState);
    }

    [Fact]
    public void An_exit_time_transition_waits_for_its_time()
    {
        var c = new AnimatorController();
        AnimState intro = c.AddState("Intro", 0.5f, loop: false);
        AnimState idle = c.AddState("Idle", 1f);
        // An exit time of 1 is the full 0.5 s of the intro. After 0.375 s the normalized time is
        // 0.75 and the state holds; the next 0.125 s frame reaches exactly 1 and switches.
        c.AddTransition(intro, idle).AfterExitTime(1f);
        var (h, animator, _) = Make(c);

        h.Step(0.375f);
        Assert.Equal("Intro", animator.CurrentState);
        h.Step(0.125f);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Scaled, 0f)]
    [InlineData(AnimatorUpdateMode.Unscaled, 0.5f)]
    public void At_time_scale_0_only_unscaled_animators_play(AnimatorUpdateMode mode, float expected)
    {
        var (h, animator, _) = Make(Archer());
        animator.UpdateMode = mode;
        // Step still runs its frames at time scale 0. The attack lasts 1 s, so the unscaled
        // animator reaches 0.5 while the scaled one stays at 0.
        h.Runtime.Clock.TimeScale = 0f;
        h.Step(0.5f);
        Assert.Equal(expected, animator.NormalizedTime, 4);
    }

    [Fact]
    public void Re_enabling_restarts_the_default_state_and_keeps_parameters()
    {
        var (h, animator, _) = Make(Archer());
        animator.SetFloat("AttackSpeed", 3f);
        animator.Play("Die");
        h.Step(0.5f);

        animator.GameObject.SetActive(false);
        h.Step(0.5f);
        animator.GameObject.SetActive(true);

        // No frame runs between switching on and this check, so the restart must happen on
        // activation itself and not in the next update.
        Assert.Equal(("RunAttack", 0f), (animator.CurrentState, animator.NormalizedTime));
        Assert.Equal(3f, animator.GetFloat("AttackSpeed"));
    }

    [Fact]
    public void A_controller_with_a_bad_reference_is_refused_when_first_used_and_a_used_one_is_sealed()
    {
        var c = new AnimatorController("Broken").AddBool("Grounded");
        AnimState a = c.AddState("A", 1f);
        // The controller accepts a Bool as speed parameter here; the mismatch is only found when
        // an animator takes the controller, since parameters and states may be added in any order
        // until then.
        AnimState b = c.AddState("B", 1f, speedParameter: "Grounded");
        c.AddTransition(a, b).WhenBool("Grounded", true);
        var h = new Harness();
        var go = new GameObject("X");

        var e = Assert.Throws<InvalidOperationException>(() => go.AddComponent<Animator>(x => x.Controller = c));
        Assert.Contains("needs \"Grounded\" to be a Float, but it is a Bool", e.Message);
        // A name reused with another type is refused at once, without any animator.
        Assert.Throws<ArgumentException>(() => new AnimatorController().AddBool("Grounded").AddFloat("Grounded"));
        var (_, inUse, _) = Make(Archer());
        Assert.Throws<InvalidOperationException>(() => inUse.Controller!.AddState("C", 1f));
    }

    [Fact]
    public void Unknown_parameters_and_states_are_reported_and_change_nothing()
    {
        var lines = new List<string>();
        // Tests on other threads may log through the same sink, so the list is locked for each
        // write and again while it is copied.
        Log.SetSink((_, line) => { lock (lines) lines.Add(line); });
        try
        {
            var (_, animator, _) = Make(Archer());
            // The misspelt name, the integer written to a Bool and the unknown state must each
            // leave a log line instead of throwing, with the current state untouched.
            animator.SetFloat("AtackSpeed", 5f);
            animator.SetInteger("IsIdleAttack", 1);
            animator.Play("Jump");

            Assert.Equal("RunAttack", animator.CurrentState);
            string[] seen;
            // Tests of other classes log at the same time; read the lines as they stand.
            lock (lines) seen = [.. lines];
            Assert.Contains(seen, l => l.Contains("has no parameter \"AtackSpeed\""));
            Assert.Contains(seen, l => l.Contains("has \"IsIdleAttack\" as a Bool parameter, not Int"));
            Assert.Contains(seen, l => l.Contains("has no state \"Jump\""));
        }
        finally
        {
            // Runs even when an assertion fails, so later log lines go to the error stream and not
            // into this test's list.
            Log.SetSink((level, line) => Console.Error.WriteLine($"[{level}] {line}"));
        }
    }

    [Fact]
    public void Playing_with_events_in_steady_state_allocates_nothing()
    {
        var (h, animator, listener) = Make(Archer(attackLength: 0.25f));
        int id = Animator.Hash("AttackSpeed");
        // The first hundred frames let one-time allocations and compilation happen before
        // measuring.
        for (int i = 0; i < 100; i++) h.Frame();
        // Growing the list would count as an allocation, so its room is reserved up front. A frame
        // advances at most 0.125 x 4 / 0.25 = 2 cycles, so 200 frames raise about 400 events at
        // most, well under 1000. Clear keeps the capacity.
        listener.Heard.Capacity = 1000;
        listener.Heard.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // The speed runs through 1, 2, 3, 4 and the Bool flips after each 16 frames, so the
            // measured part includes state changes as well as plain playback.
            animator.SetFloat(id, 1f + (i & 3));
            animator.SetBool("IsIdleAttack", (i & 16) != 0);
            h.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotEmpty(listener.Heard);
    }
}
