namespace Quiverline.Engine.Tweening;

/// <summary>
/// Handle for building a sequence: tweens and callbacks on one timeline. Build it in the frame
/// it is made (it cannot change once it plays), then set loops, ease, callbacks and the rest
/// through <see cref="Tween"/>. Added tweens belong to the sequence: configure them before
/// adding; their delays shift them on the timeline, and they die with the sequence.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween handle;

    internal Sequence(SequenceTween core) => handle = new Tween(core);

    /// <summary>The sequence as a tween handle, for loops, callbacks, kills and queries.</summary>
    public Tween Tween => handle;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    private SequenceTween? Core => handle.Core as SequenceTween;

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, at: null, join: false);

    /// <summary>Adds a tween starting with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, at: null, join: true);

    /// <summary>Adds a tween at <paramref name="seconds"/> into the timeline.</summary>
    public Sequence Insert(float seconds, Tween tween)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sequence position must be zero seconds or more.");
        return Place(tween, seconds, join: false);
    }

    /// <summary>Lengthens the timeline by an empty stretch.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Core?.AddInterval(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Core is { } c) c.AddCallback(c.Duration, callback);
        return this;
    }

    private Sequence Place(Tween tween, float? at, bool join)
    {
        if (Core is not { } sequence) return this;
        if (tween.Core is not { } child) return this; // a stale handle adds nothing
        sequence.Add(at ?? sequence.Duration, child, join);
        return this;
    }
}
