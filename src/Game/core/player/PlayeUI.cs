using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Animation;

namespace Quiverline.Game.Core.Player;

/// <summary>The archer's overhead display: the health number and a short popup naming what was just picked up.</summary>
public sealed class PlayeUI : Component
{
    public const float PopupSeconds = 1f;

    public WorldLabel? playerHP;

    /// <summary>The game camera, which <see cref="UpdatePos"/> turns the display away from.</summary>
    public Camera? cam;

    /// <summary>The popup's animator; each showing plays its "LifestealAnim".</summary>
    public Animator? takeAwardPopupAni;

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
        takeAwardPopupAni?.Play(AwardPopupAnimation.LifestealAnim);
        takeAwardPopup.Text = text;
        takeAwardPopup.Color = color;
        // One hide timer at a time, so an earlier popup's timer never cuts a newer popup short.
        StopRoutine(hidePopup);
        hidePopup = StartRoutine(HideLater(popup));
    }

    /// <summary>Turns the display to face away from the camera; for scene events, nothing in the run calls it.</summary>
    public void UpdatePos()
    {
        if (cam is null) return;
        Transform.WorldRotation = Rotation.LookRotation(Transform.Position - cam.Transform.Position, Vector3.UnitY);
    }

    /// <summary>Moves the display to <paramref name="position"/>; for scene events, nothing in the run calls it.</summary>
    public void UpdatePosition(Vector3 position) => Transform.Position = position;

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
