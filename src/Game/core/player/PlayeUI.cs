using Quiverline.Engine;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Core.Player;

/// <summary>The archer's overhead display: health text and the short award popup.</summary>
public sealed class PlayeUI : Component
{
    public const float PopupSeconds = 1f;

    public WorldLabel? hpTxt;

    /// <summary>The popup label over the archer (award texts, "MISS").</summary>
    public WorldLabel? awardTxt;

    private Routine? hidePopup;

    public void UpdateHP(string text)
    {
        if (hpTxt is not null) hpTxt.Text = text;
    }

    /// <summary>Shows <paramref name="text"/> in <paramref name="color"/> over the archer for a moment.</summary>
    public void ShowAwardPopup(string text, Color color)
    {
        if (awardTxt is null) return;
        awardTxt.Text = text;
        awardTxt.Color = color;
        awardTxt.GameObject.SetActive(true);
        StopRoutine(hidePopup);
        hidePopup = StartRoutine(HideLater());
    }

    private IEnumerator<object?> HideLater()
    {
        yield return Wait.Seconds(PopupSeconds);
        awardTxt!.GameObject.SetActive(false);
    }
}
