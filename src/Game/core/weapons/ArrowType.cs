namespace Quiverline.Game.Core.Weapons;

/// <summary>The colour family of bow and arrows, chosen with the first arrow award of a run.</summary>
public enum ArrowType
{
    None = 0,
    ArrowPurple = 1,
    ArrowBlue = 2,
    ArrowRed = 3,
}
