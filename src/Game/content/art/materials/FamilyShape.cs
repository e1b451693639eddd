namespace Quiverline.Game.Content.Art.Materials;

/// <summary>
/// The shape each colour family also wears, so a family never rests on its colour alone: on the
/// bow's tips and gems, the arrows' heads and fletching and the badge of its icons.
/// </summary>
public enum FamilyShape
{
    /// <summary>Blue: circles and balls.</summary>
    Round = 0,

    /// <summary>Violet: diamonds.</summary>
    Diamond = 1,

    /// <summary>Red: triangles and spikes.</summary>
    Spike = 2,
}

public static class FamilyShapes
{
    public static FamilyShape Of(ColourFamily family) => family switch
    {
        ColourFamily.Blue => FamilyShape.Round,
        ColourFamily.Violet => FamilyShape.Diamond,
        ColourFamily.Red => FamilyShape.Spike,
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Unknown colour family."),
    };
}
