namespace Quiverline.Game.Data;

/// <summary>Row k holds the multiplier of an arrow frequency of 10 + k.</summary>
public sealed class ArrowFrequencyData
{
    public List<ArrowFrequencyDataElement> ArrowFrequency = new();
}

public sealed class ArrowFrequencyDataElement
{
    public int score;
    public float multiplier;
}
