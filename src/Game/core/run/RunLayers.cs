using Quiverline.Engine.Physics;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// The physics layers of the run and which of them meet; defined once by the scene that builds it.
/// Every contact handler of the run looks for one kind of thing (a projectile or the pets' reach
/// for enemies, the archer for what lies on the track), so layers whose pairs no handler wants are
/// kept apart: most of a busy step's pairs were of that kind.
/// </summary>
public static class RunLayers
{
    public const int Enemy = 8;

    /// <summary>Arrows, swords, fireballs and bullets: they meet enemies and the archer, never each other.</summary>
    public const int Projectile = 9;

    /// <summary>Wave and score markers, booster gates and chests: only the archer reacts to them.</summary>
    public const int TrackContent = 10;

    /// <summary>The dogs' reach around the archer, which looks only for enemies.</summary>
    public const int PetReach = 11;

    public static int EnemyMask => 1 << Enemy;

    public static void Define()
    {
        LayerMask.Define(Enemy, KeyGame.ENEMY_LAYER);
        LayerMask.Define(Projectile, KeyGame.PROJECTILE_LAYER);
        LayerMask.Define(TrackContent, KeyGame.TRACK_CONTENT_LAYER);
        LayerMask.Define(PetReach, KeyGame.PET_REACH_LAYER);
        Physics.IgnoreLayerCollision(Projectile, Projectile);
        Physics.IgnoreLayerCollision(Projectile, TrackContent);
        Physics.IgnoreLayerCollision(Projectile, PetReach);
        Physics.IgnoreLayerCollision(PetReach, TrackContent);
    }
}
