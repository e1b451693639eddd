using Quiverline.Engine;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Run;

/// <summary>Feedback for a scene without numbers or sound: nothing is shown or played.</summary>
public sealed class NoRunFeedback : IRunFeedback
{
    public void ShowDamage(Transform anchor, float damage, BulletType source) { }
    public void ShowLifesteal(Transform anchor, float amount) { }
    public void PlaySound(SoundFX sound) { }
    public void PlaySwordMoveToEnemySFX() { }
    public void PlaySwordHitSFX() { }
}
