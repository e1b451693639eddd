/*
 * Describes how each pooled projectile and the hit effect is built: a template pairs a name with a
 * factory that assembles one complete object. The projectile factories follow one pattern, with a
 * root on the projectile layer, a model under it, a rigid body, a trigger sphere and lastly the
 * behaviour component, which is handed the parts it needs. Sword, fireball, hit effect and plain
 * arrow templates are shared static instances, while levelled arrows come from methods that make
 * new templates on every call.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;

namespace Quiverline.Game.Scenes;

/// <summary>The pooled things of the game scene: arrows by family and level, swords, fireballs and the hit effect.</summary>
public static class MainSceneTemplates
{
    public const float ArrowRadius = 0.2f;
    public const float FireballRadius = 0.3f;
    public const float SwordRadius = 0.35f;
    public const float HitEffectSeconds = 1f;

    /// <summary>The kit's arrows are life-size, a few pixels long from the run camera; this makes them read at a glance.</summary>
    public const float ArrowModelScale = 2.5f;

    /// <summary>
    /// The name joins family and level, so level 3 of Blue gives "ArrowBlue3". Calling this twice
    /// with the same arguments gives two separate template objects of the same name.
    /// </summary>
    public static PoolTemplate<Arrow> Arrow(int level, ColourFamily family) => new($"Arrow{family}{level}", () =>
    {
        var arrow = new GameObject("Arrow") { Layer = RunLayers.Projectile };
        // The scale goes on the model that Build returns, not on the arrow's root, so the collider
        // keeps its 0.2 radius instead of growing to 0.5.
        ArrowModels.Build(arrow.Transform, level, family).Transform.LocalScale = new Vector3(ArrowModelScale);
        var body = arrow.AddComponent<Rigidbody>();
        arrow.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = ArrowRadius;
        });
        return arrow.AddComponent<Arrow>(a => a.rb = body);
    });

    /// <summary>Arrow templates of one family for bow levels 1 to 5.</summary>
    public static PoolTemplate<Arrow>[] Arrows(ColourFamily family)
    {
        // Level 0 is left out because PlainArrow covers it. Index i holds level i + 1, so the
        // arrow for bow level 3 is at index 2.
        var list = new PoolTemplate<Arrow>[ArrowModels.LevelCount - 1];
        for (int i = 0; i < list.Length; i++) list[i] = Arrow(i + 1, family);
        return list;
    }

    public static readonly PoolTemplate<Arrow> PlainArrow = Arrow(0, ColourFamily.Blue);

    public static readonly PoolTemplate<Sword> Sword = new("Sword", () =>
    {
        var sword = new GameObject("Sword") { Layer = RunLayers.Projectile };
        // A kinematic body is not moved by forces or gravity, so the sword's motion has to come
        // from code or animation.
        sword.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        sword.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = SwordRadius;
        });
        GameObject model = FlyingSwordModels.Build(sword.Transform);
        // The rig is attached to the finished model, so the model must be built first; the Sword
        // component then receives both.
        Animator blade = FlyingSwordRig.Attach(model);
        return sword.AddComponent<Sword>(s =>
        {
            s.model = model;
            s.anim = blade;
        });
    });

    public static readonly PoolTemplate<DragonBullet> Fireball = new("Fireball", () =>
    {
        var ball = new GameObject("Fireball") { Layer = RunLayers.Projectile };
        ProjectileModels.Fireball(ball.Transform);
        var body = ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = FireballRadius;
        });
        return ball.AddComponent<DragonBullet>(b => b.rb = body);
    });

    public static readonly PoolTemplate HitEffect = new("HitEffect", () => EffectModels.HitEffect(null));
}
