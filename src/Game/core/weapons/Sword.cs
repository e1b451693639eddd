using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// One flying sword: after a short random delay it flies at the manager's target, hits it once,
/// vanishes to its post and is back after the cooldown.
/// </summary>
public sealed class Sword : Component, IUpdatable, ITriggerEnterHandler
{
    public const float MaxLaunchDelay = 1.1f;
    public const float TurnDegreesPerSecond = 360f;

    public SwordManager swordManager = null!;

    /// <summary>The visible blade, hidden while the sword is away.</summary>
    public GameObject model = null!;

    /// <summary>The blade's animator; absent in a scene without the rig.</summary>
    public Animator? anim;

    public SwordState currentState;

    /// <summary>The post, local to the swords' container.</summary>
    public Vector3 startPos;

    public float currentCooldown;
    public bool isWaiting;

    private float launchDelay;
    private SwordState pendingState;

    public Vector3 StartPos => startPos;

    /// <summary>Runs before the first frame: idle at the post.</summary>
    protected override void Start()
    {
        currentState = SwordState.Idle;
        isWaiting = false;
        anim?.Play(GameObject.Runtime.Random.Value < 0.5f ? SwordIdle1 : SwordIdle2);
    }

    public const string SwordIdle1 = "SwordIdle1";
    public const string SwordIdle2 = "SwordIdle2";

    /// <summary>Runs every frame: the state step.</summary>
    public void Update()
    {
        switch (currentState)
        {
            case SwordState.Idle:
                if (isWaiting) WaitToLaunch();
                else if (swordManager.EnemyTarget is not null) IEDelayChangeState(SwordState.MoveToEnemy);
                break;
            case SwordState.MoveToEnemy:
                Fly();
                break;
            case SwordState.Disable:
                SwordDisable();
                break;
        }
    }

    private void Fly()
    {
        BaseEnemy? target = swordManager.EnemyTarget;
        if (target is null)
        {
            DisableSword();
            return;
        }
        float dt = Time.DeltaTime;
        Vector3 goal = target.Transform.Position;
        Transform.Position = Core.Player.MovePlayer.MoveTowards(Transform.Position, goal, swordManager.SwordSpeedPerSword * dt);
        Vector3 direction = goal - Transform.Position;
        if (direction == Vector3.Zero) return;
        Quaternion facing = Rotation.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        Quaternion current = Transform.WorldRotation;
        float angle = Rotation.Angle(current, facing);
        float step = TurnDegreesPerSecond * dt;
        Transform.SetPositionAndRotation(Transform.Position, angle <= step ? facing : Quaternion.Slerp(current, facing, step / angle));
    }

    /// <summary>Starts the delayed launch: a random 0 to 1.1 seconds of game time, then off if still idle with a target.</summary>
    // PERF: a countdown read by the frame step instead of a routine, so a launch allocates nothing.
    public void IEDelayChangeState(SwordState state)
    {
        isWaiting = true;
        pendingState = state;
        launchDelay = GameObject.Runtime.Random.Range(0f, MaxLaunchDelay);
    }

    private void WaitToLaunch()
    {
        launchDelay -= Time.DeltaTime;
        if (launchDelay > 0f) return;
        if (currentState == SwordState.Idle && swordManager.EnemyTarget is not null)
        {
            currentState = pendingState;
            swordManager.gameManager.services.Feedback.PlaySwordMoveToEnemySFX();
        }
        isWaiting = false;
    }

    /// <summary>Runs in the physics step in which another collider enters the sword's trigger.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (currentState == SwordState.Disable) return;
        if (!other.GameObject.CompareTag(KeyGame.ENEMY_TAG) || !other.GameObject.TryGetComponent(out BaseEnemy enemy)) return;
        swordManager.gameManager.services.Feedback.PlaySwordHitSFX();
        enemy.TakeDamage(swordManager.SwordDamegePerSword, BulletType.Sword);
        DisableSword();
    }

    public void DisableSword()
    {
        currentState = SwordState.Disable;
        model.SetActive(false);
        Transform.SetLocalPositionAndRotation(startPos, Quaternion.Identity);
    }

    /// <summary>The away timer: back at the post, shown again, after the swords' cooldown.</summary>
    public void SwordDisable()
    {
        if (currentState == SwordState.Idle) return;
        currentCooldown += Time.DeltaTime;
        if (currentCooldown < swordManager.swordCooldown) return;
        currentCooldown = 0f;
        currentState = SwordState.Idle;
        model.SetActive(true);
    }
}
