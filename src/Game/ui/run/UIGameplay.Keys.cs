using Quiverline.Engine;
using Quiverline.Engine.Input;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The offer by keyboard and gamepad: 1, 2, 3 take a slot; the arrows or the D-pad move the pointer and
/// Enter or the bottom face button take it; R or the left face button reroll.
/// </summary>
public sealed partial class UIGameplay
{
    private int pointedSlot = -1;

    /// <summary>Runs every frame: while an offer is open it keeps the run frozen and reads the keys.</summary>
    public void Update()
    {
        if (!OfferOpen) return;
        // Another screen that resumed the run under the offer (a pause menu closing) must not let it run on.
        if (Time.TimeScale != 0f || Game.IsPlayGame) Game.MapManager.StopMove(true);
        int pick = PickedSlot();
        // A pick closes the offer, so a reroll asked for in the same frame finds nothing to reroll.
        if (pick >= 0 && pick < allItemSelect.Length)
        {
            allItemSelect[pick].Choose();
            return;
        }
        if (Input.GetKeyDown(Key.R) || Input.GetButtonDown(GamepadButton.West)) OnPressButtonReroll();
        // The first press of the face button with nothing pointed at points at the first slot.
        if (Input.GetButtonDown(GamepadButton.South) && pointedSlot < 0) Point(0);
        if (Input.GetKeyDown(Key.LeftArrow) || Input.GetButtonDown(GamepadButton.DPadLeft)) Point(pointedSlot <= 0 ? allItemSelect.Length - 1 : pointedSlot - 1);
        if (Input.GetKeyDown(Key.RightArrow) || Input.GetButtonDown(GamepadButton.DPadRight)) Point(pointedSlot < 0 || pointedSlot >= allItemSelect.Length - 1 ? 0 : pointedSlot + 1);
    }

    private int PickedSlot()
    {
        if (Input.GetKeyDown(Key.Digit1)) return 0;
        if (Input.GetKeyDown(Key.Digit2)) return 1;
        if (Input.GetKeyDown(Key.Digit3)) return 2;
        bool take = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetButtonDown(GamepadButton.South);
        if (take && pointedSlot >= 0) return pointedSlot;
        return -1;
    }

    private void Point(int slot)
    {
        pointedSlot = slot;
        for (int i = 0; i < allItemSelect.Length; i++) allItemSelect[i].highlight?.GameObject.SetActive(i == slot);
    }
}
