using Quiverline.Engine;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Popups;

namespace Quiverline.Game.Core.Run;

/// <summary>The run's floating numbers and sounds, handed to the damage numbers and the audio service when they are there.</summary>
public sealed class RunFeedback : IRunFeedback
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
        if (DamagePopupManager.HasInstance) DamagePopupManager.Instance!.SpawnDamagePopup(anchor, damage, ColourOf(source));
    }

    public void ShowLifesteal(Transform anchor, float amount)
    {
        if (DamagePopupManager.HasInstance) DamagePopupManager.Instance!.SpawnLifestealPopup(anchor, amount);
    }

    public void PlaySound(SoundFX sound)
    {
        if (AudioManager.HasInstance) AudioManager.Instance!.PlayOneHit(sound);
    }

    public void PlaySwordMoveToEnemySFX()
    {
        if (AudioManager.HasInstance) AudioManager.Instance!.PlaySwordMoveToEnemySFX();
    }

    public void PlaySwordHitSFX()
    {
        if (AudioManager.HasInstance) AudioManager.Instance!.PlaySwordHitSFX();
    }
}
