namespace Quiverline.Engine.Animation;

/// <summary>An event at a normalised time (0 to 1) of a state's cycle.</summary>
public readonly record struct AnimEvent(float NormalizedTime, string Name);
