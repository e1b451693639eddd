namespace Quiverline.Game.UI.Run;

/// <summary>A whole number running from one value to another over a time, eased out; tells when the shown number changes.</summary>
public sealed class CountUp
{
    private float from;
    private float to;
    private float duration;
    private float elapsed;

    public int Value { get; private set; }

    public bool IsRunning => elapsed < duration;

    public void Start(int start, int end, float seconds)
    {
        from = start;
        to = end;
        duration = MathF.Max(seconds, 0.0001f);
        elapsed = 0f;
        Value = start;
    }

    /// <summary>Advances by <paramref name="dt"/>; true when <see cref="Value"/> changed.</summary>
    public bool Tick(float dt)
    {
        if (!IsRunning) return false;
        elapsed = MathF.Min(elapsed + dt, duration);
        float t = elapsed / duration;
        float eased = 1f - (1f - t) * (1f - t);
        int next = elapsed >= duration ? (int)to : (int)MathF.Round(from + (to - from) * eased);
        if (next == Value) return false;
        Value = next;
        return true;
    }
}
