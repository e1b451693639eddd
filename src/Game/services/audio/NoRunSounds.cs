namespace Quiverline.Game.Services.Audio;

/// <summary>Sounds for a scene built without the audio service: nothing plays.</summary>
public sealed class NoRunSounds : IRunSounds
{
    public void PlayOneHit(SoundFX soundFX) { }
    public void PlayMusicBackground(int musicID) { }
    public void PlaySwordMoveToEnemySFX() { }
    public void PlaySwordHitSFX() { }
}
