using System.Numerics;
using Quiverline.Engine;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Reads mouse, touch, wheel, keyboard and window focus once per frame and hands them to the
/// engine's input state in game-area pixels (origin bottom left). F11 is the host's and is not fed.
/// </summary>
public sealed class InputFeeder
{
    /// <summary>The keys the game listens to: steering (arrows, A/D), pause (Escape) and menu keys.</summary>
    public static readonly KeyboardKey[] GameKeys =
    [
        KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
        KeyboardKey.A, KeyboardKey.D, KeyboardKey.W, KeyboardKey.S,
        KeyboardKey.Escape, KeyboardKey.Space, KeyboardKey.Enter, KeyboardKey.Backspace,
    ];

    private const int MaxTouches = 10;

    private readonly Runtime runtime;
    private readonly bool[] keysHeld = new bool[GameKeys.Length];
    private readonly TouchSample[] touches = new TouchSample[MaxTouches];
    private bool focused = true;

    public InputFeeder(Runtime runtime) => this.runtime = runtime;

    /// <summary>Called once per frame before the engine's frame.</summary>
    public void Feed(GameArea area)
    {
        FeedFocus();
        if (!focused) return;

        Vector2 pointer = area.FromWindow(Raylib.GetMousePosition());
        SendPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), area.Contains(pointer));

        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++)
        {
            touches[i] = new TouchSample(Raylib.GetTouchPointId(i), area.FromWindow(Raylib.GetTouchPosition(i)));
        }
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
        SendReleaseAll();
    }

    // Engine hooks. The input state is being replaced; until its setters land these deliver nothing.
    // Wiring: Runtime.Input.SetPointer(position, held, inside), SetTouches(touch points),
    // AddScroll(wheel), SetKey(mapped Key, held) and ReleaseAll().
    private void SendPointer(Vector2 position, bool held, bool inside) { }

    private void SendTouches(ReadOnlySpan<TouchSample> points) { }

    private void SendScroll(float wheel) { }

    private void SendKey(KeyboardKey key, bool held) { }

    private void SendReleaseAll() { }
}

/// <summary>One touch as the device reports it, already in game-area pixels.</summary>
public readonly record struct TouchSample(int Id, Vector2 Position);
