using Quiverline.Engine.Physics;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Run;

/// <summary>The physics layers of the run; defined once by the scene that builds it.</summary>
public static class RunLayers
{
    public const int Enemy = 8;

    public static int EnemyMask => 1 << Enemy;

    public static void Define() => LayerMask.Define(Enemy, KeyGame.ENEMY_LAYER);
}
