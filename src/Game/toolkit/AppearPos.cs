namespace TarnCore;

/// <summary>The side <see cref="TarnTween.UIAppearPos"/> slides a rectangle in from.</summary>
public enum AppearPos
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}
