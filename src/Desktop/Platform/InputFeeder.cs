using System.Numerics;
using System.Runtime.InteropServices;
using Quiverline.Desktop.Hosting;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Raylib_cs;
using EngineButton = Quiverline.Engine.Input.GamepadButton;
using PadButton = Raylib_cs.GamepadButton;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Hands mouse, touch, wheel, keyboard, the first gamepad and window focus to the engine's input state
/// in game-area pixels (origin bottom left), once per frame. Mouse buttons and keys come from the
/// window's event queue in the order they happened, so a click or a key tap shorter than a frame is
/// fed as its press and its release; every key of the engine's key set is fed (F11 also toggles
/// fullscreen in the host). The gamepad is read as it stands at each frame, and a button tapped between
/// two frames, which that never shows, comes from the device's own events (<see cref="GamepadEvents"/>).
/// </summary>
public sealed class InputFeeder : IInputSource
{
    /// <summary>The first gamepad's buttons, their codes in the device's own events, and the engine buttons they feed.</summary>
    private static readonly (PadButton Device, ushort Code, EngineButton Game)[] PadButtons =
    [
        (PadButton.LeftFaceUp, GamepadCodes.DPadUp, EngineButton.DPadUp), (PadButton.LeftFaceDown, GamepadCodes.DPadDown, EngineButton.DPadDown),
        (PadButton.LeftFaceLeft, GamepadCodes.DPadLeft, EngineButton.DPadLeft), (PadButton.LeftFaceRight, GamepadCodes.DPadRight, EngineButton.DPadRight),
        (PadButton.RightFaceDown, GamepadCodes.South, EngineButton.South), (PadButton.RightFaceRight, GamepadCodes.East, EngineButton.East),
        (PadButton.RightFaceLeft, GamepadCodes.West, EngineButton.West), (PadButton.RightFaceUp, GamepadCodes.North, EngineButton.North),
        (PadButton.LeftTrigger1, GamepadCodes.LeftShoulder, EngineButton.LeftShoulder), (PadButton.RightTrigger1, GamepadCodes.RightShoulder, EngineButton.RightShoulder),
        (PadButton.MiddleLeft, GamepadCodes.Select, EngineButton.Select), (PadButton.MiddleRight, GamepadCodes.Start, EngineButton.Start),
    ];

    /// <summary>The left stick's directions, fed as buttons held while the stick leans past <see cref="StickThreshold"/>.</summary>
    private static readonly (GamepadAxis Axis, float Sign, EngineButton Game)[] StickDirections =
    [
        (GamepadAxis.LeftX, -1f, EngineButton.LeftStickLeft), (GamepadAxis.LeftX, 1f, EngineButton.LeftStickRight),
        // The device's y grows downwards.
        (GamepadAxis.LeftY, -1f, EngineButton.LeftStickUp), (GamepadAxis.LeftY, 1f, EngineButton.LeftStickDown),
    ];

    /// <summary>
    /// The comparison is strict, so a lean of exactly 0.5 does not count as held.
    /// </summary>
    private const float StickThreshold = 0.5f;
    private const int MaxTouches = 10;
    private const int Gamepad = 0;

    private readonly Runtime runtime;
    private readonly GameWindow window;
    private readonly WindowEvents events;
    private readonly bool[] deviceKeysHeld = new bool[DeviceKeys.All.Length];
    private readonly bool[] keysHeld = new bool[Enum.GetValues<Key>().Length];
    private bool mouseHeld;
    private readonly bool[] padHeld = new bool[PadButtons.Length];
    private readonly GamepadEvents padEvents = new();
    private readonly GamepadEvent[] padQueue = new GamepadEvent[GamepadEvents.Capacity];
    private readonly PolledButtonTaps padTaps = new(PadButtons.Length);
    private bool padPresent;
    private readonly bool[] stickHeld = new bool[StickDirections.Length];
    private readonly TouchPoint[] touches = new TouchPoint[MaxTouches];
    private bool focused = true;

    public InputFeeder(Runtime runtime, GameWindow window)
    {
        this.runtime = runtime;
        this.window = window;
        events = window.Events;
        if (!events.Active) Log.Info("Mouse buttons and keys are read once per frame here: a press shorter than a frame may be missed.");
    }

    /// <summary>Devices never run out.</summary>
    public bool EndRequested => false;

    /// <summary>Called once per frame before the engine's frame.</summary>
    public void Feed()
    {
        FeedFocus();
        if (!focused) return;
        GameArea area = window.Area;

        FeedQueuedEvents(area);
        Vector2 pointer = area.FromWindow(Raylib.GetMousePosition());
        mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        SendPointer(pointer, mouseHeld, area.Contains(pointer));

        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++)
        {
            touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), area.FromWindow(Raylib.GetTouchPosition(i)));
        }
        SendTouches(touches.AsSpan(0, count));

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) SendScroll(wheel);

        // The states at the end of the poll settle anything the queue missed (an overflow, no hook).
        for (int i = 0; i < DeviceKeys.All.Length; i++) FeedDeviceKey(i, Raylib.IsKeyDown(DeviceKeys.All[i].Device));

        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        FeedGamepadButtons(pad);
        for (int i = 0; i < StickDirections.Length; i++)
        {
            bool held = pad && Raylib.GetGamepadAxisMovement(Gamepad, StickDirections[i].Axis) * StickDirections[i].Sign > StickThreshold;
            if (held == stickHeld[i]) continue;
            stickHeld[i] = held;
            runtime.Input.SetGamepadButton(StickDirections[i].Game, held);
        }
    }

    private void FeedFocus()
    {
        bool now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        runtime.Application.SetFocus(now);
        if (now) return;
        // Keys released while the window was away never reach us; forget everything held.
        Array.Clear(keysHeld);
        Array.Clear(deviceKeysHeld);
        mouseHeld = false;
        events.Drain();
        Array.Clear(padHeld);
        padEvents.Drain(padQueue);
        padTaps.Clear();
        Array.Clear(stickHeld);
        SendReleaseAll();
    }

    private void SendPointer(Vector2 position, bool held, bool inside) => runtime.Input.SetPointer(position, held, inside);

    private void SendTouches(ReadOnlySpan<TouchPoint> points) => runtime.Input.SetTouches(points);

    private void SendScroll(float wheel) => runtime.Input.AddScroll(wheel);

    private void SendReleaseAll() => runtime.Input.ReleaseAll();

    // Presses and releases in the order they came, each mouse one at the pointer's place at the time.
    private void FeedQueuedEvents(GameArea area)
    {
        foreach (DeviceEvent e in events.Drain())
        {
            if (e.Kind == DeviceEventKind.Key)
            {
                for (int i = 0; i < DeviceKeys.All.Length; i++)
                {
                    if ((int)DeviceKeys.All[i].Device == e.Code) FeedDeviceKey(i, e.Held);
                }
            }
            else if (e.Code == (int)MouseButton.Left && e.Held != mouseHeld)
            {
                mouseHeld = e.Held;
                Vector2 at = area.FromWindow(e.Position);
                SendPointer(at, e.Held, area.Contains(at));
            }
        }
    }

    // The poll's states as they stand; a press the device sent and let go of between two polls, which the
    // poll never showed, is fed as a tap after them.
    private void FeedGamepadButtons(bool pad)
    {
        if (pad && !padPresent) padEvents.Bind(GamepadName());
        padPresent = pad;
        int count = padEvents.Drain(padQueue);
        for (int e = 0; e < count; e++)
        {
            int i = PadButtonOf(padQueue[e].Code);
            if (i >= 0) padTaps.DeviceEvent(i, padQueue[e].Held);
        }
        for (int i = 0; i < PadButtons.Length; i++)
        {
            bool held = pad && Raylib.IsGamepadButtonDown(Gamepad, PadButtons[i].Device);
            bool missedTap = padTaps.MissedTap(i, held);
            if (held != padHeld[i])
            {
                padHeld[i] = held;
                runtime.Input.SetGamepadButton(PadButtons[i].Game, held);
            }
            if (!missedTap) continue;
            runtime.Input.SetGamepadButton(PadButtons[i].Game, true);
            runtime.Input.SetGamepadButton(PadButtons[i].Game, false);
        }
    }

    private static unsafe string GamepadName() => Marshal.PtrToStringUTF8((nint)Raylib.GetGamepadName(Gamepad)) ?? "";

    private static int PadButtonOf(ushort code)
    {
        for (int i = 0; i < PadButtons.Length; i++)
        {
            if (PadButtons[i].Code == code) return i;
        }
        return -1;
    }

    // An engine key fed by two window keys (both shifts) is held while either is.
    private void FeedDeviceKey(int pair, bool held)
    {
        if (deviceKeysHeld[pair] == held) return;
        deviceKeysHeld[pair] = held;
        Key key = DeviceKeys.All[pair].Game;
        bool any = false;
        for (int i = 0; i < DeviceKeys.All.Length; i++) any |= deviceKeysHeld[i] && DeviceKeys.All[i].Game == key;
        if (any == keysHeld[(int)key]) return;
        keysHeld[(int)key] = any;
        runtime.Input.SetKey(key, any);
    }
}
