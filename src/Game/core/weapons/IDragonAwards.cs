namespace Quiverline.Game.Core.Weapons;

/// <summary>What the boss awards ask of the dragon flight; answered by the dragon manager.</summary>
public interface IDragonAwards
{
    void SpawnDragon(int dragonCount, int star, bool merge);

    /// <summary>Doubles the flight, star by star.</summary>
    void X2Dragon();

    /// <summary>The flight's size in star-1 dragons.</summary>
    int DragonCount();
}
