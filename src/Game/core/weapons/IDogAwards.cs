namespace Quiverline.Game.Core.Weapons;

/// <summary>What a chest's dog offer asks of the dog pack; answered by the dog manager.</summary>
public interface IDogAwards
{
    void SpawnDog(int count, int star, bool merge);
}
