namespace Quiverline.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: holds the parameter values, the
/// current state and its normalised time, takes transitions and raises events. Advanced once per
/// frame by the <see cref="AnimatorSystem"/> while enabled, after tweens and before late updates,
/// so rigs read <see cref="CurrentState"/> and <see cref="StateTime"/> in their late update.
/// Re-enabling restarts the default state (parameters keep their values, triggers clear).
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private ParameterValue[] values = Array.Empty<ParameterValue>();
    private AnimState? state;
    private double normalizedTime;
    private bool eventsFromStart;
    private bool restartOnEnable;

    internal bool InSystem;
    internal bool WantsUpdates;

    /// <summary>The controller to play; setting it seals it, resets the parameters to their defaults and enters the default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            value?.Seal();
            controller = value;
            values = value is null ? Array.Empty<ParameterValue>() : new ParameterValue[value.Parameters.Count];
            for (int i = 0; i < values.Length; i++)
            {
                AnimParameter p = value!.Parameters[i];
                values[i] = new ParameterValue { Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.Type != AnimatorParameterType.Trigger && p.DefaultBool };
            }
            state = null;
            if (value?.DefaultState is { } first) Enter(first, 0f);
        }
    }

    /// <summary>Overall playback rate, multiplying every state's own (0 or more).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;

    /// <summary>The current state's name, or "" without a controller.</summary>
    public string CurrentState => state?.Name ?? "";

    public AnimState? State => state;

    /// <summary>Cycles played in the current state: past 1 for a loop that has wrapped; a held state stops at 1.</summary>
    public float NormalizedTime => (float)normalizedTime;

    /// <summary>Position within the current cycle, 0 to 1.</summary>
    public float StateTime => state is { Loop: true } ? (float)(normalizedTime - Math.Floor(normalizedTime)) : (float)Math.Min(normalizedTime, 1d);

    /// <summary>How many times a state has been entered (by transition, <see cref="Play"/> or restart); changes on every switch.</summary>
    public int StateEnteredCount { get; private set; }

    public bool IsInState(string stateName) => state is not null && string.Equals(state.Name, stateName, StringComparison.Ordinal);

    /// <summary>Switches to <paramref name="stateName"/> at once, at <paramref name="normalizedStart"/>. The events of the state left are not raised.</summary>
    public void Play(string stateName, float normalizedStart = 0f)
    {
        AnimState? target = controller?.FindState(stateName);
        if (target is null)
        {
            Log.Warning($"Animator on \"{GameObject.Name}\" has no state \"{stateName}\" to play.");
            return;
        }
        Enter(target, Math.Max(0f, normalizedStart));
    }

    /// <summary>Called when the component becomes active and enabled: joins the animator system, restarting the default state after a disable.</summary>
    protected internal override void OnEnable()
    {
        if (restartOnEnable)
        {
            restartOnEnable = false;
            ClearTriggers();
            if (controller?.DefaultState is { } first) Enter(first, 0f);
        }
        GameObject.Runtime.Animators.Add(this);
    }

    /// <summary>Called when the component stops being active and enabled: leaves the animator system.</summary>
    protected internal override void OnDisable()
    {
        restartOnEnable = true;
        GameObject.Runtime.Animators.Remove(this);
    }

    /// <summary>Plays <paramref name="seconds"/> of the current state, raises the events crossed, then takes at most one transition.</summary>
    internal void Advance(float seconds)
    {
        if (state is null) return;
        AnimState playing = state;
        double from = normalizedTime;
        if (playing.Length <= 0f)
        {
            normalizedTime = 1d;
        }
        else
        {
            double rate = Math.Max(0f, Speed) * playing.Speed * (playing.SpeedParameterIndex >= 0 ? values[playing.SpeedParameterIndex].Float : 1f);
            double to = from + Math.Max(0d, seconds * rate / playing.Length);
            normalizedTime = playing.Loop ? to : Math.Min(to, 1d);
        }
        bool fromStart = eventsFromStart;
        eventsFromStart = false;
        if (!RaiseEvents(playing, from, normalizedTime, fromStart)) return;
        TakeTransition();
    }

    /// <summary>Raises each event whose time lies in (from, to] (or [from, to] right after entering), cycle by cycle; stops if a receiver switches state.</summary>
    private bool RaiseEvents(AnimState playing, double from, double to, bool fromStart)
    {
        IReadOnlyList<AnimEvent> events = playing.Events;
        if (events.Count == 0 || to < from) return true;
        int entered = StateEnteredCount;
        long lastCycle = playing.Loop && playing.Length > 0f ? (long)Math.Floor(to) : 0;
        for (long cycle = (long)Math.Floor(from); cycle <= lastCycle; cycle++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = cycle + events[i].NormalizedTime;
                bool reached = fromStart ? at >= from : at > from;
                if (!reached || at > to) continue;
                Dispatch(events[i].Name);
                if (StateEnteredCount != entered || !IsActiveAndEnabled) return false;
            }
        }
        return true;
    }

    private void Dispatch(string eventName)
    {
        // PERF: walks the object's few components per event instead of caching receivers, so
        // receivers added or removed later are always right; nothing is allocated.
        IReadOnlyList<Component> components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimationEventReceiver receiver || !components[i].IsActiveAndEnabled) continue;
            try
            {
                receiver.OnAnimationEvent(eventName);
            }
            catch (Exception e) when (!GameObject.Runtime.RethrowComponentExceptions)
            {
                Log.Error($"Exception in animation event \"{eventName}\" of {components[i].GetType().Name} on \"{GameObject.Name}\": {e}");
            }
        }
    }

    private void TakeTransition()
    {
        List<AnimTransition> any = controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            if (any[i].To != state && TryTake(any[i])) return;
        }
        List<AnimTransition> own = state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (TryTake(own[i])) return;
        }
    }

    private bool TryTake(AnimTransition transition)
    {
        if (transition.ExitTime is { } exit && normalizedTime < exit) return false;
        IReadOnlyList<AnimCondition> conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i])) return false;
        }
        for (int i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Kind == AnimConditionKind.Triggered) values[conditions[i].ParameterIndex].Bool = false;
        }
        Enter(transition.To, 0f);
        return true;
    }

    private bool Holds(AnimCondition c)
    {
        ref ParameterValue v = ref values[c.ParameterIndex];
        bool isInt = controller!.Parameters[c.ParameterIndex].Type == AnimatorParameterType.Int;
        return c.Kind switch
        {
            AnimConditionKind.IsTrue or AnimConditionKind.Triggered => v.Bool,
            AnimConditionKind.IsFalse => !v.Bool,
            AnimConditionKind.Greater => (isInt ? v.Int : v.Float) > c.Threshold,
            AnimConditionKind.Less => (isInt ? v.Int : v.Float) < c.Threshold,
            _ => v.Int == (int)c.Threshold,
        };
    }

    private void Enter(AnimState next, float normalizedStart)
    {
        state = next;
        normalizedTime = next.Loop ? normalizedStart : Math.Min(normalizedStart, 1f);
        eventsFromStart = true;
        StateEnteredCount++;
    }

    private void ClearTriggers()
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (controller!.Parameters[i].Type == AnimatorParameterType.Trigger) values[i].Bool = false;
        }
    }

    private struct ParameterValue
    {
        public float Float;
        public int Int;
        public bool Bool;
    }
}
