/*
 * Builds the tense track: Compose sets up the parts, lays pad, ostinato, bass and drums over
 * sixteen bars, then adds the melodies and returns the score with its mix settings. Tension grows
 * by density, as the ostinato reaches higher and the tick doubles its hits from bar 8. Bells and
 * lead take turns, with the bells in the first half and the lead in the second.
 */
using Quiverline.Game.Content.Sound.Music.Instruments;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Songs;

/// <summary>Gameplay, tense: C harmonic minor at 108 bpm, staccato ostinato, taiko drums, eerie bells and a dark lead.</summary>
internal static class TenseSong
{
    // i i VI V, i iv VI V, then a darker half through the diminished ii.
    private static readonly int[] Progression = [0, 0, 5, 4, 0, 3, 5, 4, 5, 3, 0, 4, 5, 1, 4, 4];

    public static (Score Score, MixSettings Mix) Compose()
    {
        // The harmonic minor scale raises the seventh degree to B natural, which makes the chord
        // on degree 4 a G major that pulls back to C minor.
        var score = new Score(bpm: 108f, bars: Progression.Length, new Key(48, Key.HarmonicMinor)); // C3
        var pad = new Part(new PadSynth { CutoffHz = 700f, DriftHz = 250f, DriftRate = 0.1f, DetuneCents = 12f, Envelope = new Adsr(1f, 1f, 0.8f, 1.2f) },
            level: 0.3f, reverbSend: 0.5f);
        var ostinato = new Part(new PluckSynth { Wave = Waveform.Saw, BrightHz = 3200f, BaseCutoffHz = 400f, DecaySeconds = 0.18f, FilterDecaySeconds = 0.05f,
            Resonance = 2f }, level: 0.22f, reverbSend: 0.3f);
        var bass = new Part(new PluckSynth { Wave = Waveform.Saw, SubLevel = 0.6f, BrightHz = 700f, BaseCutoffHz = 150f, DecaySeconds = 0.4f, FilterDecaySeconds = 0.1f },
            level: 0.55f);
        // The modulation fades over 0.3 s against 2.2 s for the amplitude, so the metallic strike
        // gives way to a purer ring, and the 1 s release lets it sound on after the key is up.
        var bells = new Part(new FmKeys { Ratio = 3.5f, Index = 2.5f, DecaySeconds = 2.2f, BrightnessDecaySeconds = 0.3f, ReleaseSeconds = 1f },
            level: 0.12f, reverbSend: 0.6f, echoSend: 0.3f);
        var lead = new Part(new LeadSynth { Wave = Waveform.Square, SecondWave = Waveform.Triangle, SecondLevel = 0.6f, CutoffHz = 2000f,
            Envelope = new Adsr(0.05f, 0.3f, 0.7f, 0.3f), VibratoHz = 4.5f, VibratoDepth = 0.01f }, level: 0.24f, reverbSend: 0.45f, echoSend: 0.2f);
        var taiko = new Part(DrumKit.Tom(decay: 0.5f), level: 0.55f, reverbSend: 0.3f);
        var snare = new Part(DrumKit.Snare(snap: 0.8f, decay: 0.22f), level: 0.32f, reverbSend: 0.4f);
        var tick = new Part(DrumKit.Hat(decay: 0.03f), level: 0.22f);

        for (int bar = 0; bar < Progression.Length; bar++)
        {
            int chord = Progression[bar];
            bool second = bar >= 8;
            score.Chord(pad, bar * 4, 3.95, chord, tones: 3, centreMidi: 58, velocity: 0.7f);
            Figures.Arpeggio(score, ostinato, bar, chord, 3, 63, second ? "0 1 2 1 0 1 2 3 0 1 2 1 0 2 3 2" : "0 1 2 1 0 1 2 1 0 1 2 1 0 1 2 1", 0.25, 0.7f);
            // Odd bars lift the seventh of the eight half-beat steps, on the fourth beat, so the
            // repeated root does not stand still.
            Figures.OverRoot(score, bass, bar, chord, bar % 2 == 1 ? "0 0 0 0 0 0 7 0" : "0 0 0 0 0 0 0 0", 0.5, 0.75f);
            // Both patterns share their first three beats; bars 3, 7, 11 and 15 fill the last one
            // with four sixteenths to close the phrase.
            score.Rhythm(taiko, bar, bar % 4 == 3 ? "X..x..X...x.XxXx" : "X..x..X...x.X...", 40, 0.85f);
            score.Rhythm(snare, bar, "........X.......", 52, 0.8f);
            score.Rhythm(tick, bar, second ? "xoxoxoxoxoxoxoxo" : "x.o.x.o.x.o.x.o.", 84, 0.7f);
        }

        score.Melody(bells, 2, "7 . . . . . 6 . | 4 . . . 6 . . .", 0.5, 0.6f, octave: 2, legato: 0.5);
        // These two bars end at bar 8, just where the lead enters.
        score.Melody(bells, 6, "7 . . . 5 . . . | 6 . . . . . 4 .", 0.5, 0.6f, octave: 2, legato: 0.5);
        score.Melody(lead, 8, "7 - - 9 7 - 5 - | 5 - - 3 0 - 3 - | 2 - - 4 7 - 6 - | 6 - - - 4 - - .", 0.5, 0.8f, octave: 1);
        score.Melody(lead, 12, "7 - 9 - 12 - 9 - | 8 - - 5 3 - 1 - | 4 - 6 - 8 - 6 - | 4 - - - - - . .", 0.5, 0.85f, octave: 1);

        // The echo is three sixteenths at 108 bpm, about 0.417 s; keep the 108 equal to the
        // score's bpm.
        return (score, new MixSettings { ReverbSize = 1f, ReverbDecay = 0.87f, ReverbDamping = 0.4f, EchoSeconds = 60f / 108f * 0.75f, EchoFeedback = 0.35f, LoudnessDb = -19f });
    }
}
