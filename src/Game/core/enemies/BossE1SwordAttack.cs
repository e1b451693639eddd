using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// The walking figure's swing events: footfalls, and around the blow the hit box switched on (with a
/// camera shake and the blade's sound) and off again.
/// </summary>
public sealed class BossE1SwordAttack : Component, IAnimationEventReceiver
{
    public const string PlayWalkSFXEvent = "PlayWalkSFX";
    public const string EnableHitBoxEvent = "EnableHitBox";
    public const string DisableHitBoxEvent = "DisableHitBox";
    public const string AttackEvent = "Attack";

    public BossE1 BossE1 = null!;

    /// <summary>The blow's reach; off except around the blow.</summary>
    public BoxCollider hitBox = null!;

    public ShakePreset myShakerPreset = ShakePreset.Bump;

    /// <summary>With reduced motion the blow does not shake the camera; set with the scene.</summary>
    public PlayerSettings? settings;

    /// <summary>Runs in the animator phase each time playback crosses an event of the figure's animations.</summary>
    public void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case PlayWalkSFXEvent:
                PlayWalkSFX();
                break;
            case EnableHitBoxEvent:
                EnableHitBox();
                break;
            case DisableHitBoxEvent:
                DisableHitBox();
                break;
            case AttackEvent:
                Attack();
                break;
        }
    }

    public void PlayWalkSFX() => BossE1.Enviroment.GameManager.services.Feedback.PlaySound(SoundFX.BossWalk);

    public void EnableHitBox()
    {
        if (settings is not { IsMotionReduced: true }) CameraShaker.ShakeAll(myShakerPreset);
        BossE1.Enviroment.GameManager.services.Feedback.PlaySound(SoundFX.BossSwordAttack);
        hitBox.Enabled = true;
    }

    public void DisableHitBox() => hitBox.Enabled = false;

    /// <summary>The blade lands; the hit box does the work.</summary>
    public void Attack() { }
}
