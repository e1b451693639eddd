/*
 * Builds the calm home-screen track from a progression of sixteen one-bar chords. Compose creates
 * the parts, adds pad, keys, bass and light percussion bar by bar, then places two flute phrases
 * and returns the score with its mix settings. Layers arrive gradually: the shaker waits two bars,
 * and the snap joins in the second half.
 */
using Quiverline.Game.Content.Sound.Music.Instruments;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Songs;

/// <summary>The home screen: F major at an easy 88 bpm, warm pad, electric piano and a breathy flute.</summary>
internal static class LobbySong
{
    // Scale degrees, one chord per bar. The second half lifts to the relative minor and walks home through ii.
    private static readonly int[] Progression = [0, 5, 3, 4, 0, 2, 3, 4, 5, 3, 0, 4, 1, 3, 4, 4];

    public static (Score Score, MixSettings Mix) Compose()
    {
        var score = new Score(bpm: 88f, bars: Progression.Length, new Key(53, Key.Major)); // F3
        var pad = new Part(new PadSynth { CutoffHz = 2400f, DriftHz = 700f, DetuneCents = 7f, Envelope = new Adsr(0.9f, 1f, 0.8f, 1.6f) },
            level: 0.24f, reverbSend: 0.5f);
        // At velocity 0.5 the modulation index starts near 0.2 + 3 × 0.75 = 2.45 and fades well
        // before the note does, leaving a rounder tone.
        var keys = new Part(new FmKeys { Ratio = 1f, Index = 3f, DecaySeconds = 1.8f, BrightnessDecaySeconds = 0.7f },
            level: 0.38f, reverbSend: 0.35f, echoSend: 0.15f);
        var bass = new Part(new PluckSynth { Wave = Waveform.Triangle, SubLevel = 0.3f, BrightHz = 500f, BaseCutoffHz = 250f, DecaySeconds = 1.6f, ReleaseSeconds = 0.12f },
            level: 0.7f);
        var flute = new Part(new LeadSynth { Wave = Waveform.Triangle, SecondWave = Waveform.Sine, SecondLevel = 0.4f, CutoffHz = 5000f, Breath = 0.3f,
            Envelope = new Adsr(0.06f, 0.2f, 0.8f, 0.25f), VibratoHz = 5f, VibratoDepth = 0.008f }, level: 0.26f, reverbSend: 0.45f, echoSend: 0.2f);
        var kick = new Part(DrumKit.Kick(punch: 0.6f, decay: 0.28f, drive: 1.2f), level: 0.45f);
        var shaker = new Part(DrumKit.Shaker(), level: 0.9f, reverbSend: 0.2f);
        var snap = new Part(DrumKit.Snare(snap: 0.6f, decay: 0.1f), level: 0.2f, reverbSend: 0.4f);

        for (int bar = 0; bar < Progression.Length; bar++)
        {
            int chord = Progression[bar];
            bool second = bar >= 8;
            score.Chord(pad, bar * 4, 3.9, chord, tones: 4, centreMidi: 62, velocity: 0.6f);
            Figures.Arpeggio(score, keys, bar, chord, 4, 67, second ? "0 2 1 3 2 4 3 2" : "0 1 2 3 . 2 1 .", 0.5, 0.5f);
            // Bars 3, 7, 11 and 15 all sit on degree 4, so the busier figure there leads into the
            // next four-bar phrase.
            Figures.OverRoot(score, bass, bar, chord, bar % 4 == 3 ? "0 - - 4 - . 7 4" : "0 - - - - 4 - .", 0.5, 0.8f);
            score.Rhythm(kick, bar, second ? "x.....x.x......." : "x.......x.......", 36, 0.9f);
            // The first two bars stay without shaker on every pass of the loop, which marks its
            // restart.
            if (bar >= 2) score.Rhythm(shaker, bar, "o.x.o.x.o.x.o.xo", 60, 0.8f);
            if (second) score.Rhythm(snap, bar, "....x.......x...", 50, 0.6f);
        }

        // The flute answers in the last four bars of each half.
        score.Melody(flute, 4, "4 - - 2 4 - 5 - | 4 - 2 - -1 - - . | 3 - - 5 7 - 5 - | 4 - - - - - . .", 0.5, 0.7f, octave: 1);
        score.Melody(flute, 12, "5 - 4 - 3 - 1 - | 3 - 5 - 7 - 8 - | 9 - - 8 7 - 6 - | 4 - - - - - - .", 0.5, 0.7f, octave: 1);

        // The echo is three sixteenths at 88 bpm, about 0.511 s; keep the 88 equal to the score's
        // bpm.
        return (score, new MixSettings { ReverbSize = 1f, ReverbDecay = 0.86f, EchoSeconds = 60f / 88f * 0.75f, EchoFeedback = 0.3f, LoudnessDb = -20f });
    }
}
