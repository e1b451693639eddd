using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Home;

/// <summary>One currency on the display: its icon (where collected gold flies to) and its amount.</summary>
public sealed class UICurrencyTypeShow
{
    public CurrencyType CRType;
    public Image Icon = null!;
    public Label? TxtValue;
}
