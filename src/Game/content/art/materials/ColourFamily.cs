namespace Quiverline.Game.Content.Art.Materials;

/// <summary>
/// The three colour families shared by bows, arrows, swords and their icons. The order is the
/// order of every per-family material array of the weapons: 0 blue, 1 violet (purple), 2 red.
/// </summary>
public enum ColourFamily
{
    Blue = 0,
    Violet = 1,
    Red = 2,
}
