using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>One live particle, in its emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Current edge length of the drawn shape.</summary>
    public float Size;
    public float StartSize;
    /// <summary>Current colour, fade included.</summary>
    public Color Color;
    public Color StartColor;
    public float Age;
    public float Lifetime;

    /// <summary>Age as a fraction of the lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>Positions are relative to the emitter and follow it as it moves.</summary>
    Local = 0,
    /// <summary>Positions are in the world; particles stay behind when the emitter moves.</summary>
    World = 1,
}

/// <summary>The volume new particles leave from and the directions they take.</summary>
public enum ParticleEmissionShape
{
    /// <summary>Along the emitter's forward (+z), spread within the cone angle, from a disc of the emission radius.</summary>
    Cone = 0,
    /// <summary>Outwards in every direction, from inside a ball of the emission radius.</summary>
    Sphere = 1,
}
