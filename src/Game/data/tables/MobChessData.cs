namespace Quiverline.Game.Data;

/// <summary>Offers of ordinary chests; rows 0–10 are drawn.</summary>
public sealed class MobChessData
{
    public List<MobChessDataElement> MobChessDataList = new();
}

public sealed class MobChessDataElement
{
    public int ID;
    public string textColor = "";
    public string twoStarTextValue = "";
    public string threeStarTextValue = "";

    /// <summary>Value of the common offer.</summary>
    public float twoStarValue;

    /// <summary>Value of the rare offer.</summary>
    public float threeStarValue;
}
