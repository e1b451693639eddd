/*
 * Passes each call straight to the input state of the runtime that is current at that moment and
 * keeps nothing itself. The host feeds through the set, add and release methods between frames,
 * and the state turns that into edges when a frame begins. The readers therefore give the same
 * answers for a whole frame, and a value fed during it is first seen in the next.
 */
using System.Numerics;

namespace Quiverline.Engine.Input;

/// <summary>Static view of the current runtime's input (<see cref="InputState"/>): game code reads it, the host feeds it.</summary>
public static class Input
{
    /// <summary>
    /// Looked up again on each access: a stored reference would keep pointing at the old runtime
    /// once another becomes current.
    /// </summary>
    private static InputState State => Runtime.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 PointerDelta => State.PointerDelta;
    public static bool PointerDown => State.PointerDown;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerUp => State.PointerUp;
    public static bool PointerCanceled => State.PointerCanceled;
    public static bool PointerInside => State.PointerInside;
    public static float ScrollDelta => State.ScrollDelta;
    public static int TouchCount => State.TouchCount;

    /// <summary>
    /// The index runs from 0 to TouchCount - 1; anything else throws.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetButton(GamepadButton button) => State.GetButton(button);
    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);
    public static bool GetButtonUp(GamepadButton button) => State.GetButtonUp(button);

    public static void SetPointer(Vector2 positionInGameAreaPixels, bool buttonHeld, bool inside) =>
        State.SetPointer(positionInGameAreaPixels, buttonHeld, inside);
    public static void SetTouches(ReadOnlySpan<TouchPoint> current) => State.SetTouches(current);
    public static void SetKey(Key key, bool held) => State.SetKey(key, held);
    public static void AddScroll(float wheelDelta) => State.AddScroll(wheelDelta);
    public static void ReleaseAll() => State.ReleaseAll();
}
