namespace Quiverline.Game.Core.Weapons;

/// <summary>What chests and boss awards ask of the dog pack; answered by the dog manager.</summary>
public interface IDogAwards
{
    void SpawnDog(int count, int star, bool merge);

    /// <summary>Doubles the pack, star by star.</summary>
    void X2Dog();

    /// <summary>The pack's size in star-1 dogs.</summary>
    int DogCount();
}
