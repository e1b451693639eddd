/*
 * Builds a timeline from Add, AddCallback and AddInterval, then plays it by sweeping from the time
 * last shown to the new one. Render turns a cycle and its local time into a timeline time, Sweep
 * picks the entries that span touches, and Visit seeks the child or calls the callback. Callbacks
 * fire only on forward sweeps. User code run by a visit may end the sequence, so Version is
 * compared after each one.
 */
namespace Quiverline.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. The sequence owns its children: it moves each
/// to its own position as the timeline passes over it (forwards in insertion order, backwards in
/// reverse), and they die and return to the pool with it.
/// </summary>
internal sealed class SequenceTween : TweenCore
{
    private struct Entry
    {
        public TweenCore? Tween;
        public Action? Callback;
        public double Start;
        public double Length;
    }

    private readonly List<Entry> entries = new(8);
    private double lastStart;
    private double shownTime;
    private int shownCycle;

    internal int EntryCount => entries.Count;

    internal TweenCore? ChildAt(int index) => entries[index].Tween;

    protected override void ResetKind()
    {
        entries.Clear();
        lastStart = 0;
        // Minus one lies before every entry, so a callback at time 0 still counts as passed by the
        // first sweep.
        shownTime = -1;
        shownCycle = -1;
    }

    internal void Add(double at, TweenCore child, bool join)
    {
        EnsureBuilding();
        if (child.IsEndless) throw new InvalidOperationException("An endlessly looping tween cannot go into a sequence.");
        if (child.Parent is not null || child.Started)
            throw new InvalidOperationException("Only a tween that has not played yet and belongs to no sequence can go into a sequence.");
        if (child == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        // The child's delay moves its own start but not lastStart. Appended at 2 with a delay of
        // 0.5, a child starts at 2.5, while a tween joined to it starts from 2.
        double start = (join ? lastStart : at) + child.Delay;
        lastStart = join ? lastStart : at;
        child.Parent = this;
        child.Delay = child.DelayLeft = 0f;
        child.IsPaused = false;
        // The length is a snapshot, so a child reconfigured later would keep its old span here.
        AddEntry(new Entry { Tween = child, Start = start, Length = child.FullDuration });
    }

    internal void AddCallback(double at, Action callback)
    {
        EnsureBuilding();
        AddEntry(new Entry { Callback = callback, Start = at });
    }

    internal void AddInterval(float seconds)
    {
        EnsureBuilding();
        // The negated test also rejects NaN.
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval must be zero seconds or more.");
        Duration += seconds;
    }

    private void AddEntry(Entry entry)
    {
        entries.Add(entry);
        // An entry inside the timeline leaves the length alone: one at 1 lasting 2 keeps a
        // duration of 5.
        Duration = (float)Math.Max(Duration, entry.Start + entry.Length);
    }

    private void EnsureBuilding()
    {
        if (Started) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    protected override void Begin() { }

    protected override void Render(int cycle, double localTime)
    {
        bool backwards = LoopType == LoopType.Yoyo && (cycle & 1) == 1;
        // On an odd yoyo cycle of a 3 second timeline, local time 1 shows time 2.
        double time = backwards ? Duration - localTime : localTime;
        if (cycle > shownCycle && shownCycle >= 0 && LoopType != LoopType.Yoyo)
        {
            // A new cycle rewinds everything to before the start, so every callback fires again.
            if (!Sweep(shownTime, -1)) return;
            shownTime = -1;
        }
        shownCycle = cycle;
        double from = shownTime;
        // Stored before the sweep, because a visit may end the sequence and these fields must not
        // be written afterwards.
        shownTime = time;
        Sweep(from, time);
    }

    /// <summary>Moves every child the timeline passes between the two times; false when the sequence died meanwhile.</summary>
    private bool Sweep(double from, double to)
    {
        int version = Version;
        if (to >= from)
        {
            for (int i = 0; i < entries.Count; i++)
            {
                Entry e = entries[i];
                // The end is exclusive for the old time, so a callback at 2 fires on the sweep
                // from 1.9 to 2 and not again from 2 to 2.1.
                if (to < e.Start || from >= e.Start + e.Length) continue;
                // Clamping lands a child exactly on its end when a step runs past it.
                Visit(e, Math.Min(to - e.Start, e.Length), fire: true);
                if (Version != version) return false;
            }
        }
        else
        {
            // Reverse order lets the earliest of several children on one property write last,
            // which leaves its start value showing.
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                Entry e = entries[i];
                if (from < e.Start || to >= e.Start + e.Length) continue;
                Visit(e, Math.Max(to - e.Start, 0), fire: false);
                if (Version != version) return false;
            }
        }
        return true;
    }

    private void Visit(Entry e, double childTime, bool fire)
    {
        if (e.Callback is not null)
        {
            if (fire) Runner.Invoke(e.Callback);
            return;
        }
        TweenCore child = e.Tween!;
        if (child.IsKilled) return;
        // A destroyed owner ends only this child; the rest of the timeline plays on.
        if (child.LivenessOwner is { IsDestroyed: true }) child.Kill();
        else child.Goto(childTime);
    }

    protected override void KillChildren()
    {
        for (int i = 0; i < entries.Count; i++) entries[i].Tween?.Kill();
    }
}
