namespace Quiverline.Engine.Animation;

/// <summary>A parameter of an <see cref="AnimatorController"/>, with the value every animator starts from.</summary>
public sealed class AnimParameter
{
    internal AnimParameter(string name, AnimatorParameterType type, float defaultFloat, int defaultInt, bool defaultBool)
    {
        Name = name;
        Id = Animator.Hash(name);
        Type = type;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
        DefaultBool = defaultBool;
    }

    public string Name { get; }

    /// <summary>The pre-hashed id for the animator's id-based setters (<see cref="Animator.Hash"/> of the name).</summary>
    public int Id { get; }

    public AnimatorParameterType Type { get; }

    public float DefaultFloat { get; }

    public int DefaultInt { get; }

    /// <summary>Default of a bool; triggers always start cleared.</summary>
    public bool DefaultBool { get; }
}
