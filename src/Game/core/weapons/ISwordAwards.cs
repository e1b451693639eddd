namespace Quiverline.Game.Core.Weapons;

/// <summary>What stat offers change on the flying swords; answered by the sword manager.</summary>
public interface ISwordAwards
{
    /// <summary>Multiplies the cooldown between sword launches.</summary>
    void ScaleCooldown(float factor);

    void SpawnSword(int count);

    void AddSwordDamage(float value);

    void AddSwordDistance(float value);
}
