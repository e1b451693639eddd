namespace Quiverline.Game.Content.Sound.Music;

/// <summary>A tonic and a scale: turns scale degrees (0 = tonic, 7 = tonic an octave up, -1 below) into MIDI notes.</summary>
internal sealed class Key
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] NaturalMinor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];

    private readonly int[] scale;

    public Key(int tonicMidi, int[] scale)
    {
        TonicMidi = tonicMidi;
        this.scale = scale;
    }

    public int TonicMidi { get; }

    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / (double)scale.Length);
        int step = degree - octave * scale.Length;
        return TonicMidi + 12 * octave + scale[step];
    }

    /// <summary>
    /// The chord stacked in thirds on <paramref name="degree"/>, each tone moved to the octave nearest
    /// <paramref name="centreMidi"/>, so successive chords move by small steps instead of jumping.
    /// </summary>
    public void Voicing(int degree, int tones, int centreMidi, Span<int> into)
    {
        for (int i = 0; i < tones; i++)
        {
            int note = Note(degree + 2 * i);
            while (note - centreMidi > 6) note -= 12;
            while (centreMidi - note > 6) note += 12;
            into[i] = note;
        }
    }
}
