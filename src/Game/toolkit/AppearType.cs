namespace TarnCore;

/// <summary>Which way a fade of <see cref="TarnTween"/> goes.</summary>
public enum AppearType
{
    FADEIN = 0,
    FADEOUT = 1,
}
