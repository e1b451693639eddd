/*
 * Checks when routines started on a component run, wait, resume and stop. Waits records 0 before
 * its single yield and 1 after it, so the marks list shows how far a routine has come under
 * whichever wait object it was given.
 */
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// Passing null waits for the next frame; passing another Routine waits until that one has
    /// finished.
    /// </summary>
    private static IEnumerator<object?> Waits(object? wait, List<int> marks)
    {
        marks.Add(0);
        yield return wait;
        marks.Add(1);
    }

    [Theory]
    [InlineData("scaled", 1f, 30, true)]
    [InlineData("scaled", 0f, 120, false)]
    [InlineData("realtime", 0f, 30, true)]
    public void Waits_follow_their_clock(string kind, float timeScale, int frames, bool resumed)
    {
        var h = new Harness(frameTime: 1f / 60f);
        var host = new GameObject("host").AddComponent<Host>();
        var marks = new List<int>();
        Wait wait = kind == "scaled" ? Wait.Seconds(0.4f) : Wait.Realtime(0.4f);
        h.Runtime.Clock.TimeScale = timeScale;
        host.StartRoutine(Waits(wait, marks));
        // 30 frames at 1/60 make 0.5 seconds, past the 0.4 second wait. With a time scale of 0
        // even 120 frames add no scaled time, while the realtime wait still finishes.
        for (int i = 0; i < frames; i++) h.Frame();
        Assert.Equal(resumed, marks.Contains(1));
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_once_per_frame()
    {
        var h = new Harness();
        var host = new GameObject("host").AddComponent<Host>();
        var marks = new List<int>();
        host.StartRoutine(Waits(null, marks));
        Assert.Equal(new[] { 0 }, marks);
        h.Frame();
        Assert.Equal(new[] { 0, 1 }, marks);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_routines_for_good()
    {
        var h = new Harness();
        var host = new GameObject("host").AddComponent<Host>();
        var marks = new List<int>();
        Routine r = host.StartRoutine(Waits(Wait.Seconds(0.1f), marks));
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        h.Step(1f);
        // Switching the object back on must not revive the routine, so one second later the mark 1
        // is still missing.
        Assert.False(r.IsRunning);
        Assert.Equal(new[] { 0 }, marks);
    }

    [Fact]
    public void Until_and_nested_routines_and_end_of_frame()
    {
        var h = new Harness();
        var host = new GameObject("host").AddComponent<Host>();
        bool flag = false;
        var marks = new List<int>();
        Routine inner = host.StartRoutine(Waits(Wait.Until(() => flag), marks));
        Routine outer = host.StartRoutine(Waits(inner, marks));
        h.Step(0.2f);
        // Both routines ran up to their first yield when started; the outer one is held by the
        // inner, which is held by the flag.
        Assert.Equal(new[] { 0, 0 }, marks);
        flag = true;
        h.Frame();
        // The second frame leaves room for the outer routine to notice the inner one's end a frame
        // later.
        h.Frame();
        Assert.Equal(new[] { 0, 0, 1, 1 }, marks);
        Assert.False(outer.IsRunning);

        var endMarks = new List<int>();
        host.StartRoutine(Waits(Wait.EndOfFrame, endMarks));
        // Calls the runtime's two halves of a frame directly, since the moment between them is
        // what shows that the wait resumes in EndFrame and not before.
        h.Runtime.Frame(0.016f);
        Assert.Equal(new[] { 0 }, endMarks);
        h.Runtime.EndFrame();
        Assert.Equal(new[] { 0, 1 }, endMarks);
    }
}
