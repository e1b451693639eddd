namespace Quiverline.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken in the first animator update in
/// which every condition holds and, when set, the exit time has been reached. Triggers it tests
/// are cleared when it is taken.
/// </summary>
public sealed class AnimTransition
{
    private readonly List<AnimCondition> conditions = new(2);

    internal AnimTransition(AnimatorController controller, AnimState? from, AnimState to)
    {
        Controller = controller;
        From = from;
        To = to;
    }

    public AnimatorController Controller { get; }

    /// <summary>The state it leaves; null for a transition from any state (which never re-enters its own target).</summary>
    public AnimState? From { get; }

    public AnimState To { get; }

    /// <summary>The normalised time of the state (total, so 2 is the end of a loop's second cycle) before which it is not taken.</summary>
    public float? ExitTime { get; private set; }

    internal IReadOnlyList<AnimCondition> Conditions => conditions;

    public AnimTransition WhenBool(string parameter, bool value) =>
        Add(new AnimCondition(value ? AnimConditionKind.IsTrue : AnimConditionKind.IsFalse, parameter, 0f));

    /// <summary>A float or int parameter above <paramref name="threshold"/>.</summary>
    public AnimTransition WhenGreater(string parameter, float threshold) => Add(new AnimCondition(AnimConditionKind.Greater, parameter, threshold));

    /// <summary>A float or int parameter below <paramref name="threshold"/>.</summary>
    public AnimTransition WhenLess(string parameter, float threshold) => Add(new AnimCondition(AnimConditionKind.Less, parameter, threshold));

    public AnimTransition WhenEquals(string parameter, int value) => Add(new AnimCondition(AnimConditionKind.EqualsInt, parameter, value));

    public AnimTransition WhenTriggered(string trigger) => Add(new AnimCondition(AnimConditionKind.Triggered, trigger, 0f));

    public AnimTransition AfterExitTime(float normalizedTime)
    {
        Controller.EnsureEditable();
        if (!(normalizedTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time must be 0 or more.");
        ExitTime = normalizedTime;
        return this;
    }

    internal void Resolve(int index, int parameterIndex) => conditions[index] = conditions[index] with { ParameterIndex = parameterIndex };

    private AnimTransition Add(AnimCondition condition)
    {
        Controller.EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(condition.Parameter);
        conditions.Add(condition);
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}

internal enum AnimConditionKind
{
    IsTrue,
    IsFalse,
    Greater,
    Less,
    EqualsInt,
    Triggered,
}

/// <summary>One test of a transition; the parameter index is filled in when the controller is first used.</summary>
internal readonly record struct AnimCondition(AnimConditionKind Kind, string Parameter, float Threshold, int ParameterIndex = -1);
