using System.Globalization;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Run;

/// <summary>One line of a build: an icon with its count.</summary>
public sealed class ItemBuildElementUI : Component
{
    public Label infotxt = null!;
    public Image icon = null!;

    /// <summary>The entry type last shown.</summary>
    public ItemBuildType ItemBuildType;

    // PERF: the count's text is rebuilt only when the count changes.
    private int shownInfo = int.MinValue;

    /// <summary>Shows a line of the live run.</summary>
    public void SetInfoOnGamePlayUI(int info, Sprite? icon, ItemBuildType itemBuildType, bool needSetType)
    {
        ShowCount(info);
        this.icon.Sprite = icon;
        if (needSetType) ItemBuildType = itemBuildType;
    }

    /// <summary>Shows a line of a stored run: only a line with a count above 0 shows.</summary>
    public void SetInfoOnHomeUI(int info)
    {
        GameObject.SetActive(info > 0);
        if (info > 0) ShowCount(info);
    }

    private void ShowCount(int info)
    {
        if (info == shownInfo) return;
        shownInfo = info;
        infotxt.Text = info.ToString(CultureInfo.InvariantCulture);
    }
}
