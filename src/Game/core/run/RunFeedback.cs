using Quiverline.Engine;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Core.Run;

/// <summary>The run's floating numbers and sounds, handed to the damage numbers and the audio service the scene builder found.</summary>
public sealed class RunFeedback(DamagePopupManager popups, IRunSounds sounds) : IRunFeedback
{
    /// <summary>The colour of a hit's number by its source; body contact shows none.</summary>
    public static ColorType ColourOf(BulletType source) => source switch
    {
        BulletType.None => ColorType.None,
        BulletType.Arrow => ColorType.Orange,
        BulletType.Sword => ColorType.Blue,
        BulletType.Dog => ColorType.Red,
        BulletType.Dragon => ColorType.Red,
        BulletType.ArrowCrit => ColorType.White,
        _ => ColorType.Orange,
    };

    public void ShowDamage(Transform anchor, float damage, BulletType source)
    {
        popups.SpawnDamagePopup(anchor, damage, ColourOf(source));
    }

    public void ShowLifesteal(Transform anchor, float amount)
    {
        popups.SpawnLifestealPopup(anchor, amount);
    }

    public void PlaySound(SoundFX sound)
    {
        sounds.PlayOneHit(sound);
    }

    public void PlayMusic(int track)
    {
        sounds.PlayMusicBackground(track);
    }

    public void PlaySwordMoveToEnemySFX()
    {
        sounds.PlaySwordMoveToEnemySFX();
    }

    public void PlaySwordHitSFX()
    {
        sounds.PlaySwordHitSFX();
    }
}
