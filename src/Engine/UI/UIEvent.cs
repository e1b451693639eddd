namespace Quiverline.Engine.UI;

/// <summary>
/// A widget's event (a click, a new value). Listeners run in the order they were added; a listener
/// may add or remove listeners while it runs, which takes effect from the next invocation.
/// </summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        ReadOnlySpan<Action> snapshot = listeners.BeginInvoke(out Action[]? rented);
        try
        {
            foreach (Action listener in snapshot) listener();
        }
        finally
        {
            listeners.EndInvoke(rented);
        }
    }
}

/// <summary>A widget's event carrying a value (a toggle's state, a dropdown's index).</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        ReadOnlySpan<Action<T>> snapshot = listeners.BeginInvoke(out Action<T>[]? rented);
        try
        {
            foreach (Action<T> listener in snapshot) listener(value);
        }
        finally
        {
            listeners.EndInvoke(rented);
        }
    }
}

/// <summary>Listeners plus a reusable snapshot buffer, so invoking allocates nothing unless an invocation nests.</summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> items = new(2);
    private TDelegate[] snapshot = new TDelegate[2];
    private bool invoking;

    public int Count => items.Count;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        items.Add(listener);
    }

    public void Remove(TDelegate listener) => items.Remove(listener);

    public void Clear() => items.Clear();

    public ReadOnlySpan<TDelegate> BeginInvoke(out TDelegate[]? nested)
    {
        nested = null;
        TDelegate[] buffer;
        if (invoking)
        {
            buffer = nested = new TDelegate[items.Count]; // rare: a listener raised the same event
        }
        else
        {
            if (snapshot.Length < items.Count) snapshot = new TDelegate[items.Count * 2];
            buffer = snapshot;
            invoking = true;
        }
        items.CopyTo(buffer);
        return buffer.AsSpan(0, items.Count);
    }

    public void EndInvoke(TDelegate[]? nested)
    {
        if (nested is not null) return;
        invoking = false;
        Array.Clear(snapshot);
    }
}
