namespace Quiverline.Engine;

/// <summary>
/// Components taking one kind of frame callback, in creation order. Additions and removals are
/// committed once per phase, so callbacks may enable, disable or create components safely.
/// </summary>
internal sealed class ComponentList<T> where T : class
{
    private readonly List<Component> items = new(256);
    private readonly List<Component> pending = new(64);
    private readonly byte flag;
    private bool leaving;
    private static readonly Comparison<Component> CompareSequence = (a, b) => a.Sequence.CompareTo(b.Sequence);
    private static readonly IComparer<Component> BySequence = Comparer<Component>.Create(CompareSequence);

    public ComponentList(byte flag) => this.flag = flag;

    public int Count => items.Count;

    public Component this[int index] => items[index];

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

    // PERF: only after a component left, so a frame in which none did visits no component here; slots
    // are only written from the first removal on, since each write of a reference into the list costs a type check.
    private void RemoveLeavers()
    {
        leaving = false;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            Component c = items[read];
            if (c.IsActiveAndEnabled && c.EnabledCalled)
            {
                if (write != read) items[write] = c;
                write++;
            }
            else c.ListFlags &= (byte)~flag;
        }
        if (write < items.Count) items.RemoveRange(write, items.Count - write);
    }

    private void AddPending()
    {
        // PERF: sorting with an IComparer wraps its Compare in a new delegate on every call; a Comparison does not.
        pending.Sort(CompareSequence);
        bool appendOnly = items.Count == 0 || items[^1].Sequence < pending[0].Sequence;
        for (int i = 0; i < pending.Count; i++)
        {
            Component c = pending[i];
            if (!c.IsActiveAndEnabled || !c.EnabledCalled)
            {
                c.ListFlags &= (byte)~flag;
                continue;
            }
            if (appendOnly)
            {
                items.Add(c);
                continue;
            }
            // Re-enabled components take their creation-order place again.
            int at = items.BinarySearch(c, BySequence);
            items.Insert(at < 0 ? ~at : at, c);
        }
        pending.Clear();
    }
}
