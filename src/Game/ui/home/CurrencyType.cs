namespace Quiverline.Game.UI.Home;

/// <summary>The currencies the home screen shows.</summary>
public enum CurrencyType
{
    GOLD = 0,
    DIAMIOND = 1,
}
