namespace Quiverline.Game.Data;

/// <summary>What a player can bind a key and a gamepad button to, in the order the controls page lists them.</summary>
public enum ControlAction
{
    SteerLeft = 0,
    SteerRight = 1,
    Pause = 2,
    Slot1 = 3,
    Slot2 = 4,
    Slot3 = 5,
    Reroll = 6,
    Take = 7,
}
