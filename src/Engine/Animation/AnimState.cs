namespace Quiverline.Engine.Animation;

/// <summary>
/// A named state of an <see cref="AnimatorController"/>: a clip of <see cref="Length"/> seconds,
/// looping or held at its end, with events at normalised times. Its playback rate is the
/// animator's speed times <see cref="Speed"/> times the float parameter <see cref="SpeedParameter"/>, if set.
/// </summary>
public sealed class AnimState
{
    private readonly List<AnimEvent> events = new();

    internal AnimState(AnimatorController controller, string name, float length, bool loop, float speed, string? speedParameter)
    {
        Controller = controller;
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; }

    public string? SpeedParameter { get; }

    /// <summary>Events in order of time.</summary>
    public IReadOnlyList<AnimEvent> Events => events;

    internal List<AnimTransition> Transitions { get; } = new();

    internal int SpeedParameterIndex { get; set; } = -1;

    /// <summary>Adds an event at <paramref name="normalizedTime"/> (0 to 1) of each cycle.</summary>
    public AnimState AddEvent(float normalizedTime, string name)
    {
        Controller.EnsureEditable();
        if (!(normalizedTime >= 0f && normalizedTime <= 1f))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, $"Event \"{name}\" of state \"{Name}\" must lie between 0 and 1.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        int at = events.Count;
        while (at > 0 && events[at - 1].NormalizedTime > normalizedTime) at--;
        events.Insert(at, new AnimEvent(normalizedTime, name));
        return this;
    }

    public override string ToString() => Name;
}
