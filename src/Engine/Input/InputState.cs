using System.Numerics;

namespace Quiverline.Engine.Input;

/// <summary>
/// Pointer, touches, keys, gamepad buttons and the wheel as the host fed them before this frame.
/// The host calls the <c>Set…</c>/<c>Add…</c> members between frames; <see cref="BeginFrame"/> turns them into this
/// frame's edges, which stay readable until the next frame begins. The primary pointer is the first
/// finger when touches are present, else the mouse; it switches source only while idle, so every
/// down gets its up.
/// </summary>
public sealed class InputState
{
    private const int MaxTouches = 10;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly ButtonLatch[] keys = new ButtonLatch[KeyCount];
    private readonly ButtonLatch[] buttons = new ButtonLatch[ButtonCount];
    private readonly TouchSlot[] slots = new TouchSlot[MaxTouches];
    private readonly Touch[] touches = new Touch[MaxTouches];
    private ButtonLatch mouse;
    private Vector2 mousePosition;
    private bool mouseInside;
    private float scrollAccumulator;
    private long touchSequence;

    // -1: the mouse drives the primary pointer; otherwise the touch slot that does.
    private int primarySlot = -1;

    internal InputState(Runtime runtime) { }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement of the primary pointer since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The primary pointer went up this frame (a press that went down last frame within one frame comes up now).</summary>
    public bool PointerUp { get; private set; }

    /// <summary>This frame's up comes from a focus loss: nothing should treat it as a click or a drop.</summary>
    public bool PointerCanceled { get; private set; }

    /// <summary>The pointer is over the game area (always true for a finger).</summary>
    public bool PointerInside { get; private set; }

    /// <summary>Wheel movement fed since the last frame; positive is away from the player (scroll up).</summary>
    public float ScrollDelta { get; private set; }

    public int TouchCount { get; private set; }

    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index), $"Only {TouchCount} touches this frame.");

    public bool GetKey(Key key) => keys[Index(key)].Held;

    public bool GetKeyDown(Key key) => keys[Index(key)].Down;

    public bool GetKeyUp(Key key) => keys[Index(key)].Up;

    public bool GetButton(GamepadButton button) => buttons[Index(button)].Held;

    public bool GetButtonDown(GamepadButton button) => buttons[Index(button)].Down;

    public bool GetButtonUp(GamepadButton button) => buttons[Index(button)].Up;

    /// <summary>When set, sees everything the host feeds, in the order fed (for <c>--record-input</c>).</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>Mouse state from the host: position in game-area pixels (origin bottom-left), left button, and whether it is over the game area.</summary>
    public void SetPointer(Vector2 positionInGameAreaPixels, bool buttonHeld, bool inside)
    {
        Recorder?.OnPointer(positionInGameAreaPixels, buttonHeld);
        mousePosition = positionInGameAreaPixels;
        mouseInside = inside;
        mouse.Feed(buttonHeld);
    }

    /// <summary>Every finger down right now; fingers missing from the list have been lifted.</summary>
    public void SetTouches(ReadOnlySpan<TouchPoint> current)
    {
        Recorder?.OnTouches(current);
        for (int s = 0; s < slots.Length; s++) slots[s].Seen = false;
        for (int i = 0; i < current.Length; i++)
        {
            int s = FindSlot(current[i].Id);
            if (s < 0) s = ClaimSlot(current[i].Id);
            if (s < 0) continue; // more fingers than we track
            slots[s].Position = current[i].Position;
            slots[s].Seen = true;
            slots[s].Latch.Feed(true);
        }
        for (int s = 0; s < slots.Length; s++)
        {
            if (slots[s].InUse && !slots[s].Seen) slots[s].Latch.Feed(false);
        }
    }

    public void SetKey(Key key, bool held)
    {
        Recorder?.OnKey(key, held);
        keys[Index(key)].Feed(held);
    }

    public void SetGamepadButton(GamepadButton button, bool held)
    {
        Recorder?.OnButton(button, held);
        buttons[Index(button)].Feed(held);
    }

    public void AddScroll(float wheelDelta)
    {
        if (!float.IsFinite(wheelDelta)) return;
        Recorder?.OnScroll(wheelDelta);
        scrollAccumulator += wheelDelta;
    }

    /// <summary>Focus lost: everything held is released and reports one canceled up next frame; devices still reported held are ignored until let go.</summary>
    public void ReleaseAll()
    {
        Recorder?.OnReleaseAll();
        mouse.Release();
        for (int k = 0; k < keys.Length; k++) keys[k].Release();
        for (int b = 0; b < buttons.Length; b++) buttons[b].Release();
        for (int s = 0; s < slots.Length; s++)
        {
            if (slots[s].InUse) slots[s].Latch.Release();
        }
        scrollAccumulator = 0f;
    }

    /// <summary>Called by the runtime at the start of each frame, before anything reads input.</summary>
    internal void BeginFrame()
    {
        for (int k = 0; k < keys.Length; k++) keys[k].Step();
        for (int b = 0; b < buttons.Length; b++) buttons[b].Step();
        mouse.Step();
        StepTouches();

        ScrollDelta = scrollAccumulator;
        scrollAccumulator = 0f;

        if (primarySlot < 0 && !mouse.Busy && !mouse.Up) primarySlot = FirstNewTouch();

        Vector2 previous = PointerPosition;
        if (primarySlot >= 0)
        {
            ref TouchSlot slot = ref slots[primarySlot];
            ReadPointer(slot.Latch, slot.Position, inside: true);
        }
        else
        {
            ReadPointer(mouse, mousePosition, mouseInside);
        }
        PointerDelta = PointerDown ? Vector2.Zero : PointerPosition - previous;
    }

    /// <summary>Called by the runtime after the frame: frees the slots of fingers whose end was reported.</summary>
    internal void EndFrame()
    {
        for (int s = 0; s < slots.Length; s++)
        {
            ref TouchSlot slot = ref slots[s];
            if (slot.InUse && !slot.Latch.Busy)
            {
                slot.InUse = false;
                if (primarySlot == s) primarySlot = -1;
            }
        }
    }

    private void ReadPointer(in ButtonLatch latch, Vector2 position, bool inside)
    {
        PointerPosition = position;
        PointerInside = inside;
        PointerDown = latch.Down;
        PointerHeld = latch.Held;
        PointerUp = latch.Up;
        PointerCanceled = latch.Canceled;
    }

    private void StepTouches()
    {
        TouchCount = 0;
        for (int s = 0; s < slots.Length; s++)
        {
            ref TouchSlot slot = ref slots[s];
            if (!slot.InUse) continue;
            slot.Latch.Step();
            if (!slot.Latch.Held && !slot.Latch.Up) continue; // lifted before it could be reported as held
            Vector2 delta = slot.Latch.Down ? Vector2.Zero : slot.Position - slot.LastPosition;
            slot.LastPosition = slot.Position;
            TouchPhase phase = slot.Latch.Down ? TouchPhase.Began
                : slot.Latch.Up ? (slot.Latch.Canceled ? TouchPhase.Canceled : TouchPhase.Ended)
                : delta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            touches[TouchCount++] = new Touch(slot.Id, slot.Position, delta, phase);
        }
    }

    private int FirstNewTouch()
    {
        int best = -1;
        for (int s = 0; s < slots.Length; s++)
        {
            if (slots[s].InUse && slots[s].Latch.Down && (best < 0 || slots[s].Order < slots[best].Order)) best = s;
        }
        return best;
    }

    private int FindSlot(int id)
    {
        for (int s = 0; s < slots.Length; s++)
        {
            if (slots[s].InUse && slots[s].Id == id) return s;
        }
        return -1;
    }

    private int ClaimSlot(int id)
    {
        for (int s = 0; s < slots.Length; s++)
        {
            if (slots[s].InUse) continue;
            slots[s] = new TouchSlot { InUse = true, Id = id, Order = ++touchSequence };
            return s;
        }
        return -1;
    }

    private static int Index(Key key) =>
        (uint)key < (uint)KeyCount ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), $"{key} is not a key this engine knows.");

    private static int Index(GamepadButton button) =>
        (uint)button < (uint)ButtonCount ? (int)button : throw new ArgumentOutOfRangeException(nameof(button), $"{button} is not a gamepad button this engine knows.");

    private struct TouchSlot
    {
        public bool InUse;
        public bool Seen;
        public int Id;
        public long Order;
        public Vector2 Position;
        public Vector2 LastPosition;
        public ButtonLatch Latch;
    }
}
