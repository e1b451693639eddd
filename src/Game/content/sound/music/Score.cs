using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music;

/// <summary>One note to render: where it starts in the loop, how long its key is held, and how hard.</summary>
internal readonly record struct NoteEvent(Part Part, int Start, int Gate, float Hz, float Velocity, uint Seed);

/// <summary>
/// A loop of whole bars at one tempo, filled with notes by a song. Positions are in beats; a note placed
/// past the loop's end wraps to its start, so a song can write a pickup or a tail across the seam.
/// </summary>
internal sealed class Score
{
    private readonly List<NoteEvent> notes = [];
    private readonly double samplesPerBeat;

    public Score(float bpm, int bars, Key key, int beatsPerBar = 4)
    {
        Key = key;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        samplesPerBeat = 60.0 * Dsp.SampleRate / bpm;
        LoopSamples = (int)Math.Round(bars * beatsPerBar * samplesPerBeat);
    }

    public Key Key { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int LoopSamples { get; }
    public IReadOnlyList<NoteEvent> Notes => notes;

    public void Note(Part part, double beat, double lengthBeats, int midi, float velocity)
    {
        int start = (int)(Math.Round(beat * samplesPerBeat) % LoopSamples);
        int gate = Math.Max(1, (int)Math.Round(lengthBeats * samplesPerBeat));
        // The seed follows from the note itself, so identical notes sound identical and render only once.
        uint seed = (uint)midi * 0x9E3779B1u ^ (uint)BitConverter.SingleToInt32Bits(velocity) * 0x85EBCA77u ^ (uint)gate * 0xC2B2AE3Du;
        notes.Add(new NoteEvent(part, start, gate, Dsp.NoteHz(midi), velocity, seed));
    }

    /// <summary>A melody from <see cref="Pattern.Melody"/> text, starting at <paramref name="bar"/>; degrees of the key, shifted by octaves.</summary>
    public void Melody(Part part, int bar, string text, double stepBeats, float velocity, int octave = 0, double legato = 0.9)
    {
        double origin = bar * BeatsPerBar;
        foreach (Pattern.Step step in Pattern.Melody(text))
            Note(part, origin + step.Index * stepBeats, step.Length * stepBeats * legato, Key.Note(step.Degree) + 12 * octave, velocity);
    }

    /// <summary>One bar of a rhythm from <see cref="Pattern.Rhythm"/> text, its steps spread evenly over the bar.</summary>
    public void Rhythm(Part part, int bar, string text, int midi, float velocity, double gateBeats = 0.1)
    {
        float[] steps = Pattern.Rhythm(text);
        double stepBeats = (double)BeatsPerBar / steps.Length;
        for (int i = 0; i < steps.Length; i++)
            if (steps[i] > 0f) Note(part, bar * BeatsPerBar + i * stepBeats, gateBeats, midi, velocity * steps[i]);
    }

    /// <summary>The chord on <paramref name="degree"/>, voiced close to <paramref name="centreMidi"/>.</summary>
    public void Chord(Part part, double beat, double lengthBeats, int degree, int tones, int centreMidi, float velocity)
    {
        Span<int> voicing = stackalloc int[tones];
        Key.Voicing(degree, tones, centreMidi, voicing);
        foreach (int midi in voicing) Note(part, beat, lengthBeats, midi, velocity);
    }
}
