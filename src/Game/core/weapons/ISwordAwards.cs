namespace Quiverline.Game.Core.Weapons;

/// <summary>What stat offers and boss awards change on the flying swords; answered by the sword manager.</summary>
public interface ISwordAwards
{
    /// <summary>Multiplies the cooldown between sword launches.</summary>
    void ScaleCooldown(float factor);

    void SpawnSword(int count);

    void AddSwordDamage(float value);

    void AddSwordDistance(float value);

    /// <summary>Swords owned, shown or not.</summary>
    int SwordCount { get; }

    /// <summary>Sets the swords' colour family, chosen with the bow's.</summary>
    void SetSwordType(SwordType type);

    /// <summary>Raises the swords' level by one and restyles them.</summary>
    void LevelUp();

    void ScaleSwordDamage(float factor);

    /// <summary>Raises the shown sword speed; the flight speed follows it.</summary>
    void AddSwordSpeed(float value);
}
