namespace Quiverline.Game.Core.Weapons;

/// <summary>State of one dog object.</summary>
public enum DogState
{
    /// <summary>Beside the archer, wandering between move points.</summary>
    Run = 0,

    /// <summary>On its way to an enemy's dog slot.</summary>
    MoveToEnemy = 1,

    /// <summary>At the enemy, biting on an interval.</summary>
    Attack = 2,
}
