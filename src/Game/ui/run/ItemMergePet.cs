using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Run;

/// <summary>One pet icon of the merge popup with its description.</summary>
public sealed class ItemMergePet : Component
{
    public Image icon = null!;

    /// <summary>Not written: the description comes through <see cref="LocalizeString"/>.</summary>
    public Label? info;

    public LocalizedString LocalizeString = new(UIChooseBossAward.LocalizeTable, "");

    /// <summary>Shows <paramref name="icon"/> and the entry keyed by the decimal text of <paramref name="localizeID"/>; <paramref name="info"/> is not used.</summary>
    public void SetInfo(Sprite icon, string info, int localizeID)
    {
        this.icon.Sprite = icon;
        LocalizeString.Key = UIChooseBossAward.EntryKey(localizeID);
    }
}
