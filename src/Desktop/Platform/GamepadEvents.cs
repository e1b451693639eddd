using System.Buffers.Binary;
using Quiverline.Engine;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// The first gamepad's button presses and releases as the Linux input device sends them, read on a thread of
/// their own. The window toolkit reads a gamepad only as it stands at each poll, once a frame, so a button
/// pressed and let go between two polls never shows there; the feeder adds such taps from here. Where the
/// device cannot be read (another system, no access, a name that matches no device) nothing comes.
/// </summary>
internal sealed class GamepadEvents
{
    public const int Capacity = 256;

    // struct input_event on 64-bit Linux: the time (16 bytes), then type and code (2 bytes each) and value (4).
    private const int EventSize = 24;
    private const ushort KeyEvent = 1, AxisEvent = 3;
    private const ushort HatX = 0x10, HatY = 0x11;

    private readonly Lock gate = new();
    private readonly GamepadEvent[] queue = new GamepadEvent[Capacity];
    private int count;
    private string? boundName;

    // The device its thread reads now; cleared when that thread ends (the pad unplugged), so plugging it in again reads it anew.
    private volatile FileStream? reading;

    /// <summary>Reads the input device named <paramref name="name"/> (the toolkit's name of the first gamepad), unless already reading it.</summary>
    public void Bind(string name)
    {
        if (name == boundName && reading is not null) return;
        boundName = name;
        if (!OperatingSystem.IsLinux() || FindDevice(name) is not { } path) return;
        FileStream device;
        try
        {
            device = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The gamepad's device {path} cannot be read ({e.Message}): a press shorter than a frame may be missed.");
            return;
        }
        // A device read before stays with its thread, which ends when that device goes away.
        reading = device;
        new Thread(() => Read(device)) { IsBackground = true, Name = "Gamepad events" }.Start();
    }

    /// <summary>Moves the events since the last call into <paramref name="into"/>, oldest first; returns how many.</summary>
    public int Drain(Span<GamepadEvent> into)
    {
        lock (gate)
        {
            int n = Math.Min(count, into.Length);
            queue.AsSpan(0, n).CopyTo(into);
            count = 0;
            return n;
        }
    }

    // The device's name is in the system's device tree beside its node; the toolkit names the pad the same way.
    private static string? FindDevice(string name)
    {
        try
        {
            foreach (string node in Directory.EnumerateDirectories("/sys/class/input", "event*"))
            {
                string file = Path.Combine(node, "device", "name");
                if (File.Exists(file) && File.ReadAllText(file).Trim() == name) return Path.Combine("/dev/input", Path.GetFileName(node));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    private void Read(FileStream device)
    {
        var buffer = new byte[EventSize * 32];
        int hatX = 0, hatY = 0;
        using (device)
        {
            try
            {
                int read;
                while ((read = device.Read(buffer, 0, buffer.Length)) > 0)
                {
                    for (int at = 0; at + EventSize <= read; at += EventSize)
                    {
                        ReadOnlySpan<byte> e = buffer.AsSpan(at, EventSize);
                        ushort type = BinaryPrimitives.ReadUInt16LittleEndian(e[16..]);
                        ushort code = BinaryPrimitives.ReadUInt16LittleEndian(e[18..]);
                        int value = BinaryPrimitives.ReadInt32LittleEndian(e[20..]);
                        // Repeats (2) of a held button are no new press.
                        if (type == KeyEvent && value is 0 or 1) Add(code, value == 1);
                        else if (type == AxisEvent && code == HatX) Hat(ref hatX, value, GamepadCodes.DPadLeft, GamepadCodes.DPadRight);
                        else if (type == AxisEvent && code == HatY) Hat(ref hatY, value, GamepadCodes.DPadUp, GamepadCodes.DPadDown);
                    }
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // Unplugged: the toolkit reports the pad gone as well.
            }
        }
        Interlocked.CompareExchange(ref reading, null, device);
    }

    // A d-pad reported as a hat (-1, 0, 1 on each axis) becomes the presses and releases of its two buttons.
    private void Hat(ref int state, int value, ushort negative, ushort positive)
    {
        int now = Math.Sign(value);
        if (now == state) return;
        if (state != 0) Add(state < 0 ? negative : positive, false);
        if (now != 0) Add(now < 0 ? negative : positive, true);
        state = now;
    }

    private void Add(ushort code, bool held)
    {
        lock (gate)
        {
            // A full queue keeps its oldest events; the toolkit's poll still settles the states.
            if (count < queue.Length) queue[count++] = new GamepadEvent(code, held);
        }
    }
}

/// <summary>One gamepad button going down or up, by the device's button code.</summary>
internal readonly record struct GamepadEvent(ushort Code, bool Held);
