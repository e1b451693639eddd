/*
 * Steps iterator-based routines kept in one list. Start runs a body to its first yield, Advance
 * records in Waiting what was yielded, and ResumeFrame asks IsReady before advancing it again. A
 * routine that yields an end-of-frame wait is also queued in endOfFrame, which ResumeEndOfFrame
 * drains. Stopping or finishing only clears IsRunning; Compact removes such entries at the end of
 * a pass, so indices hold while bodies start or stop other routines.
 */
namespace Quiverline.Engine;

/// <summary>
/// Resumes routines once per frame after the updates (and end-of-frame waits after drawing).
/// A routine runs to its first yield when started. Yielding a <see cref="Routine"/> waits for it to end.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = new(64);
    private readonly List<Routine> endOfFrame = new(16);

    internal RoutineRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// Includes routines that have ended but are not yet compacted away.
    /// </summary>
    public int Count => running.Count;

    public Routine Start(Component? owner, IEnumerator<object?> body)
    {
        if (owner is not null && !owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"Cannot start a routine on inactive {owner.GameObject}.");
        var routine = new Routine(owner, body);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsRunning = false;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner) running[i].IsRunning = false;
        }
    }

    internal void ResumeFrame()
    {
        float scaled = runtime.Clock.DeltaTime;
        float unscaled = runtime.Clock.UnscaledDeltaTime;
        int frame = runtime.Clock.FrameCount;
        // Routines started during this pass have already run to their first yield.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = running[i];
            // A routine started in frame 10 is first examined in frame 11, so a timed wait does
            // not lose the delta of the frame that began it.
            if (!r.IsRunning || r.LastFrame == frame) continue;
            if (IsReady(r, scaled, unscaled)) Advance(r);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        // The copy lets a body yield another end-of-frame wait while the batch runs; it lands in
        // the cleared list and resumes at the next call. LastFrame is not checked here, so a
        // routine can advance in ResumeFrame and again in this pass.
        var batch = endOfFrame.ToArray();
        endOfFrame.Clear();
        foreach (Routine r in batch)
        {
            if (r.IsRunning) Advance(r);
        }
        Compact();
    }

    /// <summary>
    /// Counts timed waits down as a side effect, so call it at most once per routine and frame. A
    /// wait of 0.05 s at 0.02 s per frame leaves 0.03, 0.01, then -0.01 and resumes on the third;
    /// the overshoot is not carried over.
    /// </summary>
    private static bool IsReady(Routine r, float scaled, float unscaled)
    {
        switch (r.Waiting)
        {
            case null:
                return true;
            case WaitForSeconds:
                r.Remaining -= scaled;
                return r.Remaining <= 0f;
            case WaitForSecondsRealtime:
                r.Remaining -= unscaled;
                return r.Remaining <= 0f;
            case WaitUntil until:
                return until.Condition();
            case WaitWhile whileWait:
                return !whileWait.Condition();
            case Routine inner:
                // An inner routine later in the list ends after this check, so the outer one
                // resumes a frame later.
                return !inner.IsRunning;
            case WaitForEndOfFrame:
                return false;
            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        r.LastFrame = runtime.Clock.FrameCount;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e) when (!runtime.RethrowComponentExceptions)
        {
            Log.Error($"Exception in a routine of {r.Owner?.GameObject.Name ?? "(none)"}: {e}");
            more = false;
        }
        if (!more)
        {
            r.IsRunning = false;
            return;
        }
        object? wait = r.Body.Current;
        r.Waiting = wait;
        switch (wait)
        {
            case WaitForSeconds s:
                r.Remaining = s.Duration;
                if (r.Remaining <= 0f) r.Waiting = null;
                break;
            case WaitForSecondsRealtime s:
                r.Remaining = s.Duration;
                if (r.Remaining <= 0f) r.Waiting = null;
                break;
            case WaitForEndOfFrame:
                endOfFrame.Add(r);
                break;
        }
    }

    /// <summary>
    /// Moves survivors forward in place, keeping their order: running, ended, running becomes two
    /// entries, and the leftover tail is cut off.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            if (running[read].IsRunning) running[write++] = running[read];
        }
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }
}
