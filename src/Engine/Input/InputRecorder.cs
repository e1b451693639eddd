using System.Globalization;
using System.Numerics;
using System.Text;
using Quiverline.Engine.Storage;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Input;

/// <summary>
/// Writes what the host feeds into the input state as an <see cref="InputScript"/>: pointer presses,
/// moves and releases and touches in canvas units, keys, gamepad buttons, the wheel and focus
/// losses, each stamped with the frame that reads it. Attach it as <see cref="InputState.Recorder"/>;
/// <see cref="Save"/> ends the script with the session's last frame.
/// </summary>
public sealed class InputRecorder
{
    private const int MaxFingers = 10;

    private readonly Runtime runtime;
    private readonly StringBuilder text = new();
    private readonly TouchPoint[] fingers = new TouchPoint[MaxFingers];
    private int fingerCount;
    private Vector2 pointer = new(float.NaN);
    private bool pointerHeld;

    public InputRecorder(Runtime runtime)
    {
        this.runtime = runtime;
        text.AppendLine("# Quiverline input script: frame, verb, then a point in canvas units (1080 x 1920, origin bottom left) or a name.");
    }

    // Input fed between frames is read by the frame that comes next.
    private int Frame => runtime.Clock.FrameCount + 1;

    // PERF: recording is a development mode; each event builds its line as it happens.
    internal void OnPointer(Vector2 pixels, bool held)
    {
        Vector2 canvas = Round(ToCanvas(pixels));
        if (held != pointerHeld) AppendPoint(Line(held ? InputVerb.Down : InputVerb.Up), canvas).AppendLine();
        else if (canvas != pointer) AppendPoint(Line(InputVerb.Move), canvas).AppendLine();
        pointer = canvas;
        pointerHeld = held;
    }

    internal void OnTouches(ReadOnlySpan<TouchPoint> current)
    {
        for (int i = fingerCount - 1; i >= 0; i--)
        {
            if (IndexOf(current, fingers[i].Id) >= 0) continue;
            Line(InputVerb.TouchUp).Append(' ').Append(fingers[i].Id).AppendLine();
            fingers[i] = fingers[--fingerCount];
        }
        foreach (TouchPoint touch in current)
        {
            var canvas = new TouchPoint(touch.Id, Round(ToCanvas(touch.Position)));
            int known = IndexOf(fingers.AsSpan(0, fingerCount), touch.Id);
            if (known >= 0 && fingers[known].Position == canvas.Position) continue;
            if (known < 0 && fingerCount == fingers.Length) continue;
            AppendPoint(Line(known < 0 ? InputVerb.TouchDown : InputVerb.TouchMove).Append(' ').Append(touch.Id), canvas.Position).AppendLine();
            if (known < 0) fingers[fingerCount++] = canvas;
            else fingers[known] = canvas;
        }
    }

    internal void OnKey(Key key, bool held) => Line(held ? InputVerb.KeyDown : InputVerb.KeyUp).Append(' ').Append(key.ToString()).AppendLine();

    internal void OnButton(GamepadButton button, bool held) => Line(held ? InputVerb.PadDown : InputVerb.PadUp).Append(' ').Append(button.ToString()).AppendLine();

    internal void OnScroll(float amount) => Line(InputVerb.Scroll).Append(' ').Append(amount.ToString("0.###", CultureInfo.InvariantCulture)).AppendLine();

    internal void OnReleaseAll()
    {
        Line(InputVerb.ReleaseAll).AppendLine();
        pointerHeld = false;
        fingerCount = 0;
    }

    /// <summary>The script so far, ended with an <c>end</c> line at the last frame run.</summary>
    public string Text => new StringBuilder(text.ToString()).Append(runtime.Clock.FrameCount).Append(' ').AppendLine(InputVerbs.Word(InputVerb.End)).ToString();

    /// <summary>Writes <see cref="Text"/> to <paramref name="path"/> atomically.</summary>
    public void Save(string path) => AtomicFile.WriteAllText(path, Text);

    private StringBuilder Line(InputVerb verb) => text.Append(Frame).Append(' ').Append(InputVerbs.Word(verb));

    private Vector2 ToCanvas(Vector2 pixels) => pixels / (runtime.Application.ScreenHeight / Canvas.ReferenceHeight);

    // A tenth of a canvas unit is far below a pixel at any window size, and keeps the lines short.
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1));

    private static StringBuilder AppendPoint(StringBuilder line, Vector2 canvas) =>
        line.Append(' ').Append(canvas.X.ToString("0.#", CultureInfo.InvariantCulture))
            .Append(' ').Append(canvas.Y.ToString("0.#", CultureInfo.InvariantCulture));

    private static int IndexOf(ReadOnlySpan<TouchPoint> points, int id)
    {
        for (int i = 0; i < points.Length; i++)
        {
            if (points[i].Id == id) return i;
        }
        return -1;
    }
}
