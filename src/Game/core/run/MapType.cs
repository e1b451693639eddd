namespace Quiverline.Game.Core.Run;

/// <summary>The four looks of the track, in the order the loops go through them.</summary>
public enum MapType
{
    Sky = 0,
    Forest = 1,
    Desert = 2,
    Dungeon = 3,
}
