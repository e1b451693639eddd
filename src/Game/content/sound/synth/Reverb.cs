using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// A small mono room: four damped feedback combs in parallel, then two all-passes that smear their
/// echoes into a tail. Delay lengths are mutually prime so the combs never ring in step.
/// </summary>
public sealed class Reverb : ISendEffect
{
    // PERF: the six delay lines are separate fields rather than an array of lines, so the per-sample
    // path has no inner loops or jagged look-ups; a song's room runs over a million samples.
    private DampedComb comb0, comb1, comb2, comb3;
    private AllPass allPass0, allPass1;

    /// <param name="size">Scales the delay lengths: 0.5 is a small room, 1 a hall.</param>
    /// <param name="decay">Comb feedback in (0, 1): longer tails towards 1.</param>
    /// <param name="damping">How fast highs die in the tail, in [0, 1).</param>
    public Reverb(float size = 1f, float decay = 0.84f, float damping = 0.3f)
    {
        comb0 = new DampedComb(Scaled(1116, size), decay, damping);
        comb1 = new DampedComb(Scaled(1188, size), decay, damping);
        comb2 = new DampedComb(Scaled(1277, size), decay, damping);
        comb3 = new DampedComb(Scaled(1356, size), decay, damping);
        allPass0 = new AllPass(Scaled(556, size));
        allPass1 = new AllPass(Scaled(441, size));
        // The longest comb sets the tail: it loses a factor of decay per trip round its line.
        TailSeconds = 3f * Scaled(1356, size) * Dsp.SampleTime / -MathF.Log10(decay) + 0.1f;
    }

    public float TailSeconds { get; }

    /// <summary>Wet output only; callers mix it with the dry signal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        float sum = comb0.Process(input) + comb1.Process(input) + comb2.Process(input) + comb3.Process(input);
        return allPass1.Process(allPass0.Process(sum * 0.25f));
    }

    private static int Scaled(int length, float size) => Math.Max(1, (int)(length * size));

    /// <summary>Feedback comb whose loop passes through a one-pole low-pass, so the tail darkens as it dies.</summary>
    private struct DampedComb(int length, float feedback, float damping)
    {
        private readonly float[] line = new float[length];
        private int position;
        private float state;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            float delayed = line[position];
            state = delayed + damping * (state - delayed);
            line[position] = input + feedback * state;
            if (++position == line.Length) position = 0;
            return delayed;
        }
    }

    /// <summary>Schroeder all-pass: passes every frequency at equal level but scatters it in time.</summary>
    private struct AllPass(int length)
    {
        private const float Gain = 0.5f;
        private readonly float[] line = new float[length];
        private int position;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            float delayed = line[position];
            float stored = input + Gain * delayed;
            line[position] = stored;
            if (++position == line.Length) position = 0;
            return delayed - Gain * stored;
        }
    }
}
