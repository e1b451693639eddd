namespace Quiverline.Engine.Tweening;

/// <summary>
/// The running tweens of one runtime, advanced once per frame after the routines. Tweens and
/// sequences come from pools and go back to them when they die, so starting a tween in steady
/// state allocates nothing. Tweens made during the tween phase start moving in the next frame.
/// </summary>
public sealed partial class TweenRunner
{
    private readonly Runtime runtime;
    private readonly List<TweenCore> active = new(64);
    private readonly Stack<ValueTween> freeTweens = new(64);
    private readonly Stack<SequenceTween> freeSequences = new(8);
    private int tweenCount;
    private int sequenceCount;

    internal TweenRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>Top-level tweens and sequences still alive (tweens inside sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < active.Count; i++)
            {
                if (IsLiveRoot(active[i])) count++;
            }
            return count;
        }
    }

    /// <summary>
    /// Makes room for <paramref name="tweens"/> single tweens and <paramref name="sequences"/>
    /// sequences up front, so reaching that many never allocates. More are still made on demand.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        for (; tweenCount < tweens; tweenCount++) freeTweens.Push(new ValueTween());
        for (; sequenceCount < sequences; sequenceCount++) freeSequences.Push(new SequenceTween());
        active.EnsureCapacity(tweens + sequences);
    }

    /// <summary>Kills every live tween whose target is <paramref name="target"/>, inside sequences too; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore t = active[i];
            if (!IsLiveRoot(t)) continue;
            if (t.Target == target)
            {
                Finish(t, complete);
                killed++;
            }
            else if (t is SequenceTween sequence)
            {
                killed += KillChildren(sequence, target);
            }
        }
        return killed;
    }

    /// <summary>Kills every live tween (completing each first when asked); returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore t = active[i];
            if (!IsLiveRoot(t)) continue;
            Finish(t, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True when a live tween (or a tween inside a live sequence) has <paramref name="target"/> as target.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore t = active[i];
            if (!IsLiveRoot(t)) continue;
            if (t.Target == target || (t is SequenceTween sequence && HasChild(sequence, target))) return true;
        }
        return false;
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        // Tweens started by callbacks in this pass wait for the next frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore t = active[i];
            if (!IsLiveRoot(t)) continue;
            if (t.LivenessOwner is { IsDestroyed: true }) t.Kill();
            else if (!t.IsPaused) t.Advance(t.Realtime ? unscaledDelta : scaledDelta);
        }
        Compact();
    }

    /// <summary>Kills, without completing, every tween whose target belongs to a destroyed object.</summary>
    internal void OnObjectDestroyed(GameObject go)
    {
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore t = active[i];
            if (!IsLiveRoot(t)) continue;
            if (t.LivenessOwner is { IsDestroyed: true }) t.Kill();
            else if (t is SequenceTween sequence) KillDestroyedChildren(sequence);
        }
    }

    /// <summary>Runs a tween callback; an exception is logged (or rethrown in tests) and the frame goes on.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e) when (!runtime.RethrowComponentExceptions)
        {
            Log.Error($"Exception in a tween callback: {e}");
        }
    }

    internal ValueTween RentTween(float duration)
    {
        CheckDuration(duration);
        ValueTween t = freeTweens.Count > 0 ? freeTweens.Pop() : NewTween();
        Activate(t, duration);
        return t;
    }

    internal SequenceTween RentSequence()
    {
        SequenceTween s = freeSequences.Count > 0 ? freeSequences.Pop() : NewSequence();
        Activate(s, 0f);
        return s;
    }

    private ValueTween NewTween()
    {
        tweenCount++;
        return new ValueTween();
    }

    private SequenceTween NewSequence()
    {
        sequenceCount++;
        return new SequenceTween();
    }

    private static void CheckDuration(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween duration must be a finite number of seconds, zero or more.");
    }

    private void Activate(TweenCore t, float duration)
    {
        t.Init(this, duration);
        active.Add(t);
    }

    private static bool IsLiveRoot(TweenCore t) => !t.IsKilled && t.Parent is null;

    private static void Finish(TweenCore t, bool complete)
    {
        if (complete) t.Complete();
        else t.Kill();
    }

    private static int KillChildren(SequenceTween sequence, object target)
    {
        int killed = 0;
        for (int i = 0; i < sequence.EntryCount; i++)
        {
            TweenCore? child = sequence.ChildAt(i);
            if (child is null || child.IsKilled) continue;
            if (child.Target == target)
            {
                child.Kill();
                killed++;
            }
            else if (child is SequenceTween inner)
            {
                killed += KillChildren(inner, target);
            }
        }
        return killed;
    }

    private static bool HasChild(SequenceTween sequence, object target)
    {
        for (int i = 0; i < sequence.EntryCount; i++)
        {
            TweenCore? child = sequence.ChildAt(i);
            if (child is null || child.IsKilled) continue;
            if (child.Target == target || (child is SequenceTween inner && HasChild(inner, target))) return true;
        }
        return false;
    }

    private static void KillDestroyedChildren(SequenceTween sequence)
    {
        for (int i = 0; i < sequence.EntryCount; i++)
        {
            TweenCore? child = sequence.ChildAt(i);
            if (child is null || child.IsKilled) continue;
            if (child.LivenessOwner is { IsDestroyed: true }) child.Kill();
            else if (child is SequenceTween inner) KillDestroyedChildren(inner);
        }
    }

    /// <summary>Drops dead and adopted tweens from the list; dead top-level ones go back to their pools with their children.</summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            TweenCore t = active[read];
            if (IsLiveRoot(t)) active[write++] = t;
            else if (t.IsKilled && t.Parent is null) Recycle(t);
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }

    private void Recycle(TweenCore t)
    {
        if (t is SequenceTween sequence)
        {
            for (int i = 0; i < sequence.EntryCount; i++)
            {
                TweenCore? child = sequence.ChildAt(i);
                if (child is not null) Recycle(child);
            }
            freeSequences.Push(sequence);
        }
        else
        {
            freeTweens.Push((ValueTween)t);
        }
    }
}
