namespace Quiverline.Engine;

/// <summary>
/// Components taking one kind of frame callback, in creation order. Additions and removals are
/// committed once per phase, so callbacks may enable, disable or create components safely.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    /// <summary>A member and its creation number, kept side by side so ordering never visits the component; no component while its place is being closed up.</summary>
    private readonly struct Entry(Component? component, long sequence)
    {
        public readonly Component? Component = component;
        public readonly long Sequence = sequence;

        public Entry(Component component) : this(component, component.Sequence) { }
    }

    private Entry[] items = new Entry[256];
    private int count;
    private readonly List<Component> pending = new(64);
    private readonly byte flag;
    private readonly List<Component> leavers = new(64);
    private bool leaversOverflowed;
    private static readonly Comparison<Component> CompareSequence = (a, b) => a.Sequence.CompareTo(b.Sequence);

    public ComponentList(byte flag) => this.flag = flag;

    public int Count => count;

    public Component this[int index] => items[index].Component!;

    public void Add(Component component)
    {
        if ((component.ListFlags & flag) != 0) return;
        component.ListFlags |= flag;
        pending.Add(component);
    }

    /// <summary>A component of this list was switched off, disabled or destroyed: the next commit takes it out, unless it is back by then.</summary>
    public void NoteLeaving(Component component)
    {
        if (leaversOverflowed) return;
        // A list that is not committed for a while (the fixed updates while the game is paused)
        // stops noting once more have left than it holds; its next commit looks at every member.
        if (leavers.Count >= Math.Max(count, leavers.Capacity))
        {
            leaversOverflowed = true;
            leavers.Clear();
            return;
        }
        leavers.Add(component);
    }

    public void Commit()
    {
        if (leaversOverflowed) RemoveEveryLeaver();
        else if (leavers.Count > 0) RemoveLeavers();
        if (pending.Count > 0) AddPending();
    }

    private void RemoveEveryLeaver()
    {
        leaversOverflowed = false;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            Component c = items[read].Component!;
            if (c.IsActiveAndEnabled && c.EnabledCalled)
            {
                if (write != read) items[write] = items[read];
                write++;
            }
            else c.ListFlags &= (byte)~flag;
        }
        Array.Clear(items, write, count - write);
        count = write;
    }

    // PERF: only the components that left are looked at, each found by its creation number (the
    // list is in creation order); the others close up in one pass over the entries that visits no
    // component. Visiting every member whenever one left cost a pass over thousands of arrows.
    private void RemoveLeavers()
    {
        bool holes = false;
        for (int i = 0; i < leavers.Count; i++)
        {
            Component c = leavers[i];
            // Already taken out (it left twice), or back again.
            if ((c.ListFlags & flag) == 0 || c.IsActiveAndEnabled && c.EnabledCalled) continue;
            int at = IndexOf(c.Sequence);
            if (at < 0) continue; // still waiting to join: the additions below turn it away
            items[at] = new Entry(null, c.Sequence);
            c.ListFlags &= (byte)~flag;
            holes = true;
        }
        leavers.Clear();
        if (!holes) return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (items[read].Component is null) continue;
            if (write != read) items[write] = items[read];
            write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
    }

    private int IndexOf(long sequence)
    {
        int low = 0, high = count - 1;
        while (low <= high)
        {
            int mid = (low + high) >>> 1;
            long at = items[mid].Sequence;
            if (at == sequence) return items[mid].Component is null ? -1 : mid;
            if (at < sequence) low = mid + 1;
            else high = mid - 1;
        }
        return -1;
    }

    private void AddPending()
    {
        int joining = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            Component c = pending[i];
            if (c.IsActiveAndEnabled && c.EnabledCalled) pending[joining++] = c;
            else c.ListFlags &= (byte)~flag;
        }
        pending.RemoveRange(joining, pending.Count - joining);
        // PERF: sorting with an IComparer wraps its Compare in a new delegate on every call; a Comparison does not.
        pending.Sort(CompareSequence);
        if (items.Length < count + pending.Count) Array.Resize(ref items, Math.Max(count + pending.Count, items.Length * 2));
        // Re-enabled components (a pool's copies come back every step) take their creation-order place
        // again. PERF: merged in from the back in one pass, so only the members after the first newcomer
        // move, once each; inserting them one by one moved the tail of the list once per newcomer.
        int kept = count - 1, joined = pending.Count - 1;
        count += pending.Count;
        for (int at = count - 1; joined >= 0; at--)
        {
            if (kept >= 0 && items[kept].Sequence > pending[joined].Sequence) items[at] = items[kept--];
            else items[at] = new Entry(pending[joined--]);
        }
        pending.Clear();
    }
}
