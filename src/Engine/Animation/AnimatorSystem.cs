namespace Quiverline.Engine.Animation;

/// <summary>Advances every enabled animator once per frame. (Placeholder until animators land.)</summary>
public sealed class AnimatorSystem
{
    internal AnimatorSystem(Runtime runtime) { }

    internal void Update(float scaledDelta, float unscaledDelta) { }
}
