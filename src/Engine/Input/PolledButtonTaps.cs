namespace Quiverline.Engine.Input;

/// <summary>
/// Joins a device's own button events with a host's once-a-frame poll of the same buttons. The poll stays the
/// truth for what is held; a press the device sent and let go of between two polls, which the poll never
/// showed, comes out once as a tap for the host to feed (a press and a release before the frame).
/// </summary>
public sealed class PolledButtonTaps
{
    // Since the poll last showed the button held: the device sent a press, and then its release.
    private readonly bool[] pressSent;
    private readonly bool[] releaseSent;

    public PolledButtonTaps(int buttons)
    {
        pressSent = new bool[buttons];
        releaseSent = new bool[buttons];
    }

    /// <summary>A press or release the device sent, in the order sent, before the poll of this frame is read.</summary>
    public void DeviceEvent(int button, bool held)
    {
        if (held) pressSent[button] = true;
        else if (pressSent[button]) releaseSent[button] = true;
    }

    /// <summary>The poll's state of <paramref name="button"/> this frame; true when a tap fell between two polls unseen.</summary>
    public bool MissedTap(int button, bool polledHeld)
    {
        bool missed = !polledHeld && releaseSent[button];
        if (polledHeld || releaseSent[button]) pressSent[button] = releaseSent[button] = false;
        return missed;
    }

    /// <summary>Forgets every event (focus lost: what the device sent meanwhile is not the player's).</summary>
    public void Clear()
    {
        Array.Clear(pressSent);
        Array.Clear(releaseSent);
    }
}
