namespace Quiverline.Engine.Input;

/// <summary>Gamepad buttons the game reads, named by position so every pad maps onto them the same way.</summary>
public enum GamepadButton
{
    None = 0,
    DPadUp = 1, DPadDown = 2, DPadLeft = 3, DPadRight = 4,

    /// <summary>The bottom face button (A on most pads).</summary>
    South = 5,
    East = 6,
    West = 7,
    North = 8,
    LeftShoulder = 9, RightShoulder = 10,
    Select = 11, Start = 12,
}
