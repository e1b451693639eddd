/*
 * Builds the driving track as a score plus the mix settings to render it with. Compose first pairs
 * instruments with levels and effect sends, then walks the progression one bar at a time, adding
 * chords, arpeggio, bass and drums. Crashes and lead melody are placed afterwards at fixed
 * positions. Positions in Note and Chord count beats, four to a bar, while the pattern and melody
 * calls take a bar number.
 */
using Quiverline.Game.Content.Sound.Music.Instruments;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Songs;

/// <summary>Gameplay, driving: E minor at 140 bpm, four on the floor, rolling sixteenth bass and echoing arpeggio, with a breakdown that builds back in.</summary>
internal static class DrivingSong
{
    // Eight bars of i VI III VII, eight that climb through iv, and a four-bar breakdown.
    private static readonly int[] Progression = [0, 5, 2, 6, 0, 5, 2, 6, 3, 5, 0, 6, 3, 5, 6, 6, 0, 5, 2, 6];
    /// <summary>
    /// Counted from zero. It must agree with the split in Progression and with the lead, whose last
    /// phrase fills bars 12 to 15.
    /// </summary>
    private const int BreakdownBar = 16;

    public static (Score Score, MixSettings Mix) Compose()
    {
        var score = new Score(bpm: 140f, bars: Progression.Length, new Key(52, Key.NaturalMinor)); // E3
        var pad = new Part(new PadSynth { CutoffHz = 1200f, DriftHz = 700f, DriftRate = 0.25f, Envelope = new Adsr(0.4f, 0.5f, 0.7f, 0.6f) },
            level: 0.2f, reverbSend: 0.4f);
        // At velocity 0.75 the filter opens near 180 + 1800 × (0.6 + 0.4 × 0.75) = 1800 Hz, then
        // closes fast enough to keep the sixteenths apart.
        var bass = new Part(new PluckSynth { Wave = Waveform.Saw, SubLevel = 0.4f, BrightHz = 1800f, BaseCutoffHz = 180f, DecaySeconds = 0.3f,
            FilterDecaySeconds = 0.07f, Resonance = 1.6f, Drive = 1.8f }, level: 0.45f);
        var arp = new Part(new PluckSynth { Wave = Waveform.Square, BrightHz = 4000f, BaseCutoffHz = 700f, DecaySeconds = 0.2f, FilterDecaySeconds = 0.06f },
            level: 0.15f, reverbSend: 0.2f, echoSend: 0.35f);
        var lead = new Part(new LeadSynth { Wave = Waveform.Square, SecondWave = Waveform.Saw, SecondLevel = 0.5f, CutoffHz = 3200f,
            Envelope = new Adsr(0.01f, 0.15f, 0.7f, 0.12f), VibratoHz = 6f, VibratoDepth = 0.005f }, level: 0.22f, reverbSend: 0.3f, echoSend: 0.25f);
        var kick = new Part(DrumKit.Kick(punch: 1.2f, decay: 0.28f, drive: 2f), level: 0.6f);
        var clap = new Part(DrumKit.Clap(), level: 0.35f, reverbSend: 0.3f);
        var hat = new Part(DrumKit.Hat(decay: 0.04f), level: 0.18f);
        var openHat = new Part(DrumKit.Hat(decay: 0.18f), level: 0.16f);
        var snare = new Part(DrumKit.Snare(snap: 0.9f, decay: 0.12f), level: 0.3f, reverbSend: 0.2f);
        var crash = new Part(DrumKit.Crash(decay: 1.2f), level: 0.16f, reverbSend: 0.2f);

        for (int bar = 0; bar < Progression.Length; bar++)
        {
            int chord = Progression[bar];
            bool breakdown = bar >= BreakdownBar;
            score.Chord(pad, bar * 4, 3.95, chord, tones: 3, centreMidi: 64, velocity: breakdown ? 0.9f : 0.6f);
            Figures.Arpeggio(score, arp, bar, chord, 3, 71, bar % 2 == 0 ? "0 1 2 1 3 1 2 1 0 1 2 1 3 2 4 2" : "2 1 0 1 3 2 1 2 4 3 2 3 1 2 0 1", 0.25, 0.7f);
            // Bars 16 and 17 keep the pad, the arpeggio and a single kick; the continue skips the
            // bass, clap and hats below.
            if (breakdown && bar < BreakdownBar + 2)
            {
                score.Rhythm(kick, bar, "X...............", 36, 0.9f);
                continue;
            }
            Figures.OverRoot(score, bass, bar, chord, "0 0 7 0 0 0 7 0 0 0 7 0 0 7 0 7", 0.25, 0.75f);
            if (breakdown)
            {
                // The build: snare rolls that double, over a kick on every beat.
                score.Rhythm(kick, bar, "X...x...x...x...", 36, 0.85f);
                // Hits per beat go from one to two within bar 18, then to four in bar 19, whose
                // accented last beat leads back to the opening crash when the track loops.
                score.Rhythm(snare, bar, bar == Progression.Length - 1 ? "xxxxxxxxxxxxXXXX" : "x...x...x.x.x.x.", 52, 0.55f);
                continue;
            }
            score.Rhythm(kick, bar, "X...X...X...X...", 36, 0.9f);
            score.Rhythm(clap, bar, "....X.......X...", 55, 0.8f);
            score.Rhythm(hat, bar, "xoxoxoxoxoxoxoxo", 80, 0.7f);
            score.Rhythm(openHat, bar, "..x...x...x...x.", 80, 0.8f);
        }
        score.Note(crash, 0, 0.2, 61, 0.9f);
        // Beat 32 is the start of bar 8, where the progression turns and the lead enters.
        score.Note(crash, 8 * 4, 0.2, 61, 0.9f);

        score.Melody(lead, 8, "7 - 5 - 3 - 5 - | 4 - - 2 4 - 7 - | 6 - 4 - 2 - 4 7 | 8 - - - 6 - - .", 0.5, 0.8f, octave: 1);
        score.Melody(lead, 12, "10 - 9 - 7 - 5 - | 7 - 9 - 11 - 9 7 | 8 - - 6 8 - 10 - | 8 - - - - - . .", 0.5, 0.85f, octave: 1);

        // The echo lasts three sixteenths, 60 / 140 × 0.75 ≈ 0.321 s, so repeats land on the
        // sixteenth grid. The tempo is written out again here and must change together with the
        // score's bpm.
        return (score, new MixSettings { ReverbSize = 0.8f, ReverbDecay = 0.82f, EchoSeconds = 60f / 140f * 0.75f, EchoFeedback = 0.4f, LoudnessDb = -18f });
    }
}
