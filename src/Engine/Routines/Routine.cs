namespace Quiverline.Engine;

/// <summary>A running routine: an iterator resumed by the engine, owned by the component that started it.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator<object?> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component? Owner { get; }

    internal IEnumerator<object?> Body { get; }

    internal object? Waiting { get; set; }

    internal float Remaining { get; set; }

    /// <summary>Frame in which the routine last advanced; a routine never advances twice in one frame.</summary>
    internal int LastFrame { get; set; } = -1;

    public bool IsRunning { get; internal set; } = true;
}
