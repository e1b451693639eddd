using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

public enum Waveform { Sine, Triangle, Saw, Square }

/// <summary>
/// A phase-accumulating oscillator. Saw and square are corrected with polyBLEP at their jumps and the
/// triangle integrates the corrected square, so bright notes do not fold harsh aliases back down.
/// </summary>
public struct Oscillator
{
    private float phase;
    private float triangle;

    /// <param name="startPhase">Cycles after the wave's rising zero crossing, where every note starts so its onset is silent.</param>
    public Oscillator(Waveform shape, float startPhase = 0f)
    {
        Shape = shape;
        float start = startPhase + shape switch { Waveform.Saw => 0.5f, Waveform.Triangle => 0.25f, _ => 0f };
        phase = start - MathF.Floor(start);
        // Start the integrator where a settled triangle would be, so the first cycle has no DC bump.
        triangle = TriangleAt(phase);
    }

    public Waveform Shape { get; }

    /// <summary>Next sample at <paramref name="hz"/>, in [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float hz)
    {
        float dt = hz * Dsp.SampleTime;
        float t = phase;
        float value;
        switch (Shape)
        {
            case Waveform.Sine:
                value = MathF.Sin(t * MathF.Tau);
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - PolyBlep(t, dt);
                break;
            case Waveform.Square:
                value = SquareAt(t, dt);
                break;
            default:
                // Leaky integration of the band-limited square: 4·dt turns its ±1 into a ±1 ramp.
                triangle = 4f * dt * SquareAt(t, dt) + (1f - 0.05f * dt) * triangle;
                value = triangle;
                break;
        }
        t += dt;
        phase = t >= 1f ? t - MathF.Floor(t) : t;
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SquareAt(float t, float dt)
    {
        float fall = t < 0.5f ? t + 0.5f : t - 0.5f;
        return (t < 0.5f ? 1f : -1f) + PolyBlep(t, dt) - PolyBlep(fall, dt);
    }

    private static float TriangleAt(float t) => t < 0.5f ? 4f * t - 1f : 3f - 4f * t;

    /// <summary>Residual that rounds off a unit step at phase 0 over one sample on each side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
