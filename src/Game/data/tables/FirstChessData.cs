namespace Quiverline.Game.Data;

/// <summary>Booster offers of wave 1; rows 0–9 are drawn.</summary>
public sealed class FirstChessData
{
    public List<FirstChessDataElement> FirstChessDataList = new();
}

public sealed class FirstChessDataElement
{
    public string DataChoices = "";

    /// <summary>Colour of the common offer; the rare offer is always red.</summary>
    public string textColor = "";

    public string twoStarTextValue = "";
    public string threeStarTextValue = "";

    /// <summary>Value of the common offer.</summary>
    public float twoStarValue;

    /// <summary>Value of the rare offer.</summary>
    public float threeStarValue;

    public int ID;
}
