namespace Quiverline.Game.Data;

/// <summary>Booster offers of every wave after the first; rows 0–9 are drawn.</summary>
public sealed class DataChoices
{
    public List<DataChoiceElement> DataChoice = new();
}

public sealed class DataChoiceElement
{
    public string DataChoices = "";

    /// <summary>"Yellow", "Blue", "Green" or "Red".</summary>
    public string TextColor = "";

    /// <summary>Value of the common offer.</summary>
    public float OneStarValue;

    public float Rate1Star;

    /// <summary>Value of the rare offer.</summary>
    public float TwoStarValue;

    public float Rate2Star;
    public float ThreeStarValue;
    public float Rate3Star;

    /// <summary>Choice id of the offer.</summary>
    public int ID;
}
