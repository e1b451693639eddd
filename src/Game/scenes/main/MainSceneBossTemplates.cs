using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Scenes;

/// <summary>The pooled bullets of the bosses, one template per kind of bullet.</summary>
public static class MainSceneBossTemplates
{
    /// <summary>Copies made before the run, so the first volleys create nothing.</summary>
    public const int PrewarmPerKind = 16;

    public static readonly PoolTemplate<BossBaseBullet> SwordBullet = Bullet(BOOSBULLETTYPE.SWORD, 0.35f);
    public static readonly PoolTemplate<BossBaseBullet> DragonBullet = Bullet(BOOSBULLETTYPE.DRAGON, 0.4f);
    public static readonly PoolTemplate<BossBaseBullet> FinalBullet = Bullet(BOOSBULLETTYPE.DRAGONE1, 0.45f);

    public static void Prewarm(ObjectPool pool)
    {
        pool.Prewarm(SwordBullet, PrewarmPerKind);
        pool.Prewarm(DragonBullet, PrewarmPerKind);
        pool.Prewarm(FinalBullet, PrewarmPerKind * 2);
    }

    // The model is chosen by the kind of bullet; what a bullet does is set by the boss that fires it.
    private static PoolTemplate<BossBaseBullet> Bullet(BOOSBULLETTYPE look, float radius) => new("BossBullet" + look, () =>
    {
        var bullet = new GameObject("BossBullet") { Layer = RunLayers.Projectile };
        ProjectileModels.BossBullet(bullet.Transform, (int)look);
        var body = bullet.AddComponent<Rigidbody>();
        bullet.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = radius;
        });
        return bullet.AddComponent<BossBaseBullet>(b => b.rb = body);
    });
}
