using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quiverline.Desktop.Platform;

/// <summary>
/// Every mouse-button and key change the window receives, in order, queued between two frames. The
/// drawing library keeps only the state at the end of its event poll, so a click pressed and released
/// within one frame would never show; this hooks the window toolkit's own callbacks (and passes each
/// event on to the library, which keeps working as before). Where the hook cannot be placed (another
/// system, another build of the library), <see cref="Active"/> is false and the host reads states once
/// per frame.
/// </summary>
internal sealed unsafe class WindowEvents
{
    public const int Capacity = 1024;
    private const int Release = 0, Press = 1;

    // The toolkit calls plain functions with no context of ours; the one window's queue is reached through this.
    private static WindowEvents? current;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chainedMouse;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> chainedKey;

    private readonly DeviceEvent[] events = new DeviceEvent[Capacity];
    private int count;

    private WindowEvents() { }

    /// <summary>Hooks were placed: presses between frames come through <see cref="Drain"/>.</summary>
    public bool Active { get; private set; }

    /// <summary>More events came in one frame than the queue holds; the rest were not kept.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>Hooks the open window's mouse-button and key callbacks, once.</summary>
    public static WindowEvents Hook()
    {
        var queue = new WindowEvents();
        nint window = (nint)Raylib.GetWindowHandle();
        nint[] setters = PrivateSymbols.Find("libraylib.so", "InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback");
        if (window == 0 || setters[0] == 0 || setters[1] == 0) return queue;
        var setMouse = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setters[0];
        var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)setters[1];
        current = queue;
        chainedMouse = setMouse(window, &OnMouseButton);
        chainedKey = setKey(window, &OnKey);
        queue.Active = true;
        return queue;
    }

    /// <summary>The events since the last call, oldest first; the next call starts a new frame's queue.</summary>
    public ReadOnlySpan<DeviceEvent> Drain()
    {
        var drained = new ReadOnlySpan<DeviceEvent>(events, 0, count);
        count = 0;
        Overflowed = false;
        return drained;
    }

    private void Add(in DeviceEvent e)
    {
        if (count == events.Length)
        {
            Overflowed = true;
            return;
        }
        events[count++] = e;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (chainedMouse != null) chainedMouse(window, button, action, mods);
        if (action is Press or Release) current?.Add(new DeviceEvent(DeviceEventKind.MouseButton, button, action == Press, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (chainedKey != null) chainedKey(window, key, scancode, action, mods);
        // Repeats of a held key are no new press.
        if (action is Press or Release) current?.Add(new DeviceEvent(DeviceEventKind.Key, key, action == Press, default));
    }
}

internal enum DeviceEventKind : byte
{
    MouseButton,
    Key,
}

/// <summary>One button or key going down or up, with the pointer's window position at the time for mouse buttons.</summary>
internal readonly record struct DeviceEvent(DeviceEventKind Kind, int Code, bool Held, Vector2 Position);
