using Quiverline.Engine;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Services.StandIns;

/// <summary>The parts of an advertisement that change with its creative: the icon on its accent tile, the title and the line.</summary>
public sealed class HouseAdFace : Component
{
    public Image tile = null!;
    public Image icon = null!;
    public Image accentLine = null!;
    public RectTransform titleBox = null!;
    public RectTransform bodyBox = null!;
    public LocalizedLabel title = null!;
    public LocalizedLabel body = null!;

    /// <summary>The banner's call-to-action pill and its text (the full card has a button instead).</summary>
    public RectTransform? callToAction;
    public Label? callToActionText;

    public void Show(HouseAdCreative creative)
    {
        tile.Color = creative.Accent;
        accentLine.Color = creative.Accent;
        icon.Sprite = HouseAdArt.Icon(creative);
        title.Key = creative.TitleEntry;
        body.Key = creative.BodyEntry;
    }
}
