using Quiverline.Engine;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// What the run asks of the feedback services: floating numbers and one-shot sounds. Answered by an
/// adapter over the damage numbers and the audio service; a scene without it shows and plays nothing.
/// </summary>
public interface IRunFeedback
{
    /// <summary>A "-" number under <paramref name="anchor"/>, coloured by the weapon that dealt it.</summary>
    void ShowDamage(Transform anchor, float damage, BulletType source);

    /// <summary>A "+" number under one of the archer's anchors for health just healed.</summary>
    void ShowLifesteal(Transform anchor, float amount);

    void PlaySound(SoundFX sound);

    /// <summary>Starts gameplay music track <paramref name="track"/> from its beginning.</summary>
    void PlayMusic(int track);

    /// <summary>A sword sets off; the audio service limits how often this plays.</summary>
    void PlaySwordMoveToEnemySFX();

    /// <summary>A sword strikes; the audio service limits how often this plays.</summary>
    void PlaySwordHitSFX();
}
