using Quiverline.Game.Content.Sound.Synth;
using static Quiverline.Game.Content.Sound.Effects.EffectLayers;

namespace Quiverline.Game.Content.Sound.Effects;

/// <summary>The pets and the final boss's dragon: barks, roars, fire.</summary>
internal static class CreatureSounds
{
    private static readonly CreatureVoice Bark = new()
    {
        StartHz = 340f, PeakHz = 560f, EndHz = 280f, Rise = 0.3f,
        FormantLowHz = 750f, FormantHighHz = 1700f, Roughness = 0.25f, Breath = 0.35f,
        Envelope = new Adsr(0.008f, 0.06f, 0.6f, 0.06f),
    };

    private static readonly CreatureVoice Growl = new()
    {
        StartHz = 85f, PeakHz = 140f, EndHz = 70f, Rise = 0.35f,
        FormantLowHz = 480f, FormantHighHz = 1100f, Roughness = 1f, Breath = 0.5f,
        Envelope = new Adsr(0.06f, 0.2f, 0.7f, 0.3f),
    };

    private static readonly CreatureVoice Roar = new()
    {
        StartHz = 140f, PeakHz = 250f, EndHz = 105f, Rise = 0.4f,
        FormantLowHz = 620f, FormantHighHz = 1450f, Roughness = 0.6f, Breath = 0.4f,
        Envelope = new Adsr(0.08f, 0.25f, 0.75f, 0.35f),
    };

    private static readonly CreatureVoice DyingRoar = new()
    {
        StartHz = 290f, PeakHz = 330f, EndHz = 65f, Rise = 0.15f,
        FormantLowHz = 560f, FormantHighHz = 1300f, Roughness = 0.8f, Breath = 0.45f,
        Envelope = new Adsr(0.05f, 0.3f, 0.8f, 0.5f),
    };

    /// <summary>A dog locks on: a double "woof", the second one lower.</summary>
    public static float[] Dog()
    {
        var buffer = new float[Dsp.Samples(0.45f)];
        Bark.Render(buffer, seed: 41, gate: 0.1f, gain: 0.9f);
        Bark.Render(At(buffer, 0.2f), seed: 42, gate: 0.08f, gain: 0.7f);
        return buffer;
    }

    /// <summary>A pet dragon breathes fire: a growl under a roaring flame with crackles.</summary>
    public static float[] DragonIdle()
    {
        var buffer = new float[Dsp.Samples(1f)];
        Growl.Render(buffer, seed: 51, gate: 0.45f, gain: 0.6f);
        NoiseSweep(At(buffer, 0.05f), seed: 52, fromHz: 450f, toHz: 1900f, resonance: 0.8f, new Adsr(0.06f, 0.2f, 0.6f, 0.3f), gate: 0.5f, gain: 0.9f, pink: true);
        Crackle(At(buffer, 0.1f), seed: 53, count: 9, span: 0.6f, gain: 0.35f);
        return buffer;
    }

    /// <summary>A dragon's call: wing beats and a tonal roar that rises and falls.</summary>
    public static float[] Dragon()
    {
        var buffer = new float[Dsp.Samples(1.35f)];
        for (int beat = 0; beat < 2; beat++)
            NoiseSweep(At(buffer, beat * 0.16f), seed: 171u + (uint)beat, fromHz: 250f, toHz: 120f, resonance: 0.8f,
                new Adsr(0.03f, 0.08f, 0f, 0.05f), gate: 0.08f, gain: 0.8f, pink: true);
        Roar.Render(At(buffer, 0.2f), seed: 173, gate: 0.7f, gain: 0.7f);
        AddWet(buffer, new Reverb(0.8f), mix: 0.2f);
        return buffer;
    }

    /// <summary>The boss's dragon spits a fireball: a driven drop with a burst of flame and a falling zap.</summary>
    public static float[] BossE1DragonBullet()
    {
        var buffer = new float[Dsp.Samples(0.55f)];
        Thud(buffer, 420f, 90f, 0.2f, 0.38f, gain: 0.7f, drive: 3f);
        NoiseSweep(buffer, seed: 141, fromHz: 2600f, toHz: 400f, resonance: 0.7f, new Adsr(0.002f, 0.25f, 0f, 0.12f), gate: 0.15f, gain: 0.8f, pink: true);
        Tone(buffer, Waveform.Square, 900f, 200f, 0.25f, new Adsr(0.002f, 0.1f, 0.3f, 0.1f), gate: 0.12f, gain: 0.15f, toneHz: 3000f);
        return buffer;
    }

    /// <summary>The boss's dragon falls: a long sinking roar that ends in a heavy crash.</summary>
    public static float[] BossE1DragonDie()
    {
        var buffer = new float[Dsp.Samples(2.3f)];
        DyingRoar.Render(buffer, seed: 151, gate: 1.1f, gain: 0.7f);
        Span<float> crash = At(buffer, 1.45f);
        Thud(crash, 85f, 30f, 0.2f, 0.75f, gain: 1f, drive: 2f);
        NoiseSweep(crash, seed: 152, fromHz: 1500f, toHz: 180f, resonance: 0.6f, new Adsr(0.003f, 0.35f, 0f, 0.3f), gate: 0.3f, gain: 0.8f, pink: true);
        Click(crash, seed: 153, seconds: 0.02f, highPassHz: 800f, gain: 0.4f);
        AddWet(buffer, new Reverb(1f, 0.8f), mix: 0.25f);
        return buffer;
    }

    /// <summary>Scattered pops of burning embers at seeded moments.</summary>
    private static void Crackle(Span<float> into, uint seed, int count, float span, float gain)
    {
        var chance = new Noise(seed);
        for (int i = 0; i < count; i++)
        {
            int at = Dsp.Samples(chance.Unit() * span);
            if (at < into.Length) Click(into[at..], seed + 1u + (uint)i, seconds: 0.004f, highPassHz: 3000f, gain: gain * (0.5f + 0.5f * chance.Unit()));
        }
    }
}
