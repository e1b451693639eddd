using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Tweening;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Weapons;

/// <summary>The dragon object of one star: hovers behind the archer and spits fireballs straight ahead.</summary>
public sealed class Dragon : Component
{
    public const float FireballSpeed = 7f;
    public const float HoverSeconds = 0.5f;

    public DragonManager dragonManager = null!;
    public Transform[] attackPoint = [];

    /// <summary>The fireball template.</summary>
    public PoolTemplate<DragonBullet> dragonBullet = null!;

    public int star;
    public int damage;
    public int dragonNumberInThisStar;
    public Vector2 minLocalPos;
    public Vector2 maxLocalPos;
    public float randPosX;
    public float randPosZ;

    private OnScreenJoystick? joystick;

    public int DragonNumberInThisStar => dragonNumberInThisStar;

    /// <summary>Runs when the object is created: finds the joystick the lean reads.</summary>
    protected override void Awake() => joystick = OnScreenJoystick.Find(MovePlayer.JoystickName);

    /// <summary>Runs each time the dragon is shown: hover moves, first after 1 s, then every 1.5 s.</summary>
    protected override void OnEnable() => StartRoutine(Hover());

    private IEnumerator<object?> Hover()
    {
        yield return Wait.Seconds(1f);
        var interval = Wait.Seconds(1.5f);
        while (true)
        {
            RandomPoint();
            yield return interval;
        }
    }

    /// <summary>Stores the hover area; the damage argument is not kept (the object's own damage counts).</summary>
    public void GetInfo(Vector2 minPos, Vector2 maxPos, float damage)
    {
        minLocalPos = minPos;
        maxLocalPos = maxPos;
    }

    public void RandomPoint()
    {
        Rng random = GameObject.Runtime.Random;
        randPosX = random.Range(minLocalPos.X, maxLocalPos.X);
        randPosZ = random.Range(-1f, -2f);
        Transform.TweenLocalPosition(new Vector3(randPosX, 0f, randPosZ), HoverSeconds);
    }

    /// <summary>Fires one fireball (three from star 3), called by the attack frame of the dragon's animation.</summary>
    public void Attack()
    {
        var game = dragonManager.gameManager;
        if (!game.IsPlayGame) return;
        game.services.Feedback.PlaySound(SoundFX.DragonIdle);
        int shots = star < 3 ? 1 : 3;
        float each = damage * (float)dragonNumberInThisStar * dragonManager.WaveDamageScale;
        ObjectPool pool = GameObject.Runtime.Pool;
        for (int i = 0; i < shots && i < attackPoint.Length; i++)
        {
            Transform point = attackPoint[i];
            pool.Spawn(dragonBullet, point.Position, point.WorldRotation, game.poolContainer).GetInfo(each, FireballSpeed, 0f, 0f, BulletType.Dragon);
        }
    }

    /// <summary>Leans the dragon towards the joystick's direction; for an animation event, nothing in the run calls it.</summary>
    public void RotateModel()
    {
        float h = joystick?.Horizontal ?? 0f;
        if (h > 0f) Transform.TweenLocalRotation(new Vector3(0f, 5f, 0f), 0.2f);
        else if (h < 0f) Transform.TweenLocalRotation(new Vector3(0f, -5f, 0f), 0.2f);
        else Transform.TweenLocalRotation(Vector3.Zero, 0.1f);
    }
}
