using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Run;

/// <summary>The view of one pause-menu row.</summary>
public sealed class ItemInfoUI : Component
{
    public Label nametxt = null!;
    public Label infotxt = null!;
    public Image icon = null!;

    /// <summary>When set, the row's name is an entry of its table and follows the chosen language.</summary>
    public LocalizedLabel? nameEntry;

    public void SetInfo(string name, string info, Sprite? sprite)
    {
        if (nameEntry is not null) nameEntry.Key = name;
        else nametxt.Text = name;
        if (!string.Equals(infotxt.Text, info, StringComparison.Ordinal)) infotxt.Text = info;
        icon.Sprite = sprite;
    }
}
