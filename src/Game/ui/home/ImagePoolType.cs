namespace Quiverline.Game.UI.Home;

/// <summary>Template ids of the image pool.</summary>
public enum ImagePoolType
{
    GOLD = 0,
}
