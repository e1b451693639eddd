namespace Quiverline.Game.Content.Sound.Music;

/// <summary>Accompaniment written against the chord of a bar, so a song states a figure once and a progression drives it.</summary>
internal static class Figures
{
    /// <summary>
    /// Broken chord: <paramref name="order"/> is melody text whose numbers pick tones of the chord on
    /// <paramref name="degree"/> voiced near <paramref name="centreMidi"/> (0 lowest; past the top wraps an octave up).
    /// </summary>
    public static void Arpeggio(Score score, Part part, int bar, int degree, int tones, int centreMidi, string order, double stepBeats, float velocity)
    {
        Span<int> voicing = stackalloc int[tones];
        score.Key.Voicing(degree, tones, centreMidi, voicing);
        voicing.Sort();
        double origin = bar * score.BeatsPerBar;
        foreach (Pattern.Step step in Pattern.Melody(order))
        {
            int octave = (int)Math.Floor(step.Degree / (double)tones);
            int midi = voicing[step.Degree - octave * tones] + 12 * octave;
            score.Note(part, origin + step.Index * stepBeats, step.Length * stepBeats * 0.9, midi, velocity);
        }
    }

    /// <summary>A line whose numbers are scale steps above the bar's chord root (0 root, 4 fifth, 7 octave), an octave under the key.</summary>
    public static void OverRoot(Score score, Part part, int bar, int degree, string line, double stepBeats, float velocity, int octave = -1)
    {
        double origin = bar * score.BeatsPerBar;
        foreach (Pattern.Step step in Pattern.Melody(line))
        {
            int midi = score.Key.Note(degree + step.Degree) + 12 * octave;
            score.Note(part, origin + step.Index * stepBeats, step.Length * stepBeats * 0.92, midi, velocity);
        }
    }
}
