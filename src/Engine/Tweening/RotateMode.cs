namespace Quiverline.Engine.Tweening;

/// <summary>How a rotation tween towards Euler angles (degrees) turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation; never more than 180 degrees.</summary>
    Fast = 0,

    /// <summary>Interpolates the Euler angles themselves, so 0 to 720 spins twice.</summary>
    FastBeyond360 = 1,

    /// <summary>The angles are added to the start, about the axes of the space the rotation is in (world, or the parent's for local rotations).</summary>
    WorldAxisAdd = 2,

    /// <summary>The angles are added to the start, about the object's own axes.</summary>
    LocalAxisAdd = 3,
}
