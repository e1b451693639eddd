using Quiverline.Game.Content.Sound.Synth;
using static Quiverline.Game.Content.Sound.Effects.EffectLayers;

namespace Quiverline.Game.Content.Sound.Effects;

/// <summary>The bow and the flying swords: short, soft-edged sounds, since they repeat all run long.</summary>
internal static class WeaponSounds
{
    /// <summary>String twang that settles onto its pitch, the wood's low knock, and the air of the arrow leaving.</summary>
    public static float[] BowAcross()
    {
        var buffer = new float[Dsp.Samples(0.42f)];
        Click(buffer, seed: 31, seconds: 0.005f, highPassHz: 1800f, gain: 0.25f);
        Pluck(buffer, Waveform.Saw, 196f, decaySeconds: 0.32f, brightHz: 2400f, gain: 0.45f, bendFromHz: 247f);
        Pluck(buffer, Waveform.Triangle, 98f, decaySeconds: 0.14f, brightHz: 700f, gain: 0.5f);
        NoiseSweep(At(buffer, 0.004f), seed: 32, fromHz: 4200f, toHz: 1400f, resonance: 0.9f,
            new Adsr(0.006f, 0.1f, 0f, 0.08f), gate: 0.1f, gain: 0.4f);
        return buffer;
    }

    /// <summary>Whoosh that rises as the sword closes in and falls as it passes, over a faint whistle.</summary>
    public static float[] SwordMoveToEnemy()
    {
        var buffer = new float[Dsp.Samples(0.55f)];
        var swell = new Adsr(0.2f, 0.05f, 0.8f, 0.12f);
        NoiseSweep(buffer, seed: 121, fromHz: 450f, toHz: 2600f, resonance: 1.6f, swell, gate: 0.22f, gain: 0.9f);
        NoiseSweep(At(buffer, 0.22f), seed: 122, fromHz: 2600f, toHz: 700f, resonance: 1.6f,
            new Adsr(0.03f, 0.1f, 0.5f, 0.16f), gate: 0.12f, gain: 0.7f);
        Tone(At(buffer, 0.08f), Waveform.Sine, 1100f, 1500f, 0.25f, new Adsr(0.12f, 0.1f, 0.4f, 0.12f), gate: 0.2f, gain: 0.05f);
        return buffer;
    }

    /// <summary>A blade drawn from the air: a bright ring, a second chime a fourth above and a rising shimmer.</summary>
    public static float[] SwordSpawn()
    {
        var buffer = new float[Dsp.Samples(0.85f)];
        NoiseSweep(buffer, seed: 131, fromHz: 2500f, toHz: 9000f, resonance: 3f, new Adsr(0.12f, 0.1f, 0.5f, 0.2f), gate: 0.18f, gain: 0.25f);
        Tone(buffer, Waveform.Sine, 520f, 1040f, 0.15f, new Adsr(0.06f, 0.1f, 0.3f, 0.15f), gate: 0.12f, gain: 0.12f);
        Bell(At(buffer, 0.12f), 1568f, ratio: 1.41f, index: 2.5f, decaySeconds: 0.6f, gain: 0.3f);
        Bell(At(buffer, 0.16f), 2093f, ratio: 2.76f, index: 1.5f, decaySeconds: 0.5f, gain: 0.18f);
        AddWet(buffer, new Reverb(0.5f), mix: 0.25f);
        return buffer;
    }

    /// <summary>Steel on armour: a sharp click, two clashing inharmonic rings and a small knock underneath.</summary>
    public static float[] SwordHit()
    {
        var buffer = new float[Dsp.Samples(0.42f)];
        Click(buffer, seed: 161, seconds: 0.012f, highPassHz: 2500f, gain: 0.6f);
        Bell(buffer, 1230f, ratio: 1.73f, index: 4f, decaySeconds: 0.38f, gain: 0.3f);
        Bell(buffer, 2870f, ratio: 2.41f, index: 2.5f, decaySeconds: 0.26f, gain: 0.18f);
        NoiseSweep(buffer, seed: 162, fromHz: 7000f, toHz: 3000f, resonance: 2f, new Adsr(0.001f, 0.06f, 0f, 0.04f), gate: 0.05f, gain: 0.3f);
        Thud(buffer, 320f, 130f, 0.04f, 0.09f, gain: 0.4f);
        return buffer;
    }
}
