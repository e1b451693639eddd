using System.Numerics;

namespace Quiverline.Engine.Input;

/// <summary>
/// One line of an input script: before frame <see cref="Frame"/> (1 is the first), do <see cref="Verb"/>.
/// Pointer verbs carry a point in canvas units (1080 × 1920, origin bottom left) or a widget name;
/// keys and gamepad buttons carry their value in <see cref="Code"/>, touches their finger id.
/// </summary>
public readonly record struct InputEntry(int Line, int Frame, InputVerb Verb)
{
    public Vector2 Point { get; init; }

    /// <summary>Object name of the widget whose centre is the point, looked up when the frame comes.</summary>
    public string? Widget { get; init; }

    /// <summary>The <see cref="Key"/> or <see cref="GamepadButton"/> value, or the finger id.</summary>
    public int Code { get; init; }

    /// <summary>Wheel movement of a scroll.</summary>
    public float Amount { get; init; }
}
