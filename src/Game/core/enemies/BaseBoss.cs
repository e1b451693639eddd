using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// A boss standing on a wave section: an enemy with a bullet, a kind and the wave's damage. It
/// leaves a boss chest when it dies and unlocks the boss achievements as it is switched off dead.
/// </summary>
public class BaseBoss : BaseEnemy
{
    /// <summary>A boss fires only at most this many waves ahead of the archer's wave.</summary>
    public const int AttackWavesAhead = 2;

    /// <summary>The bullet this boss fires.</summary>
    public PoolTemplate<BossBaseBullet> bossBullet = null!;

    public BossType BossType;

    /// <summary>Damage of each bullet; the wave's boss attack.</summary>
    public float damage;

    private readonly DelayedShots pending = new();

    /// <summary>Nothing to choose: the scene sets each boss object's kind.</summary>
    public void SelectBossType() { }

    public override void SpawnChess() => Enviroment.SpawnChessBoss(Transform.Position);

    /// <summary>Runs every frame: the hit-effect spacing and the waiting shots whose time has come.</summary>
    public override void Update()
    {
        base.Update();
        if (pending.Count == 0) return;
        pending.Tick(Time.DeltaTime);
        while (pending.TryTakeDue(out Transform muzzle, out float speed, out BOOSBULLETTYPE type)) Fire(muzzle, speed, type);
    }

    /// <summary>
    /// Runs when the boss is switched off: its waiting shots are dropped, and dead (the death step
    /// switches it off before restoring its health) it counts as beaten.
    /// </summary>
    protected override void OnDisable()
    {
        pending.Clear();
        if (hp > 0f) return;
        if (Enviroment is { GameManager: { } run })
        {
            if (BossType == BossType.BOSSE1) run.finalBossesBeaten++;
            else run.bossesBeaten++;
            run.watch?.BossBeaten(BossType, Enviroment.WaveID);
        }
        services.Progress.UnlockAchievement(AchievementIds.BossDefeated);
        if (BossType == BossType.DRAGON) services.Progress.UnlockAchievement(AchievementIds.DragonBossDefeated);
    }

    /// <summary>A volley goes out only while the run plays and the boss's section is near the archer's wave.</summary>
    protected bool CanAttack()
    {
        GameManager run = Enviroment.GameManager;
        return run.IsPlayGame && run.CurrentWave >= Enviroment.WaveID - AttackWavesAhead;
    }

    /// <summary>One bullet from <paramref name="muzzle"/> after <paramref name="delay"/> seconds of game time, dropped if the boss is switched off first.</summary>
    protected void FireLater(float delay, Transform muzzle, float speed, BOOSBULLETTYPE type) => pending.Add(delay, muzzle, speed, type);

    /// <summary>One bullet from the pool at <paramref name="muzzle"/>'s position and rotation of this moment.</summary>
    protected void Fire(Transform muzzle, float speed, BOOSBULLETTYPE type)
    {
        BossBaseBullet bullet = GameObject.Runtime.Pool.Spawn(bossBullet, muzzle.Position, muzzle.WorldRotation);
        bullet.multipelParameterSpeed = speed;
        bullet.bulletType = type;
        bullet.damage = damage;
        bullet.firedBy = BossType;
        bullet.services = services;
    }
}
