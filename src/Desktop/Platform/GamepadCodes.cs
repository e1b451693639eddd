namespace Quiverline.Desktop.Platform;

/// <summary>The Linux input codes of a standard gamepad's buttons (the kernel's gamepad layout), as <see cref="GamepadEvents"/> reports them.</summary>
internal static class GamepadCodes
{
    public const ushort South = 0x130, East = 0x131, North = 0x133, West = 0x134;
    public const ushort LeftShoulder = 0x136, RightShoulder = 0x137, Select = 0x13A, Start = 0x13B;
    public const ushort DPadUp = 0x220, DPadDown = 0x221, DPadLeft = 0x222, DPadRight = 0x223;
}
