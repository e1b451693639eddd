/*
 * Tests voice playback by pulling samples straight from the runtime's mixer, with no audio device
 * involved. Source creates a speaker, Clip a sound of constant level, and MixFrames asks for a
 * number of stereo frames, while Mixer.Advance moves the voices on by frames without producing
 * samples. Lengths are counted in output frames at 44100 per second. xUnit makes a new instance of
 * the class for each test case, so voices never carry over from one to the next.
 */
using Quiverline.Engine.Audio;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Audio;

public class AudioMixerTests
{
    private readonly Harness harness = new();

    private AudioMixer Mixer => harness.Runtime.Audio;

    private AudioSource Source(AudioClip? clip = null, bool loop = false, float pitch = 1f)
    {
        // New game objects join the current runtime, so this one is made current first; otherwise
        // the speaker could play through another harness than the one Mixer reads.
        harness.Runtime.MakeCurrent();
        return new GameObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.Pitch = pitch;
        });
    }

    /// <summary>
    /// A constant level makes the expected output independent of the position in the clip.
    /// </summary>
    private static AudioClip Clip(int samples, float value = 0.1f, int rate = AudioClip.DefaultSampleRate) =>
        new("clip", Enumerable.Repeat(value, samples).ToArray(), rate);

    private float[] MixFrames(int frames)
    {
        // Each frame takes two floats, left then right.
        var output = new float[frames * 2];
        Mixer.Mix(output);
        return output;
    }

    [Theory]
    [InlineData(44100, 1f, 100, false)]
    [InlineData(44100, 2f, 50, false)]
    [InlineData(22050, 1f, 200, false)]
    [InlineData(44100, 0.5f, 200, true)]
    [InlineData(22050, 2f, 100, true)]
    public void A_voice_ends_after_its_clip_has_played_at_its_rate_and_pitch(int clipRate, float pitch, int frames, bool withoutDevice)
    {
        // The expected length is 100 samples x (44100 / clipRate) / pitch. A 22050 clip at pitch 2
        // gives 100 x 2 / 2 = 100 frames.
        AudioSource source = Source(Clip(100, rate: clipRate), pitch: pitch);
        source.Play();

        void Run(int n)
        {
            if (withoutDevice) Mixer.Advance(n);
            else MixFrames(n);
        }

        // Stopping one frame short and then running one more pins the end to the exact frame, both
        // with mixing and with Advance.
        Run(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, Mixer.ActiveVoices);
        Run(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Mixer.ActiveVoices);
    }

    [Fact]
    public void A_looping_clip_wraps_to_its_start()
    {
        AudioSource source = Source(new AudioClip("ramp", new[] { 0.1f, 0.2f, 0.3f, 0.4f }), loop: true);
        source.Play();

        // Six frames over four samples read the ramp once and then its first two samples again,
        // each value written to left and right. The voice is left at sample 2.
        float[] output = MixFrames(6);

        Assert.Equal(new[] { 0.1f, 0.1f, 0.2f, 0.2f, 0.3f, 0.3f, 0.4f, 0.4f, 0.1f, 0.1f, 0.2f, 0.2f }, output);
        // 1000 frames are 250 whole loops of four samples, so the position comes back to sample 2
        // and Time to 2 / 44100 s.
        Mixer.Advance(1000);
        Assert.True(source.IsPlaying);
        Assert.Equal(2f / 44100, source.Time, 6);
    }

    [Fact]
    public void Pitch_reads_between_samples_and_fades_to_silence_past_the_end()
    {
        AudioSource source = Source(new AudioClip("pair", new[] { 0f, 0.4f }), pitch: 0.5f);
        source.Play();

        // At pitch 0.5 the read positions are 0, 0.5, 1, 1.5 and 2. Position 1.5 lies halfway
        // between the last sample, 0.4, and silence, which gives 0.2 instead of an abrupt stop.
        float[] output = MixFrames(5);

        float[] left = output.Where((_, i) => i % 2 == 0).ToArray();
        Assert.Equal(new[] { 0f, 0.2f, 0.4f, 0.2f, 0f }, left, (a, b) => MathF.Abs(a - b) < 1e-6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void When_every_voice_is_busy_a_new_one_shot_takes_the_oldest_one_shot()
    {
        // The music starts first and is therefore the oldest voice of all, so it must be spared
        // for being a playing source and not for its age.
        AudioSource music = Source(Clip(100_000), loop: true);
        music.Play();
        AudioSource effects = Source();
        effects.PlayOneShot(Clip(10));
        // Counts from 2 because the music and the short one-shot already hold two voices.
        for (int i = 2; i < AudioMixer.VoiceCount; i++) effects.PlayOneShot(Clip(1000));
        Assert.Equal(AudioMixer.VoiceCount, Mixer.ActiveVoices);

        effects.PlayOneShot(Clip(1000));
        Mixer.Advance(20);

        // Had the short, oldest one-shot survived, it would have ended by now.
        Assert.Equal(AudioMixer.VoiceCount, Mixer.ActiveVoices);
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(1, 0.5f, true)]
    [InlineData(1, 0.8f, true)]
    [InlineData(2, 0.6f, false)]
    [InlineData(48, 1f, false)]
    [InlineData(48, -1f, false)]
    public void The_mix_never_leaves_the_unit_range_and_quiet_sums_pass_unchanged(int voices, float level, bool quiet)
    {
        AudioSource source = Source();
        for (int i = 0; i < voices; i++) source.PlayOneShot(Clip(64, level));

        // Half the clip's 64 samples are mixed, so no voice reaches its end and fades. One voice
        // at 0.8 must pass exactly; two at 0.6 add up to 1.2 and must be squeezed to between 0.8
        // and 1.
        float[] output = MixFrames(32);

        Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
        if (quiet) Assert.All(output, sample => Assert.Equal(level, sample));
        else Assert.All(output, sample => Assert.InRange(MathF.Abs(sample), 0.8f, 1f));
    }

    [Fact]
    public void Switching_the_object_off_stops_its_sounds_and_pause_holds_the_position()
    {
        AudioSource source = Source(Clip(1000), loop: true);
        source.Play();
        source.PlayOneShot(Clip(1000));
        // 441 frames are 0.01 s, the position the paused source must still report after the mixer
        // has moved on by as much again.
        Mixer.Advance(441);

        source.Pause();
        Mixer.Advance(441);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.01f, source.Time, 5);
        source.UnPause();
        Assert.True(source.IsPlaying);

        // The one-shot has had at most 882 of its 1000 frames, so it cannot have ended by itself:
        // zero voices means that switching off cut it too.
        source.GameObject.SetActive(false);
        Assert.Equal((false, 0), (source.IsPlaying, Mixer.ActiveVoices));
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        AudioSource source = Source(Clip(100_000), loop: true, pitch: 1.3f);
        source.Play();
        for (int i = 0; i < 8; i++) source.PlayOneShot(Clip(100_000, 0.3f), 0.5f);
        var output = new float[2048];
        // The first mix is left out of the measurement so that one-time work does not count.
        Mixer.Mix(output);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A buffer holds 1024 frames, so the runs together stay far below 100,000 samples even at
        // pitch 1.3. No voice ends, and all nine are mixed throughout.
        for (int i = 0; i < 10; i++) Mixer.Mix(output);
        Mixer.Advance(512);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
