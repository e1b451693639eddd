using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Core.Player;

/// <summary>The archer's damage entry, looked up on whatever a blow hits.</summary>
public interface ITakeDamageable
{
    void TakeDamage(float damage, HitSource source = HitSource.Unnamed);
}
