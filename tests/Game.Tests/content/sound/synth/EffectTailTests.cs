/*
 * Feeds a single unit impulse into each reverb and echo preset and compares the loudest output
 * early in the ring with the loudest in the second after one and a half tails. The theory passes
 * only names, which Make turns into a fresh effect for each case.
 */
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Tests.Content.Sound.Synth;

/// <summary>Music loops warm their room and echo up for one and a half tails, so the tails must really end there.</summary>
public sealed class EffectTailTests
{
    public static TheoryData<string> Effects() => ["small room", "hall", "long echo"];

    /// <summary>
    /// A name matching neither reverb gets the echo, so a misspelt preset fails nowhere.
    /// </summary>
    private static ISendEffect Make(string name) => name switch
    {
        "small room" => new Reverb(0.5f, 0.8f),
        "hall" => new Reverb(1f, 0.87f, 0.4f),
        _ => new EchoDelay(0.4f, 0.4f),
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_impulse_rings_and_is_gone_ninety_decibels_down_after_a_tail_and_a_half(string name)
    {
        ISendEffect effect = Make(name);
        int end = Dsp.Samples(1.5f * effect.TailSeconds);
        float early = 0f, late = 0f;
        for (int i = 0; i < end + Dsp.SampleRate; i++)
        {
            float y = MathF.Abs(effect.Process(i == 0 ? 1f : 0f));
            if (i < end / 4) early = MathF.Max(early, y);
            else if (i >= end) late = MathF.Max(late, y);
        }

        Assert.True(early > 0.01f, $"{name} barely answers an impulse ({early})");
        // 3e-5 is an amplitude ratio: 20 * log10(3e-5) is about -90 dB.
        Assert.True(late < early * 3e-5f, $"{name} still rings at {20 * MathF.Log10(late / early):F0} dB after a tail and a half");
    }
}
