using Quiverline.Engine;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Core.Player;

/// <summary>The archer's overhead display: the health number and a short popup naming what was just picked up.</summary>
public sealed class PlayeUI : Component
{
    public const float PopupSeconds = 1f;

    public WorldLabel? playerHP;

    /// <summary>The popup's label over the archer (offers taken, "MISS").</summary>
    public WorldLabel? takeAwardPopup;

    private Routine? hidePopup;

    public void UpdatePlayerHP(string text)
    {
        if (playerHP is not null) playerHP.Text = text;
    }

    /// <summary>Shows <paramref name="text"/> in <paramref name="color"/> over the archer for a second of game time.</summary>
    public void ShowTakeAwardPopup(Color color, string text)
    {
        if (takeAwardPopup is null) return;
        GameObject popup = takeAwardPopup.GameObject;
        // Hidden and shown again so its animation starts over.
        popup.SetActive(false);
        popup.SetActive(true);
        takeAwardPopup.Text = text;
        takeAwardPopup.Color = color;
        // One hide timer at a time, so an earlier popup's timer never cuts a newer popup short.
        StopRoutine(hidePopup);
        hidePopup = StartRoutine(HideLater(popup));
    }

    private static IEnumerator<object?> HideLater(GameObject popup)
    {
        float shown = 0f;
        while (shown < PopupSeconds)
        {
            if (!popup.ActiveSelf) yield break;
            shown += Time.DeltaTime;
            yield return null;
        }
        popup.SetActive(false);
    }
}
