/*
 * Polls raylib's device state and passes it to the engine through runtime.Input, with focus going
 * to runtime.Application. The session loop calls Feed after the window has refreshed its area and
 * before the engine's frame, so positions are converted with the area of the current frame.
 * Pointer and touches are sent on every focused frame, the wheel only when it moved, and keys, pad
 * buttons and stick directions only when they differ from the state last sent. Those remembered
 * states must agree with what the engine believes is held, which is why losing focus clears both
 * sides together.
 */
using System.Numerics;
using Quiverline.Desktop.Hosting;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Raylib_cs;
using EngineButton = Quiverline.Engine.Input.GamepadButton;
using PadButton = Raylib_cs.GamepadButton;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Reads mouse, touch, wheel, keyboard, the first gamepad and window focus once per frame and hands
/// them to the engine's input state in game-area pixels (origin bottom left). F11 is the host's and
/// is not fed.
/// </summary>
public sealed class InputFeeder : IInputSource
{
    /// <summary>The keys the game listens to: steering (arrows, A/D), pause (Escape) and menu keys.</summary>
    public static readonly KeyboardKey[] GameKeys =
    [
        KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
        KeyboardKey.A, KeyboardKey.D, KeyboardKey.W, KeyboardKey.S,
        KeyboardKey.Escape, KeyboardKey.Space, KeyboardKey.Enter, KeyboardKey.Backspace,
        KeyboardKey.Tab, KeyboardKey.LeftShift,
    ];

    /// <summary>The first gamepad's buttons and the engine buttons they feed.</summary>
    private static readonly (PadButton Device, EngineButton Game)[] PadButtons =
    [
        (PadButton.LeftFaceUp, EngineButton.DPadUp), (PadButton.LeftFaceDown, EngineButton.DPadDown),
        (PadButton.LeftFaceLeft, EngineButton.DPadLeft), (PadButton.LeftFaceRight, EngineButton.DPadRight),
        (PadButton.RightFaceDown, EngineButton.South), (PadButton.RightFaceRight, EngineButton.East),
        (PadButton.RightFaceLeft, EngineButton.West), (PadButton.RightFaceUp, EngineButton.North),
        (PadButton.LeftTrigger1, EngineButton.LeftShoulder), (PadButton.RightTrigger1, EngineButton.RightShoulder),
        (PadButton.MiddleLeft, EngineButton.Select), (PadButton.MiddleRight, EngineButton.Start),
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
    /// <summary>
    /// Last state sent for each key, index for index with GameKeys; padHeld and stickHeld pair with
    /// their own tables in the same way.
    /// </summary>
    private readonly bool[] keysHeld = new bool[GameKeys.Length];
    private readonly bool[] padHeld = new bool[PadButtons.Length];
    private readonly bool[] stickHeld = new bool[StickDirections.Length];
    private readonly TouchPoint[] touches = new TouchPoint[MaxTouches];
    /// <summary>
    /// Starts as true, so a window that opens without focus reports the loss on the first Feed,
    /// while one that opens focused reports nothing.
    /// </summary>
    private bool focused = true;

    public InputFeeder(Runtime runtime, GameWindow window)
    {
        this.runtime = runtime;
        this.window = window;
    }

    /// <summary>Devices never run out.</summary>
    public bool EndRequested => false;

    /// <summary>Called once per frame before the engine's frame.</summary>
    public void Feed()
    {
        // Must come first: on the frame focus is lost it releases everything, and the return below
        // keeps that frame's device state from pressing it again.
        FeedFocus();
        if (!focused) return;
        GameArea area = window.Area;

        // A pointer over the bars is still sent, marked as outside. In a 1000x1600 window the area
        // is 900 wide at X = 50, so the mouse at (40, 800) becomes (-10, 800), which the area does
        // not contain.
        Vector2 pointer = area.FromWindow(Raylib.GetMousePosition());
        SendPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), area.Contains(pointer));

        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++)
        {
            touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), area.FromWindow(Raylib.GetTouchPosition(i)));
        }
        // Sent even when empty, so lifted fingers disappear; the slice hides entries left in the
        // reused array by earlier frames.
        SendTouches(touches.AsSpan(0, count));

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) SendScroll(wheel);

        for (int i = 0; i < GameKeys.Length; i++)
        {
            bool held = Raylib.IsKeyDown(GameKeys[i]);
            if (held == keysHeld[i]) continue;
            keysHeld[i] = held;
            SendKey(GameKeys[i], held);
        }

        bool pad = Raylib.IsGamepadAvailable(Gamepad);
        for (int i = 0; i < PadButtons.Length; i++)
        {
            // An absent gamepad reads as nothing held, so unplugging it in mid-press sends the
            // releases through the same comparison.
            bool held = pad && Raylib.IsGamepadButtonDown(Gamepad, PadButtons[i].Device);
            if (held == padHeld[i]) continue;
            padHeld[i] = held;
            runtime.Input.SetGamepadButton(PadButtons[i].Game, held);
        }
        for (int i = 0; i < StickDirections.Length; i++)
        {
            // The sign folds both directions of an axis into one test: LeftX at -0.7 gives 0.7 for
            // left, which is held, and -0.7 for right, which is not. A diagonal lean can hold one
            // direction of each axis.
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
        Array.Clear(padHeld);
        Array.Clear(stickHeld);
        // With the arrays cleared as well, a key still down when focus returns differs from its
        // stored false and is sent as a new press.
        SendReleaseAll();
    }

    private void SendPointer(Vector2 position, bool held, bool inside) => runtime.Input.SetPointer(position, held, inside);

    private void SendTouches(ReadOnlySpan<TouchPoint> points) => runtime.Input.SetTouches(points);

    private void SendScroll(float wheel) => runtime.Input.AddScroll(wheel);

    private void SendKey(KeyboardKey key, bool held) => runtime.Input.SetKey(ToEngineKey(key), held);

    private void SendReleaseAll() => runtime.Input.ReleaseAll();

    /// <summary>
    /// A key added to GameKeys needs an arm here too, otherwise it reaches the engine as Key.None.
    /// </summary>
    private static Key ToEngineKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Left => Key.LeftArrow,
        KeyboardKey.Right => Key.RightArrow,
        KeyboardKey.Up => Key.UpArrow,
        KeyboardKey.Down => Key.DownArrow,
        KeyboardKey.A => Key.A,
        KeyboardKey.D => Key.D,
        KeyboardKey.W => Key.W,
        KeyboardKey.S => Key.S,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.LeftShift => Key.Shift,
        _ => Key.None,
    };
}
