namespace Quiverline.Engine.Audio;

/// <summary>Playing voices of one runtime, mixed into PCM for the host. (Placeholder.)</summary>
public sealed class AudioMixer
{
    internal AudioMixer(Runtime runtime) { }
}
