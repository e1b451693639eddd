namespace Quiverline.Engine.Audio;

/// <summary>
/// Plays clips through the runtime's <see cref="AudioMixer"/>: one main clip (<see cref="Play"/>) and
/// any number of overlapping one-shots. Volume, pitch, loop and mute are read live while sounding.
/// Switching the object off stops everything the source plays.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private VoiceHandle main = VoiceHandle.None;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; one-shots are scaled by it too.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher. Never below 0.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    /// <summary>Whether the main clip starts again at its end (one-shots never loop).</summary>
    public bool Loop { get; set; }

    /// <summary>A muted source keeps playing in silence.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts <see cref="Clip"/> each time the source is switched on.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip sounds (not paused); one-shots do not count.</summary>
    public bool IsPlaying => Mixer.IsPlaying(main);

    /// <summary>Seconds into the main clip; setting it seeks while the clip plays.</summary>
    public float Time
    {
        get => Mixer.PositionOf(main);
        set => Mixer.Seek(main, value);
    }

    private AudioMixer Mixer => GameObject.Runtime.Audio;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        Mixer.Stop(main);
        main = VoiceHandle.None;
        if (Clip is null || !IsActiveAndEnabled) return;
        main = Mixer.Start(this, Clip, 1f, oneShot: false);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        Mixer.StopAll(this);
        main = VoiceHandle.None;
    }

    public void Pause() => Mixer.SetPaused(this, true);

    public void UnPause() => Mixer.SetPaused(this, false);

    /// <summary>Plays <paramref name="clip"/> once over whatever already sounds, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        Mixer.Start(this, clip, Math.Max(0f, volumeScale), oneShot: true);
    }

    /// <summary>Runs each time the source is switched on: starts <see cref="Clip"/> when <see cref="PlayOnAwake"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Runs when the source is switched off or destroyed: silences it.</summary>
    protected internal override void OnDisable() => Stop();
}
