namespace Quiverline.Game.Services.Audio;

/// <summary>What the screens ask of the audio service: the lobby music and the settings' switches taking effect.</summary>
public interface IScreenSounds
{
    void PlayMusicBackGroundLobby();

    /// <summary>Applies the saved sound-effects setting; called after the setting changed.</summary>
    void CheckSound();

    /// <summary>Applies the saved music setting; called after the setting changed.</summary>
    void CheckMusic();
}
