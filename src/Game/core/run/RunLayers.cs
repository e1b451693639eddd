using Quiverline.Engine.Physics;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Run;

/// <summary>The physics layers of the run; defined once by the scene that builds it.</summary>
public static class RunLayers
{
    public const int Enemy = 8;

    /// <summary>
    /// Arrows, swords, fireballs and bullets. They ignore each other: every projectile's contact
    /// handler looks only for enemies (or the archer), and projectile pairs were most of the step's pairs.
    /// </summary>
    public const int Projectile = 9;

    public static int EnemyMask => 1 << Enemy;

    public static void Define()
    {
        LayerMask.Define(Enemy, KeyGame.ENEMY_LAYER);
        LayerMask.Define(Projectile, KeyGame.PROJECTILE_LAYER);
        Physics.IgnoreLayerCollision(Projectile, Projectile);
    }
}
