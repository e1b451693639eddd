using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// Someone following the run from outside (the simulator): told of each boss beaten and each blow the
/// archer takes. A scene without one tells nobody.
/// </summary>
public interface IRunWatch
{
    /// <summary>A boss of <paramref name="kind"/> standing on wave <paramref name="wave"/> died.</summary>
    void BossBeaten(BossType kind, int wave);

    /// <summary>The archer lost <paramref name="damage"/> health (after its reduction) from <paramref name="source"/>, having had <paramref name="healthBefore"/>.</summary>
    void ArcherHit(HitSource source, float damage, float healthBefore);
}
