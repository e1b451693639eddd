using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>Shared rate and small conversions of the synthesis code; every sound renders at one rate.</summary>
public static class Dsp
{
    public const int SampleRate = 44100;
    public const float SampleTime = 1f / SampleRate;

    /// <summary>Number of samples in <paramref name="seconds"/>, rounded to the nearest sample.</summary>
    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz); fractional notes detune.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float NoteHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);
}
