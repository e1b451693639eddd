using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;
using Quiverline.Game.Core.Player;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// The dog object of one star: stands for every dog of that star, wanders beside the archer and
/// bites the pack's enemy with its damage times the dogs of its star.
/// </summary>
public sealed class Dog : Component, IUpdatable
{
    public const float WanderSpeed = 3f;

    public ParticleEmitter? levelUpFX;
    public DogManager dogManager = null!;
    /// <summary>The dog's animator, told the state as an int; absent in a scene without the rig.</summary>
    public Animator? anim;

    public const string DogStateParameter = "DogState";
    private static readonly int DogStateId = Animator.Hash(DogStateParameter);

    public DogState state;
    public List<Transform> movePointList = new();
    public int dogNumberInThisStar;
    public int currentPosIndex;
    public float attackCooldown;
    public float timeAttack = 1.4f;
    public float randomPointCooldown;
    public float timeRandomPoint;
    public float damage;
    public int star;

    /// <summary>The move into an enemy's dog slot; a dog called back stops it, so it never lands in the pack attacking.</summary>
    public Tween moveTween;

    private OnScreenJoystick? joystick;

    // PERF: the callbacks of the move into a dog slot are made once per dog, so an attack allocates no closure.
    private Action? whileMovingToSlot, arrivedInSlot;

    /// <summary>Each frame of the move into a dog slot: runs back once the pack has lost its enemy.</summary>
    public Action WhileMovingToSlot => whileMovingToSlot ??= () =>
    {
        if (dogManager.Target is null && state != DogState.Run) Run();
    };

    /// <summary>At the end of the move into a dog slot: faces the way of the slot and attacks.</summary>
    public Action ArrivedInSlot => arrivedInSlot ??= () =>
    {
        Transform.LocalRotation = Quaternion.Identity;
        state = DogState.Attack;
    };

    public int DogNumberInThisStar => dogNumberInThisStar;
    public int Star => star;

    /// <summary>Runs before the first frame: beside the archer, with its wander interval.</summary>
    protected override void Start()
    {
        state = DogState.Run;
        attackCooldown = 0f;
        timeAttack = 1.4f;
        timeRandomPoint = GameObject.Runtime.Random.Range(1.5f, 3f);
        Transform.LocalRotation = Quaternion.Identity;
        joystick = OnScreenJoystick.Find(MovePlayer.JoystickName);
    }

    /// <summary>Takes the wander points of <paramref name="group"/> and stands at one of them.</summary>
    public void GetInfo(Transform group)
    {
        for (int i = 0; i < group.ChildCount; i++) movePointList.Add(group.GetChild(i));
        currentPosIndex = GameObject.Runtime.Random.Range(0, movePointList.Count);
        Transform.Position = movePointList[currentPosIndex].Position;
    }

    /// <summary>Runs every frame: bites, then wanders.</summary>
    public void Update()
    {
        anim?.SetInteger(DogStateId, (int)state);
        Attack();
        RandomPoint();
    }

    public void MoveToEnemy(Enemies.BaseEnemy enemy)
    {
        state = DogState.MoveToEnemy;
        enemy.SetDogParent(this);
    }

    /// <summary>Back beside the archer; the first bite at the next enemy comes on arrival.</summary>
    public void Run()
    {
        state = DogState.Run;
        if (moveTween.IsActive) moveTween.Kill();
        attackCooldown = timeAttack;
        Transform.SetParent(dogManager.Transform, worldPositionStays: true);
        Transform.LocalRotation = Quaternion.Identity;
        if (movePointList.Count > 0) Transform.Position = movePointList[currentPosIndex].Position;
        Transform.LocalScale = Vector3.One;
    }

    public void Attack()
    {
        if (!dogManager.gameManager.IsPlayGame || state != DogState.Attack) return;
        attackCooldown += Time.DeltaTime;
        if (attackCooldown <= timeAttack) return;
        attackCooldown = 0f;
        dogManager.Target?.TakeDamage(damage * dogNumberInThisStar * dogManager.WaveDamageScale, BulletType.Dog);
    }

    public void RandomPoint()
    {
        if (state != DogState.Run || (joystick is not null && joystick.IsTouched) || movePointList.Count == 0) return;
        float dt = Time.DeltaTime;
        randomPointCooldown += dt;
        Transform.Position = MovePlayer.MoveTowards(Transform.Position, movePointList[currentPosIndex].Position, WanderSpeed * dt);
        if (randomPointCooldown < timeRandomPoint) return;
        randomPointCooldown = 0f;
        int last = movePointList.Count - 1;
        if (currentPosIndex == 0) currentPosIndex = Math.Min(1, last);
        else if (currentPosIndex == last) currentPosIndex = last - 1;
        else currentPosIndex += GameObject.Runtime.Random.Value < 0.5f ? -1 : 1;
    }
}
