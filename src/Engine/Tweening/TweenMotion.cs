namespace Quiverline.Engine.Tweening;

/// <summary>How a single tween turns its eased progress into a value.</summary>
internal enum TweenMotion
{
    /// <summary>Nothing is animated (delayed calls).</summary>
    None = 0,

    /// <summary>From the start value to the end value (shortest rotation for rotations).</summary>
    To = 1,

    /// <summary>Euler angles from the start's to the end's, turning as far as they say.</summary>
    EulerAngles = 2,

    /// <summary>Euler angles added to the start about the parent (or world) axes.</summary>
    AddWorldAxes = 3,

    /// <summary>Euler angles added to the start about the object's own axes.</summary>
    AddLocalAxes = 4,

    /// <summary>A decaying oscillation towards the punch vector, ending at the start.</summary>
    Punch = 5,

    /// <summary>Random offsets within the strength, ending at the start.</summary>
    Shake = 6,

    /// <summary>Towards the end value while hopping along the y axis.</summary>
    Jump = 7,

    /// <summary>Along a path of points.</summary>
    Path = 8,

    /// <summary>Through the colour keys of a gradient.</summary>
    Gradient = 9,
}
