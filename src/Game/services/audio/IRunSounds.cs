namespace Quiverline.Game.Services.Audio;

/// <summary>The one-shot sounds the run plays through the audio service.</summary>
public interface IRunSounds
{
    void PlayOneHit(SoundFX soundFX);

    void PlayMusicBackground(int musicID);

    void PlaySwordMoveToEnemySFX();

    void PlaySwordHitSFX();
}
