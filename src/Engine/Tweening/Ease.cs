namespace Quiverline.Engine.Tweening;

/// <summary>
/// Shape of a tween's progress over its time. Every ease maps 0 to 0 and 1 to 1 exactly;
/// Back and Elastic overshoot in between. <see cref="Unset"/> means the default, OutQuad.
/// </summary>
public enum Ease
{
    Unset = 0,
    Linear = 1,
    InSine = 2,
    OutSine = 3,
    InOutSine = 4,
    InQuad = 5,
    OutQuad = 6,
    InOutQuad = 7,
    InCubic = 8,
    OutCubic = 9,
    InOutCubic = 10,
    InQuart = 11,
    OutQuart = 12,
    InOutQuart = 13,
    InQuint = 14,
    OutQuint = 15,
    InOutQuint = 16,
    InExpo = 17,
    OutExpo = 18,
    InOutExpo = 19,
    InCirc = 20,
    OutCirc = 21,
    InOutCirc = 22,
    InBack = 23,
    OutBack = 24,
    InOutBack = 25,
    InElastic = 26,
    OutElastic = 27,
    InOutElastic = 28,
    InBounce = 29,
    OutBounce = 30,
    InOutBounce = 31,

    /// <summary>Linear progress that blinks back to the start a few times on the way.</summary>
    Flash = 32,

    /// <summary>As <see cref="Flash"/>, with progress accelerating.</summary>
    InFlash = 33,

    /// <summary>As <see cref="Flash"/>, with progress decelerating.</summary>
    OutFlash = 34,

    /// <summary>As <see cref="Flash"/>, with progress accelerating then decelerating.</summary>
    InOutFlash = 35,
}
