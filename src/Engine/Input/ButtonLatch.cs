namespace Quiverline.Engine.Input;

/// <summary>
/// Turns the held flag the host feeds between frames into per-frame edges. A press and a release
/// between two frames report a down this frame and an up the next, so a quick tap is never lost.
/// </summary>
internal struct ButtonLatch
{
    private bool raw;
    private bool pressedSince;
    private bool releasedSince;
    private bool pendingUp;
    private bool cancelPending;

    // After a focus loss the device may still report the button held; it stays ignored until released.
    private bool suppressed;

    public bool Held { get; private set; }

    public bool Down { get; private set; }

    public bool Up { get; private set; }

    /// <summary>The up of this frame comes from a focus loss, not from the player letting go.</summary>
    public bool Canceled { get; private set; }

    /// <summary>True while anything is left to report: held, or an up still to come.</summary>
    public readonly bool Busy => Held || raw || pendingUp || pressedSince;

    public void Feed(bool held)
    {
        if (suppressed)
        {
            if (!held) suppressed = false;
            return;
        }
        if (held && !raw) pressedSince = true;
        if (!held && raw) releasedSince = true;
        raw = held;
    }

    /// <summary>Releases at once: a held button reports one (canceled) up at the next frame; a press not yet reported is dropped.</summary>
    public void Release()
    {
        suppressed = raw;
        raw = false;
        pressedSince = false;
        if (Held)
        {
            releasedSince = true;
            cancelPending = true;
        }
    }

    /// <summary>Derives this frame's edges from what was fed since the last frame.</summary>
    public void Step()
    {
        Down = false;
        Up = false;
        Canceled = false;
        if (pendingUp)
        {
            // The press of last frame was already released; any newer press waits for the next frame.
            pendingUp = false;
            ReportUp();
            return;
        }
        if (!Held)
        {
            if (raw || pressedSince)
            {
                Down = true;
                Held = true;
                pendingUp = !raw;
            }
            pressedSince = false;
            releasedSince = false;
            return;
        }
        if (!raw || releasedSince)
        {
            ReportUp();
            // Released and pressed again before this frame (still held, or tapped and let go): that press goes down next frame.
            pressedSince |= raw;
            releasedSince = false;
        }
    }

    private void ReportUp()
    {
        Up = true;
        Held = false;
        Canceled = cancelPending;
        cancelPending = false;
    }
}
