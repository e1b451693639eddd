/*
 * Collects an animation graph through its Add methods, then fixes it in a form that animators read
 * while playing. Each change passes EnsureEditable first, so building works only until the
 * Animator.Controller setter has called Seal with success. Seal walks the states, their
 * transitions and the any-state transitions, and resolves each parameter name they use to an index
 * into the parameter list. An animator sizes its own value array from that same list, so one index
 * finds both the declaration here and the live value there.
 */
namespace Quiverline.Engine.Animation;

/// <summary>
/// A controller made in code: states, parameters with defaults, transitions and the default state.
/// One controller serves many animators. It is checked and sealed when first given to an animator;
/// a missing or mistyped parameter, or a state of another controller, is reported then.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimState> states = new();
    private readonly Dictionary<string, AnimState> statesByName = new(StringComparer.Ordinal);
    private readonly List<AnimParameter> parameters = new();
    /// <summary>
    /// Maps a parameter's id to its position in the parameter list. Parameters are only appended,
    /// so a stored position stays valid.
    /// </summary>
    private readonly Dictionary<int, int> parameterIndexById = new();
    private readonly List<AnimTransition> anyStateTransitions = new();
    private AnimState? defaultState;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    public bool IsSealed { get; private set; }

    public IReadOnlyList<AnimState> States => states;

    public IReadOnlyList<AnimParameter> Parameters => parameters;

    /// <summary>The state every animator enters first and on being re-enabled; the first added unless set.</summary>
    public AnimState? DefaultState
    {
        // Setting null is allowed and brings back the first added state. The result is null only
        // while there are no states, which Seal rejects.
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set
        {
            EnsureEditable();
            if (value is not null) CheckOwn(value);
            defaultState = value;
        }
    }

    internal List<AnimTransition> AnyStateTransitions => anyStateTransitions;

    public AnimState AddState(string name, float length, bool loop = true, float speed = 1f, string? speedParameter = null)
    {
        EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The negated comparison also catches NaN, which a plain length < 0 test would let
        // through. Zero is accepted: Animator.Advance puts such a state at normalised time 1 on
        // its first step.
        if (!(length >= 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, $"State \"{name}\" needs a length of 0 seconds or more.");
        if (statesByName.ContainsKey(name)) throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\".", nameof(name));
        var state = new AnimState(this, name, length, loop, speed, speedParameter);
        states.Add(state);
        statesByName.Add(name, state);
        return state;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(new AnimParameter(name, AnimatorParameterType.Float, defaultValue, 0, false));

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(new AnimParameter(name, AnimatorParameterType.Int, 0f, defaultValue, false));

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(new AnimParameter(name, AnimatorParameterType.Bool, 0f, 0, defaultValue));

    public AnimatorController AddTrigger(string name) => AddParameter(new AnimParameter(name, AnimatorParameterType.Trigger, 0f, 0, false));

    /// <summary>Adds a transition from <paramref name="from"/> to <paramref name="to"/>; transitions are tried in the order added.</summary>
    public AnimTransition AddTransition(AnimState from, AnimState to)
    {
        EnsureEditable();
        CheckOwn(from);
        CheckOwn(to);
        var transition = new AnimTransition(this, from, to);
        from.Transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition from whatever state plays; these are tried before the current state's own.</summary>
    public AnimTransition AddAnyStateTransition(AnimState to)
    {
        EnsureEditable();
        CheckOwn(to);
        // The null stands for having no single source state, so the transition is kept in the
        // controller's own list instead of a state's.
        var transition = new AnimTransition(this, null, to);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimState? FindState(string name) => statesByName.GetValueOrDefault(name);

    internal int IndexOfParameter(int id) => parameterIndexById.TryGetValue(id, out int index) ? index : -1;

    internal void EnsureEditable()
    {
        if (IsSealed) throw new InvalidOperationException($"Controller \"{Name}\" is in use by an animator and can no longer change.");
    }

    /// <summary>Checks every reference and resolves parameter names once; later calls do nothing.</summary>
    internal void Seal()
    {
        if (IsSealed) return;
        if (states.Count == 0) throw new InvalidOperationException($"Controller \"{Name}\" has no states.");
        foreach (AnimState state in states)
        {
            // A speed parameter must be a Float because Animator.Advance reads only the Float
            // field of the value at this index, and multiplies the playback rate by it.
            if (state.SpeedParameter is { } speed) state.SpeedParameterIndex = Require(speed, $"speed of state \"{state.Name}\"", AnimatorParameterType.Float);
            foreach (AnimTransition transition in state.Transitions) ResolveConditions(transition);
        }
        foreach (AnimTransition transition in anyStateTransitions) ResolveConditions(transition);
        // Set last, so a failed check leaves the controller editable and the next Seal runs all
        // the checks again.
        IsSealed = true;
    }

    private AnimatorController AddParameter(AnimParameter parameter)
    {
        EnsureEditable();
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        // The id is a 32-bit hash, so two different names can share one. Both cases are refused,
        // since a lookup by id could find only one of them; the message tells a repeated name from
        // a collision.
        int existing = IndexOfParameter(parameter.Id);
        if (existing >= 0)
        {
            string reason = parameters[existing].Name == parameter.Name ? "already has" : "has a parameter whose id collides with";
            throw new ArgumentException($"Controller \"{Name}\" {reason} parameter \"{parameter.Name}\".");
        }
        // The count before the append is the new parameter's index: with two already present, the
        // third gets 2.
        parameterIndexById.Add(parameter.Id, parameters.Count);
        parameters.Add(parameter);
        return this;
    }

    private void ResolveConditions(AnimTransition transition)
    {
        for (int i = 0; i < transition.Conditions.Count; i++)
        {
            AnimCondition c = transition.Conditions[i];
            string use = $"transition {transition}";
            // The types match what Animator.Holds reads. Greater and Less take either number type
            // because it picks the field by declared type, while EqualsInt reads only Int. Bool
            // and Trigger share one field there, so this check is what keeps them apart.
            int index = c.Kind switch
            {
                AnimConditionKind.IsTrue or AnimConditionKind.IsFalse => Require(c.Parameter, use, AnimatorParameterType.Bool),
                AnimConditionKind.Greater or AnimConditionKind.Less => Require(c.Parameter, use, AnimatorParameterType.Float, AnimatorParameterType.Int),
                AnimConditionKind.EqualsInt => Require(c.Parameter, use, AnimatorParameterType.Int),
                _ => Require(c.Parameter, use, AnimatorParameterType.Trigger),
            };
            transition.Resolve(i, index);
        }
    }

    private int Require(string name, string use, AnimatorParameterType type, AnimatorParameterType? alternative = null)
    {
        int index = IndexOfParameter(Animator.Hash(name));
        // The name is compared as well, because an undeclared name may hash to the id of a
        // declared parameter.
        if (index < 0 || parameters[index].Name != name)
            throw new InvalidOperationException($"Controller \"{Name}\": the {use} uses parameter \"{name}\", which it does not have.");
        AnimatorParameterType actual = parameters[index].Type;
        // Without an alternative, the second comparison is against null and always true, so only
        // the main type passes. For Greater, with Float and Int given, a Bool parameter fails both
        // and throws.
        if (actual != type && actual != alternative)
            throw new InvalidOperationException($"Controller \"{Name}\": the {use} needs \"{name}\" to be a {type}, but it is a {actual}.");
        return index;
    }

    private void CheckOwn(AnimState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // Compares the controller itself, not its name, so a state from another controller with
        // the same name is still refused.
        if (state.Controller != this) throw new ArgumentException($"State \"{state.Name}\" belongs to controller \"{state.Controller.Name}\", not \"{Name}\".");
    }
}
