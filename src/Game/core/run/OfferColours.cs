namespace Quiverline.Game.Core.Run;

/// <summary>Colour names of the offer tables, as indices into a pick-up's colour list.</summary>
public static class OfferColours
{
    /// <summary>"Yellow" 0, "Blue" 1, "Green" 2, "Red" 3; −1 for any other name (the label keeps its colour).</summary>
    public static int IndexOf(string name) => name switch
    {
        "Yellow" => 0,
        "Blue" => 1,
        "Green" => 2,
        "Red" => 3,
        _ => -1,
    };
}
