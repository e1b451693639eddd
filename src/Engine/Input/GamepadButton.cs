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

    /// <summary>The left stick leaning clearly one way: the host feeds each direction as a button, so it steers and navigates like the d-pad.</summary>
    LeftStickUp = 13, LeftStickDown = 14, LeftStickLeft = 15, LeftStickRight = 16,
}
