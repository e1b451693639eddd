/*
 * The synthesised bank is held to limits on level, length, loudness balance, distinctness and
 * looping, and to its lookup rules. The tests only read the bank, which the collection fixture
 * builds once and shares. ClipMeasures supplies the figures, so the limits here are in its units:
 * dB relative to full scale for levels, and plain sample values for offsets and steps.
 */
using Quiverline.Engine.Audio;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Content.Sound;

/// <summary>
/// Classes in this collection receive the same fixture instance and do not run in parallel with
/// each other. A test that altered a clip's samples would therefore affect the tests after it.
/// </summary>
[Collection(SoundBankCollection.Name)]
public sealed class SoundBankTests(SoundBankFixture fixture)
{
    /// <summary>
    /// Equal to a sample value of about 0.89, which leaves a little headroom below full scale.
    /// </summary>
    private const float CeilingDb = -1f;

    /// <summary>
    /// Built from the naming functions alone, so listing the test cases does not synthesise a bank.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (SoundFX fx in Enum.GetValues<SoundFX>()) names.Add(SoundBank.EffectName(fx));
        for (int i = 0; i < SoundBank.MusicCount; i++) names.Add(SoundBank.MusicName(i));
        return names;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_unclipped_of_plausible_length_and_starts_and_ends_silent(string name)
    {
        // Single also fails when two clips share a name.
        AudioClip clip = fixture.Bank.All.Single(c => c.Name == name);
        float[] x = clip.Samples;
        // The name prefix decides which length range applies, so a renamed track would be judged
        // as an effect.
        bool music = name.StartsWith("music_", StringComparison.Ordinal);

        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        if (music) Assert.InRange(clip.Length, 30f, 120f);
        else Assert.InRange(clip.Length, 0.05f, 2.5f);
        Assert.True(ClipMeasures.Db(ClipMeasures.Peak(x)) <= CeilingDb, $"{name} peaks at {ClipMeasures.Db(ClipMeasures.Peak(x)):F2} dBFS");
        Assert.True(ClipMeasures.Db(ClipMeasures.LoudestRms(x, clip.SampleRate)) > -30f, $"{name} is nearly silent");
        Assert.True(Math.Abs(ClipMeasures.Mean(x)) < 0.002, $"{name} has a DC offset of {ClipMeasures.Mean(x):F4}");
        // A clip that began or ended far from zero would click when it starts or stops.
        Assert.True(MathF.Abs(x[0]) < 0.01f && MathF.Abs(x[^1]) < 0.01f, $"{name} starts at {x[0]:F4} and ends at {x[^1]:F4}");
    }

    [Fact]
    public void Effects_match_in_loudness_and_music_sits_below_them()
    {
        // Taking the loudest 100 ms lets a short effect be compared with a long track, whose
        // average would be pulled down by its quiet passages.
        double Loudness(AudioClip c) => ClipMeasures.Db(ClipMeasures.LoudestRms(c.Samples, c.SampleRate));
        double[] effects = Enum.GetValues<SoundFX>().Select(fx => Loudness(fixture.Bank.Get(fx))).ToArray();
        double[] music = Enumerable.Range(0, SoundBank.MusicCount).Select(i => Loudness(fixture.Bank.Music(i))).ToArray();

        Assert.True(effects.Max() - effects.Min() <= 6, $"effects span {effects.Min():F1} to {effects.Max():F1} dB");
        // The loudest track is set against the average effect, so a single quiet effect may still
        // lie below the music.
        Assert.True(music.Max() < effects.Average(), $"music reaches {music.Max():F1} dB, effects average {effects.Average():F1} dB");
    }

    [Fact]
    public void Every_clip_sounds_different_from_every_other()
    {
        // Fingerprints are costly, so each clip's is taken once, before the loop over pairs.
        var prints = fixture.Bank.All.Select(c => (c.Name, Print: ClipMeasures.Fingerprint(c.Samples, c.SampleRate))).ToArray();
        // Starting from the largest float lets the first pair replace it. Only the closest pair is
        // kept, so a failure names the two clips to look at.
        var closest = (A: "", B: "", Distance: float.MaxValue);
        for (int i = 0; i < prints.Length; i++)
            for (int j = i + 1; j < prints.Length; j++)
            {
                float distance = ClipMeasures.Distance(prints[i].Print, prints[j].Print);
                if (distance < closest.Distance) closest = (prints[i].Name, prints[j].Name, distance);
            }

        Assert.True(closest.Distance > 2f, $"{closest.A} and {closest.B} are only {closest.Distance:F2} dB apart");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Music_loops_without_a_seam(int index)
    {
        float[] x = fixture.Bank.Music(index).Samples;
        float[] steps = ClipMeasures.SortedSteps(x);
        // The 99th percentile of the clip's own steps, so a few sharp attacks do not loosen the
        // limit. With 1000 steps the index is 0.99 * 999, cut to 989.
        float typical = steps[(int)(0.99 * (steps.Length - 1))];

        // On looping, the last sample is followed by the first, so that jump has to look like an
        // ordinary step within the track.
        Assert.True(MathF.Abs(x[0] - x[^1]) <= typical, $"the loop jumps by {MathF.Abs(x[0] - x[^1]):F4}; 99% of steps are within {typical:F4}");
    }

    [Fact]
    public void Clips_are_found_by_effect_and_track_and_listed_in_that_order()
    {
        SoundFX[] kinds = Enum.GetValues<SoundFX>();
        Assert.Equal(kinds.Length + SoundBank.MusicCount, fixture.Bank.All.Count);
        // The effect's numeric value is its index in the list, so the enum must count up from 0
        // without gaps, and the tracks follow after it.
        foreach (SoundFX fx in kinds) Assert.Same(fixture.Bank.All[(int)fx], fixture.Bank.Get(fx));
        Assert.Equal("sfx_BowAcross", fixture.Bank.Get(SoundFX.BowAcross).Name);
        Assert.Equal("music_0", fixture.Bank.Music(0).Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Bank.Music(SoundBank.MusicCount));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Bank.Get((SoundFX)kinds.Length));
    }
}
