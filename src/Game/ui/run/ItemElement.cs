using Quiverline.Engine.Rendering;

namespace Quiverline.Game.UI.Run;

/// <summary>One row of the pause menu: its name, icon and the value rewritten each time the menu opens.</summary>
public sealed class ItemElement
{
    public string name = "";
    public Sprite? icon;
    public string info = "";
    public ItemSettingType type;
}
