namespace Quiverline.Engine.Audio;

/// <summary>
/// The playing voices of one runtime, mixed into 44.1 kHz interleaved stereo for the host. A fixed set
/// of <see cref="VoiceCount"/> voices: when all are busy, a new sound takes the oldest one-shot's voice
/// (or, with no one-shot playing, the oldest voice). Runs on the main thread only.
/// </summary>
public sealed class AudioMixer
{
    public const int VoiceCount = 48;

    // The sum stays linear up to this level, then bends smoothly towards ±1.
    private const float Knee = 0.8f;

    private readonly Voice[] voices = new Voice[VoiceCount];
    private long startedCount;
    private float masterVolume = 1f;

    internal AudioMixer(Runtime runtime)
    {
    }

    public int SampleRate { get; } = AudioClip.DefaultSampleRate;

    /// <summary>Gain over every voice, 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Voices holding a sound, paused ones included.</summary>
    public int ActiveVoices { get; private set; }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next frames of every
    /// playing voice and moves them on. Mono clips go to both channels. Allocates nothing.
    /// </summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        for (int v = 0; v < voices.Length; v++)
        {
            ref Voice voice = ref voices[v];
            if (voice.Clip is null || voice.Paused) continue;
            float gain = voice.Source!.Mute ? 0f : masterVolume * voice.Source.Volume * voice.Scale;
            // PERF: a silent voice only moves on; there is nothing to add.
            if (gain == 0f) AdvanceVoice(ref voice, frames);
            else MixVoice(ref voice, interleavedStereo, frames, gain);
        }
        for (int i = 0; i < interleavedStereo.Length; i++) interleavedStereo[i] = SoftClip(interleavedStereo[i]);
    }

    /// <summary>Moves every playing voice on by <paramref name="frames"/> without output, for hosts without an audio device.</summary>
    public void Advance(int frames)
    {
        for (int v = 0; v < voices.Length; v++)
        {
            ref Voice voice = ref voices[v];
            if (voice.Clip is not null && !voice.Paused) AdvanceVoice(ref voice, frames);
        }
    }

    /// <summary>Moves every playing voice on by <paramref name="seconds"/> of sound without output (a host that draws and plays nothing).</summary>
    public void AdvanceSeconds(float seconds) => Advance((int)MathF.Round(SampleRate * seconds));

    internal VoiceHandle Start(AudioSource source, AudioClip clip, float scale, bool oneShot)
    {
        int index = TakeVoice();
        ref Voice voice = ref voices[index];
        voice.Source = source;
        voice.Clip = clip;
        voice.Position = 0;
        voice.Scale = scale;
        voice.OneShot = oneShot;
        voice.Paused = false;
        voice.Order = ++startedCount;
        ActiveVoices++;
        return new VoiceHandle(index, voice.Generation);
    }

    internal bool IsPlaying(VoiceHandle handle) => IsLive(handle) && !voices[handle.Index].Paused;

    /// <summary>Seconds into the clip of a live voice; 0 for a voice that has ended.</summary>
    internal float PositionOf(VoiceHandle handle)
    {
        if (!IsLive(handle)) return 0f;
        ref Voice voice = ref voices[handle.Index];
        return (float)(voice.Position / voice.Clip!.SampleRate);
    }

    internal void Seek(VoiceHandle handle, float seconds)
    {
        if (!IsLive(handle)) return;
        ref Voice voice = ref voices[handle.Index];
        voice.Position = Math.Clamp(seconds * (double)voice.Clip!.SampleRate, 0, voice.Clip.Samples.Length);
    }

    internal void Stop(VoiceHandle handle)
    {
        if (IsLive(handle)) End(ref voices[handle.Index]);
    }

    /// <summary>Ends every voice of <paramref name="source"/>, its one-shots included.</summary>
    internal void StopAll(AudioSource source)
    {
        for (int v = 0; v < voices.Length; v++)
        {
            if (voices[v].Source == source) End(ref voices[v]);
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (int v = 0; v < voices.Length; v++)
        {
            if (voices[v].Source == source) voices[v].Paused = paused;
        }
    }

    private bool IsLive(VoiceHandle handle) =>
        handle.Index >= 0 && voices[handle.Index].Clip is not null && voices[handle.Index].Generation == handle.Generation;

    private int TakeVoice()
    {
        int oldestOneShot = -1, oldest = -1;
        for (int v = 0; v < voices.Length; v++)
        {
            ref Voice voice = ref voices[v];
            if (voice.Clip is null) return v;
            if (voice.OneShot && (oldestOneShot < 0 || voice.Order < voices[oldestOneShot].Order)) oldestOneShot = v;
            if (oldest < 0 || voice.Order < voices[oldest].Order) oldest = v;
        }
        int stolen = oldestOneShot >= 0 ? oldestOneShot : oldest;
        End(ref voices[stolen]);
        return stolen;
    }

    private void MixVoice(ref Voice voice, Span<float> output, int frames, float gain)
    {
        float[] samples = voice.Clip!.Samples;
        int length = samples.Length;
        bool loop = Loops(in voice);
        double step = Step(in voice);
        double position = voice.Position;
        for (int frame = 0; frame < frames; frame++)
        {
            if (position >= length)
            {
                if (!loop || length == 0)
                {
                    End(ref voice);
                    return;
                }
                position %= length;
            }
            int i = (int)position;
            float t = (float)(position - i);
            // Past the last sample a looping clip continues at its start; any other falls silent.
            float next = i + 1 < length ? samples[i + 1] : loop ? samples[0] : 0f;
            float value = (samples[i] + (next - samples[i]) * t) * gain;
            output[2 * frame] += value;
            output[2 * frame + 1] += value;
            position += step;
        }
        voice.Position = position;
        Settle(ref voice, loop);
    }

    private void AdvanceVoice(ref Voice voice, int frames)
    {
        voice.Position += Step(in voice) * frames;
        Settle(ref voice, Loops(in voice));
    }

    // Ends a voice that has played its last frame, so it ends on time rather than at the next mix.
    private void Settle(ref Voice voice, bool loop)
    {
        int length = voice.Clip!.Samples.Length;
        if (voice.Position < length) return;
        if (loop && length > 0) voice.Position %= length;
        else End(ref voice);
    }

    private double Step(in Voice voice) => (double)voice.Clip!.SampleRate / SampleRate * voice.Source!.Pitch;

    private static bool Loops(in Voice voice) => !voice.OneShot && voice.Source!.Loop;

    private void End(ref Voice voice)
    {
        voice.Clip = null;
        voice.Source = null;
        voice.Generation++;
        ActiveVoices--;
    }

    private static float SoftClip(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        float bent = Knee + (1f - Knee) * MathF.Tanh((magnitude - Knee) / (1f - Knee));
        return MathF.CopySign(bent, x);
    }

    private struct Voice
    {
        public AudioSource? Source;
        public AudioClip? Clip;
        /// <summary>Read position in clip samples; fractional when the rates or pitch differ.</summary>
        public double Position;
        public float Scale;
        public bool OneShot;
        public bool Paused;
        public long Order;
        public int Generation;
    }
}

/// <summary>A voice as it was when started; stale once the voice ends or is taken for another sound.</summary>
internal readonly record struct VoiceHandle(int Index, int Generation)
{
    public static readonly VoiceHandle None = new(-1, 0);
}
