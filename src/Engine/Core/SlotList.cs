namespace Quiverline.Engine;

/// <summary>An item that remembers where it sits in its <see cref="SlotList{T}"/>; -1 while out of it.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// An unordered list of enabled things (renderers, labels, bodies) that is cheap to join and leave.
/// PERF: removal swaps the last item into the gap, so toggling pooled objects costs O(1).
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private readonly List<T> items;

    public SlotList(int capacity) => items = new List<T>(capacity);

    public IReadOnlyList<T> Items => items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (item.Slot >= 0) return;
        item.Slot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.Slot;
        if (i < 0) return;
        T last = items[^1];
        items[i] = last;
        last.Slot = i;
        items.RemoveAt(items.Count - 1);
        item.Slot = -1;
    }
}
