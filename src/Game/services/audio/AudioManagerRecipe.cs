using Quiverline.Engine;
using Quiverline.Engine.Audio;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Data;

namespace Quiverline.Game.Services.Audio;

/// <summary>
/// Builds the audio service's object as a scene would set it up: a looping music source, an effects
/// source and the clips of the sound bank (effects by <see cref="SoundFX"/> value, music by track).
/// </summary>
public static class AudioManagerRecipe
{
    public const string ObjectName = "AudioManager";

    /// <param name="playerData">The player data whose settings the service follows; without it every setting is on.</param>
    public static AudioManager Create(Runtime runtime, SoundBank bank, GameDataManager? playerData = null)
    {
        ArgumentNullException.ThrowIfNull(bank);
        var effects = new AudioClip[Enum.GetValues<SoundFX>().Length];
        for (int i = 0; i < effects.Length; i++) effects[i] = bank.Get((SoundFX)i);
        var music = new AudioClip[SoundBank.MusicCount];
        for (int i = 0; i < music.Length; i++) music[i] = bank.Music(i);
        return Create(runtime, effects, music, playerData);
    }

    public static AudioManager Create(Runtime runtime, AudioClip[] sfxClips, AudioClip[] musicClips, GameDataManager? playerData = null)
    {
        runtime.BeginBuild();
        try
        {
            var go = new GameObject(ObjectName);
            var manager = go.AddComponent<AudioManager>();
            manager.musicSource = go.AddComponent<AudioSource>();
            manager.musicSource.Loop = true;
            manager.sfxSource = go.AddComponent<AudioSource>();
            manager.sfxClips = sfxClips;
            manager.musicClips = musicClips;
            manager.settings = new PlayerSettings(runtime.Preferences);
            manager.playerData = playerData;
            return manager;
        }
        finally
        {
            runtime.EndBuild();
        }
    }
}
