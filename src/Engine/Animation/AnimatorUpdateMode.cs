namespace Quiverline.Engine.Animation;

/// <summary>Which clock an animator plays on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Scaled = 0,

    /// <summary>Real time: plays on while the game is frozen (menus, award screens).</summary>
    Unscaled = 1,
}
