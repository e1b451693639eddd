namespace Quiverline.Engine.Animation;

/// <summary>Parameter access by name or by pre-hashed id (<see cref="Hash"/>, or <see cref="AnimParameter.Id"/>).</summary>
public sealed partial class Animator
{
    /// <summary>The id of a parameter name (FNV-1a of its characters), for the id-based setters on hot paths.</summary>
    public static int Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)hash;
    }

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public float GetFloat(string name) => Find(Hash(name), AnimatorParameterType.Float, name) is var i and >= 0 ? values[i].Float : 0f;

    public float GetFloat(int id) => Find(id, AnimatorParameterType.Float, null) is var i and >= 0 ? values[i].Float : 0f;

    public void SetInteger(string name, int value) => SetInteger(Hash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public int GetInteger(string name) => Find(Hash(name), AnimatorParameterType.Int, name) is var i and >= 0 ? values[i].Int : 0;

    public int GetInteger(int id) => Find(id, AnimatorParameterType.Int, null) is var i and >= 0 ? values[i].Int : 0;

    public void SetBool(string name, bool value) => SetFlag(Hash(name), AnimatorParameterType.Bool, value, name);

    public void SetBool(int id, bool value) => SetFlag(id, AnimatorParameterType.Bool, value, null);

    public bool GetBool(string name) => Find(Hash(name), AnimatorParameterType.Bool, name) is var i and >= 0 && values[i].Bool;

    public bool GetBool(int id) => Find(id, AnimatorParameterType.Bool, null) is var i and >= 0 && values[i].Bool;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetFlag(Hash(name), AnimatorParameterType.Trigger, true, name);

    public void SetTrigger(int id) => SetFlag(id, AnimatorParameterType.Trigger, true, null);

    public void ResetTrigger(string name) => SetFlag(Hash(name), AnimatorParameterType.Trigger, false, name);

    public void ResetTrigger(int id) => SetFlag(id, AnimatorParameterType.Trigger, false, null);

    /// <summary>True while a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Find(Hash(name), AnimatorParameterType.Trigger, name) is var i and >= 0 && values[i].Bool;

    private void SetFloat(int id, float value, string? name)
    {
        int i = Find(id, AnimatorParameterType.Float, name);
        if (i >= 0) values[i].Float = value;
    }

    private void SetInteger(int id, int value, string? name)
    {
        int i = Find(id, AnimatorParameterType.Int, name);
        if (i >= 0) values[i].Int = value;
    }

    private void SetFlag(int id, AnimatorParameterType type, bool value, string? name)
    {
        int i = Find(id, type, name);
        if (i >= 0) values[i].Bool = value;
    }

    /// <summary>The index of a parameter of the given type, or -1 with a warning naming what is wrong.</summary>
    private int Find(int id, AnimatorParameterType type, string? name)
    {
        int index = controller?.IndexOfParameter(id) ?? -1;
        if (index >= 0 && controller!.Parameters[index].Type == type) return index;
        string label = name ?? $"#{id}";
        string problem = controller is null
            ? "has no controller"
            : index < 0 ? $"has no parameter \"{label}\"" : $"has \"{label}\" as a {controller.Parameters[index].Type} parameter, not {type}";
        Log.Warning($"Animator on \"{GameObject.Name}\" {problem}.");
        return -1;
    }
}
