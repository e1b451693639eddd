using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// How a camera shakes: its strength (<see cref="Magnitude"/>), how fast it jitters
/// (<see cref="Roughness"/>, noise cycles per second), how it swells in, holds and dies out, and how
/// much of it goes into position (units per unit of magnitude, along the camera's own axes) and
/// rotation (degrees per unit of magnitude about each axis).
/// </summary>
public sealed class ShakePreset
{
    /// <summary>A short knock, such as a heavy footstep or a hit.</summary>
    public static readonly ShakePreset Bump = new("Bump", magnitude: 2.5f, roughness: 4f, fadeIn: 0.1f, fadeOut: 0.7f,
        positionInfluence: new Vector3(0.12f), rotationInfluence: new Vector3(1f));

    /// <summary>A violent jolt that starts at full strength and settles within about a second.</summary>
    public static readonly ShakePreset Explosion = new("Explosion", magnitude: 4f, roughness: 10f, fadeIn: 0f, fadeOut: 1.2f,
        positionInfluence: new Vector3(0.2f), rotationInfluence: new Vector3(3f, 1f, 1f));

    /// <summary>A slow rolling tremor that swells, holds and fades over about ten seconds.</summary>
    public static readonly ShakePreset Earthquake = new("Earthquake", magnitude: 0.7f, roughness: 3f, fadeIn: 1.5f, fadeOut: 6f,
        positionInfluence: new Vector3(0.25f), rotationInfluence: new Vector3(1f, 1f, 3f), sustain: 3f);

    public ShakePreset(string name, float magnitude, float roughness, float fadeIn, float fadeOut,
        Vector3 positionInfluence, Vector3 rotationInfluence, float sustain = 0f)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A shake preset needs a name.", nameof(name));
        RequireNonNegative(magnitude, nameof(magnitude));
        RequireNonNegative(roughness, nameof(roughness));
        RequireNonNegative(fadeIn, nameof(fadeIn));
        RequireNonNegative(fadeOut, nameof(fadeOut));
        RequireNonNegative(sustain, nameof(sustain));
        if (fadeIn + sustain + fadeOut <= 0f) throw new ArgumentException($"Shake preset \"{name}\" has no duration.", nameof(fadeOut));
        Name = name;
        Magnitude = magnitude;
        Roughness = roughness;
        FadeIn = fadeIn;
        Sustain = sustain;
        FadeOut = fadeOut;
        PositionInfluence = positionInfluence;
        RotationInfluence = rotationInfluence;
    }

    public string Name { get; }
    public float Magnitude { get; }
    public float Roughness { get; }
    public float FadeIn { get; }
    /// <summary>Seconds at full strength between fade-in and fade-out.</summary>
    public float Sustain { get; }
    public float FadeOut { get; }
    public Vector3 PositionInfluence { get; }
    public Vector3 RotationInfluence { get; }

    public float Duration => FadeIn + Sustain + FadeOut;

    /// <summary>Strength from 0 to 1 at <paramref name="elapsed"/> seconds into the shake, eased at both ends.</summary>
    public float Envelope(float elapsed)
    {
        float k;
        if (elapsed < FadeIn) k = elapsed / FadeIn;
        else if (elapsed < FadeIn + Sustain) k = 1f;
        else k = FadeOut > 0f ? (Duration - elapsed) / FadeOut : 0f;
        k = Mathf.Clamp01(k);
        return k * k * (3f - 2f * k);
    }

    public override string ToString() => $"ShakePreset \"{Name}\"";

    private static void RequireNonNegative(float value, string name)
    {
        if (!(value >= 0f) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, "Shake preset values must be finite and not negative.");
    }
}
