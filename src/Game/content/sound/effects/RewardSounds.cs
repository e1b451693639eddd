using Quiverline.Game.Content.Sound.Synth;
using static Quiverline.Game.Content.Sound.Effects.EffectLayers;

namespace Quiverline.Game.Content.Sound.Effects;

/// <summary>Good news: chests, upgrades, merges and rerolls. Bright, major and rising.</summary>
internal static class RewardSounds
{
    /// <summary>A chest opens: a quick sparkling major arpeggio with echoes and a high shimmer.</summary>
    public static float[] Award()
    {
        var buffer = new float[Dsp.Samples(1.4f)];
        ReadOnlySpan<float> notes = [84f, 88f, 91f, 96f, 100f]; // C6 E6 G6 C7 E7
        for (int i = 0; i < notes.Length; i++)
        {
            Span<float> at = At(buffer, i * 0.065f);
            Bell(at, Dsp.NoteHz(notes[i]), ratio: 3f, index: 1.6f, decaySeconds: 0.55f, gain: 0.22f);
            Pluck(at, Waveform.Triangle, Dsp.NoteHz(notes[i]), decaySeconds: 0.3f, brightHz: 6000f, gain: 0.18f);
        }
        NoiseSweep(At(buffer, 0.15f), seed: 21, fromHz: 7000f, toHz: 12000f, resonance: 4f, new Adsr(0.15f, 0.2f, 0.3f, 0.3f), gate: 0.35f, gain: 0.12f);
        AddWet(buffer, new EchoDelay(0.11f, 0.35f), mix: 0.35f);
        AddWet(buffer, new Reverb(0.7f), mix: 0.2f);
        return buffer;
    }

    /// <summary>Pets merge: a swell of air into a three-note brass pickup and a held major chord with a timpani hit.</summary>
    public static float[] MergePet()
    {
        var buffer = new float[Dsp.Samples(1.7f)];
        NoiseSweep(buffer, seed: 81, fromHz: 600f, toHz: 4000f, resonance: 1.2f, new Adsr(0.25f, 0.02f, 0.5f, 0.08f), gate: 0.27f, gain: 0.25f);
        ReadOnlySpan<float> pickup = [67f, 72f, 76f]; // G4 C5 E5
        for (int i = 0; i < pickup.Length; i++)
            Brass(At(buffer, 0.05f + i * 0.11f), pickup[i], gate: 0.09f, gain: 0.3f);
        ReadOnlySpan<float> chord = [72f, 76f, 79f, 84f]; // C5 E5 G5 C6
        Span<float> hit = At(buffer, 0.38f);
        foreach (float note in chord) Brass(hit, note, gate: 0.65f, gain: 0.2f);
        Thud(hit, 110f, 96f, 0.05f, 0.6f, gain: 0.5f);
        Bell(At(buffer, 0.4f), Dsp.NoteHz(96f), ratio: 3f, index: 1f, decaySeconds: 0.8f, gain: 0.1f);
        AddWet(buffer, new Reverb(0.8f), mix: 0.3f);
        return buffer;
    }

    /// <summary>A strong bow upgrade: a rising power-up sweep that lands on a fast A major arpeggio and a chord.</summary>
    public static float[] UpgradeWeapons2To4Star()
    {
        var buffer = new float[Dsp.Samples(1.5f)];
        Tone(buffer, Waveform.Square, 180f, 1200f, 0.4f, new Adsr(0.02f, 0.1f, 0.7f, 0.08f), gate: 0.36f, gain: 0.16f, toneHz: 2500f,
            vibratoHz: 18f, vibratoDepth: 0.02f);
        NoiseSweep(buffer, seed: 91, fromHz: 800f, toHz: 6000f, resonance: 2f, new Adsr(0.3f, 0.02f, 0.5f, 0.1f), gate: 0.34f, gain: 0.2f);
        ReadOnlySpan<float> arpeggio = [81f, 85f, 88f, 93f]; // A5 C#6 E6 A6
        for (int i = 0; i < arpeggio.Length; i++)
            Bell(At(buffer, 0.4f + i * 0.05f), Dsp.NoteHz(arpeggio[i]), ratio: 2f, index: 2f, decaySeconds: 0.45f, gain: 0.2f);
        ReadOnlySpan<float> chord = [69f, 73f, 76f, 81f]; // A4 C#5 E5 A5
        Span<float> landing = At(buffer, 0.62f);
        foreach (float note in chord)
            Tone(landing, Waveform.Saw, Dsp.NoteHz(note), Dsp.NoteHz(note), 0.01f, new Adsr(0.01f, 0.3f, 0.4f, 0.35f), gate: 0.4f, gain: 0.1f,
                toneHz: 3000f, vibratoHz: 5f, vibratoDepth: 0.003f);
        AddWet(buffer, new Reverb(0.8f), mix: 0.28f);
        return buffer;
    }

    /// <summary>A first-star bow upgrade: a soft rising "bwoop" crowned by one chime.</summary>
    public static float[] UpgradeWeapons1Star()
    {
        var buffer = new float[Dsp.Samples(0.85f)];
        Tone(buffer, Waveform.Triangle, 280f, 840f, 0.25f, new Adsr(0.015f, 0.1f, 0.6f, 0.12f), gate: 0.22f, gain: 0.4f, toneHz: 3000f,
            vibratoHz: 9f, vibratoDepth: 0.01f);
        Bell(At(buffer, 0.22f), Dsp.NoteHz(88f), ratio: 2f, index: 1.8f, decaySeconds: 0.5f, gain: 0.25f);
        Bell(At(buffer, 0.22f), Dsp.NoteHz(95f), ratio: 3f, index: 1f, decaySeconds: 0.35f, gain: 0.1f);
        AddWet(buffer, new Reverb(0.6f), mix: 0.22f);
        return buffer;
    }

    /// <summary>The offer spins: a ratchet that speeds up then slows, over a whirr, ending on a small tick-ding.</summary>
    public static float[] Reroll()
    {
        var buffer = new float[Dsp.Samples(0.8f)];
        float time = 0f;
        for (int tick = 0; tick < 14; tick++)
        {
            // Gaps shrink to 25 ms through the middle of the spin and stretch again as it settles.
            float gap = 0.025f + 0.03f * MathF.Abs(tick - 6) / 6f;
            Span<float> at = At(buffer, time);
            Click(at, seed: 111u + (uint)tick, seconds: 0.005f, highPassHz: 2500f, gain: 0.45f);
            Bell(at, 1900f + 60f * tick, ratio: 1.5f, index: 1f, decaySeconds: 0.03f, gain: 0.12f);
            time += gap;
        }
        Tone(buffer, Waveform.Saw, 220f, 520f, 0.4f, new Adsr(0.05f, 0.2f, 0.4f, 0.1f), gate: 0.4f, gain: 0.08f, toneHz: 1200f);
        Bell(At(buffer, time), Dsp.NoteHz(88f), ratio: 2f, index: 1.2f, decaySeconds: 0.3f, gain: 0.25f);
        return buffer;
    }

    /// <summary>Brass-like note: a saw that scoops up into pitch with a touch of vibrato.</summary>
    private static void Brass(Span<float> into, float midi, float gate, float gain)
    {
        float hz = Dsp.NoteHz(midi);
        Tone(into, Waveform.Saw, hz * 0.97f, hz, 0.04f, new Adsr(0.025f, 0.12f, 0.75f, 0.25f), gate, gain, toneHz: 2600f, vibratoHz: 5.5f, vibratoDepth: 0.004f);
    }
}
