using Quiverline.Engine;
using Quiverline.Engine.Audio;
using Quiverline.Game.Data;
using Quiverline.Game.Toolkit;
using TarnCore.Game.Model;

namespace Quiverline.Game.Services.Audio;

/// <summary>
/// Plays the music and the one-shot effects and asks the device to vibrate. One instance serves every
/// scene: a scene that brings its own copy destroys the copy and silences and rewinds the survivor, so that
/// scene can start its own track. The two sword effects, triggered many times a second, are rate-limited here
/// on game time.
/// </summary>
public sealed class AudioManager : Component, IUpdatable, IRunSounds, IScreenSounds, IApplicationListener
{
    public const string SETTING_MUSIC_KEY = "SETTING_MUSIC_KEY";
    public const string SETTING_SFX_KEY = "SETTING_SFX_KEY";
    public const string SETTING_VIBRATE = "SETTING_VIBRATE";

    /// <summary>Index of the home screen's track in <see cref="musicClips"/>; the gameplay tracks follow it.</summary>
    public const int LobbyTrack = 0;
    public const int FirstGameplayTrack = 1;
    public const int LastGameplayTrack = 3;

    /// <summary>The live instance, or null before one is created.</summary>
    public static AudioManager? Instance
    {
        get
        {
            StaticServices.Reached(nameof(AudioManager));
            return instance;
        }
    }

    private static AudioManager? instance;

    public AudioSource musicSource = null!;
    public AudioSource sfxSource = null!;

    /// <summary>0 is the home screen's track, 1 to 3 the gameplay tracks.</summary>
    public AudioClip[] musicClips = [];

    /// <summary>One clip per <see cref="SoundFX"/>, indexed by its value.</summary>
    public AudioClip[] sfxClips = [];

    /// <summary>The volumes of the settings screen; set with the scene.</summary>
    public PlayerSettings settings = null!;

    public bool isSettingMusicOn = true;
    public bool isSettingSfxOn = true;
    public bool isSettingVibrateOn = true;

    /// <summary>Least game time between two <see cref="SoundFX.SwordMoveToEnemy"/> effects.</summary>
    public float timeShowSFXSwordMoveToEnemy = 2f;

    /// <summary>Game time since <see cref="SoundFX.SwordMoveToEnemy"/> last played; starts full, so the first one plays at once.</summary>
    public float timeCooldownShowMoveToEnemy = 2f;

    /// <summary>Least game time between two <see cref="SoundFX.SwordHit"/> effects.</summary>
    public float timeShowSFXSwordHit = 2f;

    /// <summary>Game time since <see cref="SoundFX.SwordHit"/> last played; starts full.</summary>
    public float timeCooldownShowHitSFX = 2f;

    // One bit per effect already reported as missing, so a broken scene reports once rather than every shot.
    private ulong reportedMissingEffects;

    /// <summary>True when a live instance of the running game exists.</summary>
    public static bool HasInstance => IsLiveIn(Instance, Runtime.Current);

    /// <summary>The cached music flag, or the stored preference (default on) while there is no instance.</summary>
    public static bool IsSettingMusicOn
    {
        get => HasInstance ? Instance!.isSettingMusicOn : PlayerPrefX.GetBool(SETTING_MUSIC_KEY, true);
        set
        {
            if (HasInstance) Instance!.isSettingMusicOn = value;
            PlayerPrefX.SetBool(SETTING_MUSIC_KEY, value);
        }
    }

    public static bool IsSettingSfxOn
    {
        get => HasInstance ? Instance!.isSettingSfxOn : PlayerPrefX.GetBool(SETTING_SFX_KEY, true);
        set
        {
            if (HasInstance) Instance!.isSettingSfxOn = value;
            PlayerPrefX.SetBool(SETTING_SFX_KEY, value);
        }
    }

    public static bool IsSettingVibrateOn
    {
        get => HasInstance ? Instance!.isSettingVibrateOn : PlayerPrefX.GetBool(SETTING_VIBRATE, true);
        set
        {
            if (HasInstance) Instance!.isSettingVibrateOn = value;
            PlayerPrefX.SetBool(SETTING_VIBRATE, value);
        }
    }

    /// <summary>The player data whose sound, music and vibration settings apply; set with the scene.</summary>
    public GameDataManager? playerData;

    // Without the player data service the settings are those of a new player: everything on.
    private PlayerIngameSetting GameSetting => playerData?.GameData.PlayerData.GameSetting ?? DefaultSetting;

    private static readonly PlayerIngameSetting DefaultSetting = new();

    /// <summary>
    /// Runs when the object is created: the first becomes the instance; a later one destroys itself and
    /// silences and rewinds the instance. The instance outlives scene loads.
    /// </summary>
    protected override void Awake()
    {
        if (IsLiveIn(instance, GameObject.Runtime) && instance != this)
        {
            GameObject.Destroy(GameObject);
            instance!.OnReset();
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Before the instance's first update: caches the three settings and applies the volumes.</summary>
    protected override void Start()
    {
        isSettingVibrateOn = GameSetting.VibrateOn;
        ApplyVolumes();
    }

    /// <summary>
    /// The master volume into the mixer (0 while the window is in the background and the player asked for
    /// that) and the music and effects volumes into their sources, at once.
    /// </summary>
    public void ApplyVolumes()
    {
        Runtime runtime = GameObject.Runtime;
        bool background = !runtime.Application.IsFocused && settings.IsOn(PlayerSettings.MuteUnfocused);
        runtime.Audio.MasterVolume = background ? 0f : settings.Share(PlayerSettings.MasterVolume);
        CheckSound();
        CheckMusic();
    }

    /// <summary>When the window gains or loses the focus: the mixer follows "mute in the background".</summary>
    void IApplicationListener.OnApplicationFocus(bool hasFocus) => ApplyVolumes();

    /// <summary>Every frame: the two sword counters fill on game time up to their spacing, so they stand still at time scale 0.</summary>
    public void Update()
    {
        float dt = Time.DeltaTime;
        if (timeCooldownShowMoveToEnemy < timeShowSFXSwordMoveToEnemy) timeCooldownShowMoveToEnemy += dt;
        if (timeCooldownShowHitSFX < timeShowSFXSwordHit) timeCooldownShowHitSFX += dt;
    }

    /// <summary>Plays one effect over whatever sounds, while effects are switched on.</summary>
    public void PlayOneHit(SoundFX soundFX)
    {
        if (!isSettingSfxOn) return;
        int index = (int)soundFX;
        AudioClip? clip = (uint)index < (uint)sfxClips.Length ? sfxClips[index] : null;
        if (clip is null)
        {
            ReportMissing(soundFX);
            return;
        }
        sfxSource.PlayOneShot(clip);
    }

    /// <summary>The sword's flight effect, at most once per <see cref="timeShowSFXSwordMoveToEnemy"/>; the spacing restarts even with effects off.</summary>
    public void PlaySwordMoveToEnemySFX()
    {
        if (timeShowSFXSwordMoveToEnemy > timeCooldownShowMoveToEnemy) return;
        PlayOneHit(SoundFX.SwordMoveToEnemy);
        timeCooldownShowMoveToEnemy = 0f;
    }

    /// <summary>The sword's hit effect, at most once per <see cref="timeShowSFXSwordHit"/>.</summary>
    public void PlaySwordHitSFX()
    {
        if (timeShowSFXSwordHit > timeCooldownShowHitSFX) return;
        PlayOneHit(SoundFX.SwordHit);
        timeCooldownShowHitSFX = 0f;
    }

    /// <summary>Starts track <paramref name="musicID"/> from its beginning, whatever the music setting (with music off it plays at volume 0).</summary>
    public void PlayMusicBackground(int musicID)
    {
        AudioClip? clip = (uint)musicID < (uint)musicClips.Length ? musicClips[musicID] : null;
        if (clip is null)
        {
            Log.Error($"There is no music track {musicID} ({musicClips.Length} tracks are set up); the music stays as it is.");
            return;
        }
        musicSource.Clip = clip;
        musicSource.Play();
    }

    /// <summary>The home screen's track.</summary>
    public void PlayMusicBackGroundLobby() => PlayMusicBackground(LobbyTrack);

    /// <summary>One of the gameplay tracks, each as likely.</summary>
    public void PlayMusicBackgroundGamePlay() => PlayMusicBackground(RandomGameplayTrack(GameObject.Runtime.Random));

    /// <summary>A gameplay track drawn uniformly from the engine's seeded source.</summary>
    public static int RandomGameplayTrack(Rng random) => random.Range(FirstGameplayTrack, LastGameplayTrack + 1);

    /// <summary>Plays <paramref name="clip"/> on the music source, only while music is switched on.</summary>
    public void PlayBackgroundMapSound(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!isSettingMusicOn) return;
        musicSource.Clip = clip;
        musicSource.Play();
    }

    /// <summary>
    /// Applies the saved sound setting: the effects volume (the switch off mutes it, whatever the slider
    /// says), and the flag that lets effects play, so switching effects back on in the settings is heard
    /// at once rather than after a restart.
    /// </summary>
    public void CheckSound()
    {
        bool on = GameSetting.SoundOn;
        isSettingSfxOn = on;
        sfxSource.Volume = on ? settings.Share(PlayerSettings.EffectsVolume) : 0f;
    }

    /// <summary>Applies the saved music setting to the music volume (the track keeps playing) and the music flag; off mutes it.</summary>
    public void CheckMusic()
    {
        bool on = GameSetting.MusicOn;
        isSettingMusicOn = on;
        musicSource.Volume = on ? settings.Share(PlayerSettings.MusicVolume) : 0f;
    }

    public void StopBgMusic() => musicSource.Stop();

    public void Pause() => musicSource.Pause();

    public void UnPause() => musicSource.UnPause();

    /// <summary>Silences both sources; the music's next start is from its beginning.</summary>
    public void OnReset()
    {
        musicSource.Stop();
        sfxSource.Stop();
    }

    /// <summary>One vibration of the device (the gamepad's rumble on the desktop), while vibration is switched on.</summary>
    public void Vibrate()
    {
        if (isSettingVibrateOn) GameObject.Runtime.Application.Vibrate();
    }

    // An instance left behind by another runtime (an earlier game in the same process) is no instance here.
    private static bool IsLiveIn(AudioManager? candidate, Runtime runtime) =>
        EngineObject.IsAlive(candidate) && EngineObject.IsAlive(candidate.GameObject) && candidate.GameObject.Runtime == runtime;

    private void ReportMissing(SoundFX soundFX)
    {
        int bit = (int)soundFX & 63;
        if ((reportedMissingEffects & (1UL << bit)) != 0) return;
        reportedMissingEffects |= 1UL << bit;
        Log.Error($"No clip is set up for the sound effect {soundFX}; it stays silent.");
    }
}
