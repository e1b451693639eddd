using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// The offer by keyboard and gamepad, through the player's bindings (by default 1, 2, 3 take a slot;
/// the arrows or the D-pad move the pointer and Enter, Space or the bottom face button take it; R or
/// the left face button reroll).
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
        InputState input = GameObject.Runtime.Input;
        ControlBindings controls = Game.controls;
        if (controls.Pressed(input, ControlAction.Reroll)) OnPressButtonReroll();
        // The first press of the take button with nothing pointed at points at the first slot.
        if (input.GetButtonDown(controls.ButtonOf(ControlAction.Take)) && pointedSlot < 0) Point(0);
        if (Input.GetKeyDown(Key.LeftArrow) || Input.GetButtonDown(GamepadButton.DPadLeft)) Point(pointedSlot <= 0 ? allItemSelect.Length - 1 : pointedSlot - 1);
        if (Input.GetKeyDown(Key.RightArrow) || Input.GetButtonDown(GamepadButton.DPadRight)) Point(pointedSlot < 0 || pointedSlot >= allItemSelect.Length - 1 ? 0 : pointedSlot + 1);
    }

    private int PickedSlot()
    {
        InputState input = GameObject.Runtime.Input;
        ControlBindings controls = Game.controls;
        if (controls.Pressed(input, ControlAction.Slot1)) return 0;
        if (controls.Pressed(input, ControlAction.Slot2)) return 1;
        if (controls.Pressed(input, ControlAction.Slot3)) return 2;
        if (controls.Pressed(input, ControlAction.Take) && pointedSlot >= 0) return pointedSlot;
        return -1;
    }

    private void Point(int slot)
    {
        pointedSlot = slot;
        for (int i = 0; i < allItemSelect.Length; i++) allItemSelect[i].highlight?.GameObject.SetActive(i == slot);
    }
}
