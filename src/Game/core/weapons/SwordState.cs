namespace Quiverline.Game.Core.Weapons;

/// <summary>State of one flying sword.</summary>
public enum SwordState
{
    Idle = 0,
    MoveToEnemy = 1,
    Disable = 2,
}
