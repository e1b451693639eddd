namespace Quiverline.Game.UI.Home;

/// <summary>The direction the tutorial hand points.</summary>
public enum HandRotate
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}
