using Quiverline.Game.Content.Sound.Synth;
using static Quiverline.Game.Content.Sound.Effects.EffectLayers;

namespace Quiverline.Game.Content.Sound.Effects;

/// <summary>Things being struck, from an enemy taking an arrow to the final boss's footfall.</summary>
internal static class ImpactSounds
{
    /// <summary>Punchy thud with a click on top and a short smack: tight, so ten a second still sound clean.</summary>
    public static float[] EnemyGetHit()
    {
        var buffer = new float[Dsp.Samples(0.22f)];
        Thud(buffer, 190f, 72f, 0.05f, 0.19f, gain: 0.9f, drive: 1.6f);
        Click(buffer, seed: 61, seconds: 0.01f, highPassHz: 2000f, gain: 0.8f);
        NoiseSweep(buffer, seed: 62, fromHz: 1300f, toHz: 500f, resonance: 1f, new Adsr(0.001f, 0.05f, 0f, 0.02f), gate: 0.04f, gain: 0.4f);
        return buffer;
    }

    /// <summary>The archer is struck: a heavier, crunchier blow with a falling buzz, unmistakably bad news.</summary>
    public static float[] GetHit()
    {
        var buffer = new float[Dsp.Samples(0.45f)];
        Thud(buffer, 150f, 52f, 0.08f, 0.3f, gain: 0.8f, drive: 3f);
        Tone(buffer, Waveform.Square, 330f, 140f, 0.22f, new Adsr(0.003f, 0.12f, 0.35f, 0.12f), gate: 0.16f, gain: 0.28f, toneHz: 1800f);
        NoiseSweep(buffer, seed: 71, fromHz: 2600f, toHz: 600f, resonance: 0.8f, new Adsr(0.001f, 0.12f, 0f, 0.06f), gate: 0.1f, gain: 0.5f);
        Click(buffer, seed: 72, seconds: 0.01f, highPassHz: 1200f, gain: 0.4f);
        return buffer;
    }

    /// <summary>A giant's step: a low driven boom, the ground rumbling and a little gravel.</summary>
    public static float[] BossWalk()
    {
        var buffer = new float[Dsp.Samples(0.75f)];
        Thud(buffer, 75f, 33f, 0.15f, 0.65f, gain: 1f, drive: 2f);
        NoiseSweep(buffer, seed: 1, fromHz: 220f, toHz: 70f, resonance: 0.7f, new Adsr(0.004f, 0.3f, 0f, 0.2f), gate: 0.25f, gain: 0.9f, pink: true);
        Click(buffer, seed: 2, seconds: 0.02f, highPassHz: 500f, gain: 0.3f);
        NoiseSweep(At(buffer, 0.01f), seed: 3, fromHz: 3200f, toHz: 1500f, resonance: 1f, new Adsr(0.002f, 0.1f, 0f, 0.06f), gate: 0.08f, gain: 0.12f);
        return buffer;
    }

    /// <summary>The boss's great sword: a heavy swing, then a ringing clang and a boom as it lands.</summary>
    public static float[] BossSwordAttack()
    {
        var buffer = new float[Dsp.Samples(1.2f)];
        NoiseSweep(buffer, seed: 11, fromHz: 300f, toHz: 1800f, resonance: 1.3f, new Adsr(0.25f, 0.03f, 0.6f, 0.08f), gate: 0.28f, gain: 0.8f, pink: true);
        Span<float> impact = At(buffer, 0.3f);
        Thud(impact, 120f, 40f, 0.1f, 0.55f, gain: 0.9f, drive: 2.5f);
        Click(impact, seed: 12, seconds: 0.015f, highPassHz: 2000f, gain: 0.6f);
        Bell(impact, 233f, ratio: 1.41f, index: 5f, decaySeconds: 0.75f, gain: 0.28f);
        Bell(impact, 349f, ratio: 2.76f, index: 3f, decaySeconds: 0.55f, gain: 0.18f);
        AddWet(buffer, new Reverb(0.9f, 0.82f), mix: 0.3f);
        return buffer;
    }
}
