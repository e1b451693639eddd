namespace Quiverline.Engine;

/// <summary>
/// Components taking one kind of frame callback, in creation order. Additions and removals are
/// committed once per phase, so callbacks may enable, disable or create components safely.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    /// <summary>A member and its creation number, kept side by side so ordering never visits the component.</summary>
    private readonly struct Entry(Component component)
    {
        public readonly Component Component = component;
        public readonly long Sequence = component.Sequence;
    }

    private Entry[] items = new Entry[256];
    private int count;
    private readonly List<Component> pending = new(64);
    private readonly byte flag;
    private bool leaving;
    private static readonly Comparison<Component> CompareSequence = (a, b) => a.Sequence.CompareTo(b.Sequence);

    public ComponentList(byte flag) => this.flag = flag;

    public int Count => count;

    public Component this[int index] => items[index].Component;

    public void Add(Component component)
    {
        if ((component.ListFlags & flag) != 0) return;
        component.ListFlags |= flag;
        pending.Add(component);
    }

    /// <summary>A component of this list was switched off, disabled or destroyed: the next commit takes it out.</summary>
    public void NoteLeaving() => leaving = true;

    public void Commit()
    {
        if (leaving) RemoveLeavers();
        if (pending.Count > 0) AddPending();
    }

    // PERF: only after a component left, so a frame in which none did visits no component here.
    private void RemoveLeavers()
    {
        leaving = false;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            Component c = items[read].Component;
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
