namespace Quiverline.Engine.Tweening;

/// <summary>How a looping tween begins its next cycle.</summary>
public enum LoopType
{
    /// <summary>Each cycle starts again from the start value.</summary>
    Restart = 0,

    /// <summary>Odd cycles play backwards, so the tween goes back and forth.</summary>
    Yoyo = 1,

    /// <summary>Each cycle starts where the last ended and adds the same change again.</summary>
    Incremental = 2,
}
