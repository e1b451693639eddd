/*
 * Builds the heroic track: Compose sets up the parts, fills sixteen bars from the progression,
 * then adds crashes, tom fills and the brass melody, and returns the score with its mix settings.
 * The bars form two halves of eight, and the second switches bass, arpeggio and hat to busier
 * patterns. The last bar of each half carries a drum fill that runs into the next crash or the
 * loop's start.
 */
using Quiverline.Game.Content.Sound.Music.Instruments;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Songs;

/// <summary>Gameplay, heroic: D major at 120 bpm, brass melody over strings, pumping bass and a marching beat.</summary>
internal static class HeroicSong
{
    /// <summary>
    /// Zero-based scale degrees, one chord per bar: 0 is D, 4 is A, 5 is B minor. The list ends on
    /// 4, the dominant, which pulls back to the opening 0 when the track repeats.
    /// </summary>
    private static readonly int[] Progression = [0, 4, 5, 3, 0, 4, 3, 4, 3, 4, 2, 5, 1, 4, 3, 4];

    public static (Score Score, MixSettings Mix) Compose()
    {
        var score = new Score(bpm: 120f, bars: Progression.Length, new Key(50, Key.Major)); // D3
        var strings = new Part(new PadSynth { CutoffHz = 2000f, DriftHz = 600f, DetuneCents = 10f, Envelope = new Adsr(0.3f, 0.6f, 0.75f, 0.8f) },
            level: 0.26f, reverbSend: 0.4f);
        var brass = new Part(new LeadSynth { Wave = Waveform.Saw, SecondWave = Waveform.Saw, SecondLevel = 0.7f, DetuneCents = 8f, CutoffHz = 2800f,
            Envelope = new Adsr(0.04f, 0.25f, 0.75f, 0.18f), VibratoHz = 5.5f, VibratoDepth = 0.006f }, level: 0.3f, reverbSend: 0.35f, echoSend: 0.12f);
        var bass = new Part(new PluckSynth { Wave = Waveform.Saw, SubLevel = 0.5f, BrightHz = 1200f, BaseCutoffHz = 220f, DecaySeconds = 0.5f, FilterDecaySeconds = 0.12f },
            level: 0.55f);
        var arp = new Part(new PluckSynth { Wave = Waveform.Square, BrightHz = 3500f, BaseCutoffHz = 500f, DecaySeconds = 0.25f, FilterDecaySeconds = 0.08f },
            level: 0.16f, reverbSend: 0.25f, echoSend: 0.2f);
        var kick = new Part(DrumKit.Kick(), level: 0.6f);
        var snare = new Part(DrumKit.Snare(), level: 0.4f, reverbSend: 0.25f);
        var hat = new Part(DrumKit.Hat(), level: 0.22f);
        var crash = new Part(DrumKit.Crash(), level: 0.18f, reverbSend: 0.2f);
        var tom = new Part(DrumKit.Tom(), level: 0.45f, reverbSend: 0.2f);

        for (int bar = 0; bar < Progression.Length; bar++)
        {
            int chord = Progression[bar];
            bool chorus = bar >= 8;
            // True for bars 7 and 15, the same bars the tom loop below names; move both together.
            bool fill = bar % 8 == 7;
            score.Chord(strings, bar * 4, 3.95, chord, tones: 3, centreMidi: 64, velocity: 0.7f);
            Figures.OverRoot(score, bass, bar, chord, chorus ? "0 7 0 7 0 7 4 7" : "0 0 7 0 0 0 7 4", 0.5, 0.8f);
            // Pattern and step length change as a pair: 16 steps of 0.25 or 8 steps of 0.5 both
            // fill the four beats of a bar.
            Figures.Arpeggio(score, arp, bar, chord, 3, 72, chorus ? "0 1 2 3 2 1 0 1 2 3 4 3 2 1 2 1" : "0 1 2 1 3 2 1 2", chorus ? 0.25 : 0.5, 0.7f);
            score.Rhythm(kick, bar, fill ? "X...x...X.x.x..." : "X...x...X...x.x.", 36, 0.9f);
            score.Rhythm(snare, bar, fill ? "....X.......XoXo" : "....X.......X...", 52, 0.8f);
            score.Rhythm(hat, bar, chorus ? "xoxoxoxoxoxoxoxx" : "x.x.x.x.x.x.x.xo", 80, 0.8f);
        }
        score.Note(crash, 0, 0.2, 61, 0.9f);
        score.Note(crash, 32, 0.2, 61, 0.9f);
        // Toms walk down into each half.
        ReadOnlySpan<int> fillNotes = [52, 48, 45, 41];
        // In bar 7 the toms fall on beats 31, 31.25, 31.5 and 31.75, their velocity rising from
        // 0.75 to 0.9, and the crash follows on beat 32.
        foreach (int fillBar in (ReadOnlySpan<int>)[7, 15])
            for (int i = 0; i < fillNotes.Length; i++) score.Note(tom, fillBar * 4 + 3 + i * 0.25, 0.2, fillNotes[i], 0.75f + 0.05f * i);

        score.Melody(brass, 0, "0 - - 4 - - 2 4 | 4 - - 1 - - 4 - | 5 - 4 - 2 - 0 - | 3 - - - 5 - 4 3", 0.5, 0.75f, octave: 1);
        score.Melody(brass, 4, "7 - - 6 7 - 9 - | 8 - - 6 4 - - . | 5 - 7 - 8 - 7 5 | 6 - - - 4 - - .", 0.5, 0.8f, octave: 1);
        score.Melody(brass, 8, "5 - - 3 5 - 7 - | 6 - - 4 6 - 8 - | 4 - - 2 4 - 6 - | 5 - - - - - . .", 0.5, 0.8f, octave: 1);
        score.Melody(brass, 12, "8 - 7 - 6 - 5 - | 6 - 4 - 1 - 4 - | 3 - 5 - 7 - 10 - | 8 - - - 6 - - .", 0.5, 0.85f, octave: 1);

        // 0.375 s is three sixteenths at 120 bpm (0.5 s per beat × 0.75), so a new tempo needs a
        // new value here.
        return (score, new MixSettings { ReverbSize = 0.95f, ReverbDecay = 0.84f, EchoSeconds = 0.375f, EchoFeedback = 0.3f, LoudnessDb = -18f });
    }
}
