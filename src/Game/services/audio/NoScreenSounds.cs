namespace Quiverline.Game.Services.Audio;

/// <summary>The screens' sounds in a scene built without the audio service: nothing plays.</summary>
public sealed class NoScreenSounds : IScreenSounds
{
    public void PlayMusicBackGroundLobby() { }
    public void CheckSound() { }
    public void CheckMusic() { }
}
