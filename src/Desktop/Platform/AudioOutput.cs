using Quiverline.Engine;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Streams the engine's mix to the sound device: 44100 Hz, 32-bit float stereo, refilled on the main
/// thread whenever the device has played a buffer. Without a device it runs silently, still
/// advancing the mixer by the elapsed time so sounds end when they should.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // 1024 frames (23 ms) per half of raylib's double buffer: short enough for snappy effects,
    // long enough to ride out a slow frame.
    private const int BufferFrames = 1024;

    private readonly Runtime runtime;
    private readonly float[] buffer = new float[BufferFrames * Channels];
    private AudioStream stream;
    private double silentFrames;

    private AudioOutput(Runtime runtime) => this.runtime = runtime;

    public bool HasDevice { get; private set; }

    public static AudioOutput Open(Runtime runtime)
    {
        var output = new AudioOutput(runtime);
        NativeOutput.Muted(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device: the game runs silently.");
            return output;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        output.stream = Raylib.LoadAudioStream(SampleRate, 32, Channels);
        if (!Raylib.IsAudioStreamValid(output.stream))
        {
            Raylib.CloseAudioDevice();
            return output;
        }
        output.HasDevice = true;
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    /// <summary>Called once per frame after the engine's frame, with the frame's real duration.</summary>
    public void Update(float elapsedSeconds)
    {
        if (!HasDevice)
        {
            silentFrames += elapsedSeconds * SampleRate;
            int frames = (int)silentFrames;
            silentFrames -= frames;
            if (frames > 0) Advance(frames);
            return;
        }
        // PERF: the buffer is pinned only for the copy; nothing is allocated per refill.
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            Mix(buffer);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, BufferFrames);
        }
    }

    private void Mix(Span<float> interleaved) => runtime.Audio.Mix(interleaved);

    private void Advance(int frames) => runtime.Audio.Advance(frames);

    public void Dispose()
    {
        if (!HasDevice) return;
        HasDevice = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
