namespace TarnCore;

/// <summary>How <see cref="TarnTween.UIAppearScale"/> brings a rectangle in.</summary>
public enum ScaleType
{
    NORMAL = 0,
    PUNCH = 1,
    SHAKE = 2,
}
