namespace Quiverline.Game.Core.Weapons;

/// <summary>Colour family of the flying swords, set with the bow's by the first arrow award.</summary>
public enum SwordType
{
    None = 0,
    Blue = 1,
    Violet = 2,
    Red = 3,
}
