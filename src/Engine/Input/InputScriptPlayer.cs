using System.Numerics;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Input;

/// <summary>
/// Plays an input script into a runtime's input state, in the host's place: before each frame the
/// host calls <see cref="Feed"/>, which feeds the lines stamped with that frame exactly as a device
/// would have. The same script therefore plays the same in a window and without one.
/// </summary>
public sealed class InputScriptPlayer
{
    private const int MaxFingers = 10;

    private readonly Runtime runtime;
    private readonly InputScript script;
    private readonly TouchPoint[] fingers = new TouchPoint[MaxFingers];
    private int fingerCount;
    private int next;
    private bool pointerHeld;

    public InputScriptPlayer(Runtime runtime, InputScript script)
    {
        this.runtime = runtime;
        this.script = script;
    }

    /// <summary>An <c>end</c> line has been played: the session ends after this frame.</summary>
    public bool EndReached { get; private set; }

    /// <summary>Called once before each frame; throws <see cref="InputScriptException"/> for a widget that is not shown.</summary>
    public void Feed()
    {
        int frame = runtime.Clock.FrameCount + 1;
        InputState input = runtime.Input;
        IReadOnlyList<InputEntry> entries = script.Entries;
        while (next < entries.Count && entries[next].Frame <= frame)
        {
            Apply(entries[next], input, frame);
            next++;
        }
        input.SetTouches(fingers.AsSpan(0, fingerCount));
    }

    private void Apply(in InputEntry entry, InputState input, int frame)
    {
        switch (entry.Verb)
        {
            case InputVerb.Down:
                SetPointer(input, PointOf(entry, frame), held: true);
                break;
            case InputVerb.Move:
                SetPointer(input, PointOf(entry, frame), pointerHeld);
                break;
            case InputVerb.Up:
                SetPointer(input, PointOf(entry, frame), held: false);
                break;
            case InputVerb.Tap:
                Vector2 at = PointOf(entry, frame);
                SetPointer(input, at, held: true);
                SetPointer(input, at, held: false);
                break;
            case InputVerb.KeyDown or InputVerb.KeyUp:
                input.SetKey((Key)entry.Code, entry.Verb == InputVerb.KeyDown);
                break;
            case InputVerb.PadDown or InputVerb.PadUp:
                input.SetGamepadButton((GamepadButton)entry.Code, entry.Verb == InputVerb.PadDown);
                break;
            case InputVerb.TouchDown or InputVerb.TouchMove:
                PlaceFinger(entry.Code, ToPixels(entry.Point));
                break;
            case InputVerb.TouchUp:
                LiftFinger(entry.Code);
                break;
            case InputVerb.Scroll:
                input.AddScroll(entry.Amount);
                break;
            case InputVerb.ReleaseAll:
                pointerHeld = false;
                fingerCount = 0;
                input.ReleaseAll();
                break;
            case InputVerb.End:
                EndReached = true;
                break;
        }
    }

    private void SetPointer(InputState input, Vector2 pixels, bool held)
    {
        pointerHeld = held;
        ApplicationState app = runtime.Application;
        bool inside = pixels.X >= 0f && pixels.Y >= 0f && pixels.X < app.ScreenWidth && pixels.Y < app.ScreenHeight;
        input.SetPointer(pixels, held, inside);
    }

    // The point in game-area pixels: the widget's centre as it is laid out now, or the line's canvas point.
    private Vector2 PointOf(in InputEntry entry, int frame)
    {
        if (entry.Widget is null) return ToPixels(entry.Point);
        if (GameObject.Find(entry.Widget) is { Transform: RectTransform rect }) return rect.WorldRect.Center;
        throw InputScript.Fault(script.Name, entry.Line, $"no widget named {Quoted.Text(entry.Widget)} is shown at frame {frame}");
    }

    private Vector2 ToPixels(Vector2 canvas) => canvas * (runtime.Application.ScreenHeight / Canvas.ReferenceHeight);

    private void PlaceFinger(int id, Vector2 pixels)
    {
        for (int i = 0; i < fingerCount; i++)
        {
            if (fingers[i].Id != id) continue;
            fingers[i] = new TouchPoint(id, pixels);
            return;
        }
        if (fingerCount < fingers.Length) fingers[fingerCount++] = new TouchPoint(id, pixels);
    }

    private void LiftFinger(int id)
    {
        for (int i = 0; i < fingerCount; i++)
        {
            if (fingers[i].Id != id) continue;
            fingers[i] = fingers[--fingerCount];
            return;
        }
    }
}
