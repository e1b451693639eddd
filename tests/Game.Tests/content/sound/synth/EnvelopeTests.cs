/*
 * Checks the curves that shape a note over time. The ADSR is asked for its level at a given time
 * and gate, while ramps advance by one Next per sample, so a loop of Dsp.Samples(t) steps stands
 * for t seconds.
 */
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Tests.Content.Sound.Synth;

public sealed class EnvelopeTests
{
    [Theory]
    [InlineData(0.01f, 0.1f, 0.6f, 0.2f, 0.5f)]
    [InlineData(0.3f, 0.5f, 0.8f, 1f, 0.1f)] // released during the attack
    [InlineData(0f, 0f, 1f, 0f, 0.2f)] // zero times are clamped, not divided by
    public void Adsr_rises_holds_and_closes_without_jumps(float attack, float decay, float sustain, float release, float gate)
    {
        var envelope = new Adsr(attack, decay, sustain, release);
        // Ten samples past the end, so the last level read lies after the release has closed.
        int length = Dsp.Samples(envelope.Length(gate)) + 10;
        float previous = envelope.At(0f, gate), largestStep = 0f, highest = 0f;
        for (int i = 1; i < length; i++)
        {
            float level = envelope.At(i * Dsp.SampleTime, gate);
            largestStep = MathF.Max(largestStep, MathF.Abs(level - previous));
            highest = MathF.Max(highest, level);
            previous = level;
        }

        Assert.Equal(0f, envelope.At(0f, gate));
        Assert.Equal(0f, previous);
        Assert.InRange(highest, 0f, 1f);
        // The steepest allowed move: a squared curve over the 1 ms shortest segment starts at twice the linear slope.
        Assert.True(largestStep <= 2f / (0.001f * Dsp.SampleRate) + 1e-4f, $"the envelope jumps by {largestStep}");
        // Read 1 ms before the gate ends, ahead of the release. The second case is skipped: its
        // gate of 0.1 ends inside the 0.3 attack.
        if (gate > attack + decay) Assert.Equal(sustain, envelope.At(gate - 0.001f, gate), 3);
    }

    [Fact]
    public void Decay_falls_sixty_decibels_in_its_time()
    {
        var ramp = Ramp.Decay(0.5f);
        for (int i = 0; i < Dsp.Samples(0.5f); i++) ramp.Next();

        // -60 dB is 10^(-60/20), a thousandth of full level.
        Assert.Equal(0.001f, ramp.Value, 4);
    }

    [Theory]
    [InlineData(100f, 800f)]
    [InlineData(800f, 100f)]
    public void Sweep_reaches_its_target_in_time_and_holds_it(float from, float to)
    {
        var sweep = Ramp.Sweep(from, to, 0.2f);
        Assert.Equal(from, sweep.Next());
        // Starts at 1 because the assertion above already took one step.
        for (int i = 1; i < Dsp.Samples(0.1f); i++) sweep.Next();
        Assert.Equal(MathF.Sqrt(from * to), sweep.Value, from * 0.01f); // geometric halfway
        // Runs well past the 0.2 s sweep, so the exact match below needs the ramp to stop at its
        // target.
        for (int i = 0; i < Dsp.Samples(0.5f); i++) sweep.Next();
        Assert.Equal(to, sweep.Value);
    }
}
