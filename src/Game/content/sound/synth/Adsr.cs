using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// Attack-decay-sustain-release envelope evaluated at a time, so a note can be rendered from any offset.
/// Attack is linear; decay and release fall along squared curves, which sound exponential without
/// ever needing a floor value; every segment starts where the last ended, so nothing clicks.
/// </summary>
public readonly struct Adsr
{
    // PERF: reciprocals, so the per-sample path multiplies instead of dividing.
    private readonly float perAttack, perDecay, perRelease;

    public Adsr(float attack, float decay, float sustain, float release)
    {
        Attack = MathF.Max(attack, 0.001f);
        Decay = MathF.Max(decay, 0.001f);
        Sustain = sustain;
        Release = MathF.Max(release, 0.001f);
        perAttack = 1f / Attack;
        perDecay = 1f / Decay;
        perRelease = 1f / Release;
    }

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>Level at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(float time, float gate)
    {
        if (time < gate) return Held(time);
        float released = (time - gate) * perRelease;
        if (released >= 1f) return 0f;
        float rest = 1f - released;
        return Held(gate) * rest * rest;
    }

    /// <summary>Seconds from note on until the envelope has closed.</summary>
    public float Length(float gate) => gate + Release;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Held(float time)
    {
        if (time < Attack) return time * perAttack;
        float decayed = (time - Attack) * perDecay;
        if (decayed >= 1f) return Sustain;
        float rest = 1f - decayed;
        return Sustain + (1f - Sustain) * rest * rest;
    }
}
