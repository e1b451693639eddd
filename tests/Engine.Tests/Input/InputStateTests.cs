/*
 * Checks how InputState turns what a host feeds between frames into down, held and up values per
 * frame. Sequences gives the same feeds and expected edges to every Device, with Feed and Read
 * translating them into that device's calls. The other tests cover ReleaseAll, fingers taking the
 * pointer from the mouse, wheel sums and refused keys. Feeding comes first and a Harness frame
 * after it, because the values read belong to the frame just run.
 */
using System.Numerics;
using Quiverline.Engine.Input;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Sequences runs over every value here, so a new one needs a case in Feed, and one in Read
    /// unless it drives the pointer.
    /// </summary>
    public enum Device { Pointer, Key, Touch, Gamepad }

    // Each frame lists what the host feeds before it ("1" held, "0" released, "10" pressed then
    // released within the frame, "" nothing new); expected holds the edges seen in that frame
    // as D(own), H(eld), U(p), '-' for none.
    public static TheoryData<Device, string[], string[]> Sequences()
    {
        // A frame shows one edge at most, and what is left over waits. For "1", "01", "", "0":
        // frame 0 shows the press, frame 1 the release, frame 2 the second press although nothing
        // is fed, and frame 3 its release.
        var data = new TheoryData<Device, string[], string[]>();
        foreach (Device device in Enum.GetValues<Device>())
        {
            data.Add(device, ["1", "", "0", ""], ["DH", "H", "U", "-"]);
            data.Add(device, ["10", "", ""], ["DH", "U", "-"]); // a tap between two frames is never lost
            data.Add(device, ["1010", "", ""], ["DH", "U", "-"]); // two taps between the same frames count once
            data.Add(device, ["1", "01", "", "0"], ["DH", "U", "DH", "U"]); // let go and pressed again between frames
            data.Add(device, ["10", "1", "", "0"], ["DH", "U", "DH", "U"]); // a tap, then a new press before its up was seen
            data.Add(device, ["1", "010", "", ""], ["DH", "U", "DH", "U"]); // let go and tapped again between frames
            // A release without a press before it must not produce an up edge.
            data.Add(device, ["", "0", ""], ["-", "-", "-"]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Edges_follow_what_the_host_fed(Device device, string[] feeds, string[] expected)
    {
        var h = new Harness();
        InputState input = h.Runtime.Input;
        // The two arrays run in parallel, so expected needs an entry for each feed.
        for (int frame = 0; frame < feeds.Length; frame++)
        {
            foreach (char c in feeds[frame]) Feed(input, device, c == '1');
            h.Frame();
            (bool down, bool held, bool up) = Read(input, device);
            // The letters are joined in the fixed order D, H, U, which the expected strings have
            // to follow.
            string seen = (down ? "D" : "") + (held ? "H" : "") + (up ? "U" : "");
            Assert.True((seen.Length == 0 ? "-" : seen) == expected[frame], $"frame {frame}: expected {expected[frame]}, saw {(seen.Length == 0 ? "-" : seen)}");
        }
    }

    [Fact]
    public void Release_all_reports_one_canceled_up_and_ignores_devices_still_held_until_let_go()
    {
        var h = new Harness();
        InputState input = h.Runtime.Input;
        input.SetPointer(new Vector2(10, 10), true, true);
        input.SetKey(Key.Space, true);
        input.SetTouches([new TouchPoint(7, new Vector2(50, 50))]);
        h.Frame();

        // Pointer, key and finger are all down at this point, so each has something to cancel.
        input.ReleaseAll();
        // The devices still report held right after the focus loss.
        input.SetKey(Key.Space, true);
        input.SetTouches([new TouchPoint(7, new Vector2(50, 50))]);
        h.Frame();
        Assert.True(input.PointerUp && input.PointerCanceled);
        Assert.True(input.GetKeyUp(Key.Space));
        // The canceled touch is still listed for this frame, so that a reader can see how it
        // ended.
        Assert.Equal(TouchPhase.Canceled, input.GetTouch(0).Phase);

        // The key is still reported as held, but that is no new press: after ReleaseAll a device
        // counts again only once it has been let go.
        input.SetKey(Key.Space, true);
        h.Frame();
        Assert.False(input.GetKey(Key.Space) || input.PointerHeld);
        Assert.Equal(0, input.TouchCount);

        // The release ends the ignoring, so the press right after it counts in the same frame. No
        // up edge is due first, as the key already reads as up.
        input.SetKey(Key.Space, false);
        input.SetKey(Key.Space, true);
        h.Frame();
        Assert.True(input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void A_finger_drives_the_pointer_over_the_mouse_and_reports_its_phases()
    {
        var h = new Harness();
        InputState input = h.Runtime.Input;
        // The mouse is parked far from the fingers, so the position shows which of the two drives
        // the pointer.
        input.SetPointer(new Vector2(900, 900), false, true);
        input.SetTouches([new TouchPoint(3, new Vector2(100, 200))]);
        h.Frame();
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);
        Assert.True(input.PointerDown);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        input.SetTouches([new TouchPoint(3, new Vector2(130, 200)), new TouchPoint(4, new Vector2(500, 500))]);
        h.Frame();
        Assert.Equal(new Vector2(130, 200), input.PointerPosition); // the second finger does not take over
        // The finger went from x = 100 to x = 130, hence a delta of 30.
        Assert.Equal(new Vector2(30, 0), input.PointerDelta);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Began], [input.GetTouch(0).Phase, input.GetTouch(1).Phase]);

        // Finger 3 is missing from the new list, which means it was lifted. The pointer goes up
        // with it, though finger 4 is still down, and the ended touch keeps its index for this
        // frame.
        input.SetTouches([new TouchPoint(4, new Vector2(500, 500))]);
        h.Frame();
        Assert.True(input.PointerUp);
        Assert.Equal([TouchPhase.Ended, TouchPhase.Stationary], [input.GetTouch(0).Phase, input.GetTouch(1).Phase]);

        input.SetTouches([]);
        h.Frame();
        // The first frame still lists finger 4 as ended; it is gone in the second.
        h.Frame();
        Assert.Equal(0, input.TouchCount);
        Assert.Equal(new Vector2(900, 900), input.PointerPosition); // back to the mouse once the fingers are gone
    }

    [Fact]
    public void Wheel_movement_is_summed_per_frame_and_unknown_keys_are_refused()
    {
        var h = new Harness();
        InputState input = h.Runtime.Input;
        input.AddScroll(1f);
        input.AddScroll(0.5f);
        h.Frame();
        Assert.Equal(1.5f, input.ScrollDelta);
        h.Frame();
        Assert.Equal(0f, input.ScrollDelta);

        // The cast makes a value Key does not define; it is refused in the call itself, before a
        // frame runs.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => input.SetKey((Key)999, true));
        Assert.Contains("999", e.Message);
    }

    /// <summary>
    /// Uses the same key and button as Read, and one fixed position, so that only the held state
    /// varies. SetTouches takes the whole set of fingers, so an empty list lifts the finger.
    /// </summary>
    private static void Feed(InputState input, Device device, bool held)
    {
        switch (device)
        {
            case Device.Pointer:
                input.SetPointer(new Vector2(5, 5), held, true);
                break;
            case Device.Key:
                input.SetKey(Key.A, held);
                break;
            case Device.Touch:
                input.SetTouches(held ? [new TouchPoint(1, new Vector2(5, 5))] : []);
                break;
            case Device.Gamepad:
                input.SetGamepadButton(GamepadButton.South, held);
                break;
        }
    }

    /// <summary>
    /// Touch shares the pointer's values, because the first finger drives the pointer.
    /// </summary>
    private static (bool down, bool held, bool up) Read(InputState input, Device device) => device switch
    {
        Device.Key => (input.GetKeyDown(Key.A), input.GetKey(Key.A), input.GetKeyUp(Key.A)),
        Device.Gamepad => (input.GetButtonDown(GamepadButton.South), input.GetButton(GamepadButton.South), input.GetButtonUp(GamepadButton.South)),
        _ => (input.PointerDown, input.PointerHeld, input.PointerUp),
    };
}
