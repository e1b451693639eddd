using Quiverline.Engine.Input;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Input;

public class PolledButtonTapsTests
{
    // Each frame: what the device sent before it ("1" a press, "0" a release, in order), then the poll's state
    // ("1" held, "0" not); expected holds the button's edges in that frame as D(own), H(eld), U(p), '-' for none.
    public static TheoryData<string[], string[], string> Frames() => new()
    {
        { ["10", "", ""], ["0", "0", "0"], "DH U -" }, // tapped between two polls: one press, then not held
        { ["1", "", "0", ""], ["1", "1", "0", "0"], "DH H U -" }, // a press the poll saw is not doubled
        { ["10", "", ""], ["1", "0", "0"], "DH U -" }, // pressed and let go after the poll that saw it
        { ["1", "010", "", ""], ["1", "0", "0", "0"], "DH U DH U" }, // let go and tapped again between two polls
        { ["0", "", ""], ["0", "0", "0"], "- - -" }, // a release of a press from before
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_tap_the_poll_never_showed_reads_as_one_press(string[] sent, string[] polled, string expected)
    {
        var h = new Harness();
        InputState input = h.Runtime.Input;
        var taps = new PolledButtonTaps(1);
        bool fed = false;
        var seen = new List<string>();
        for (int frame = 0; frame < sent.Length; frame++)
        {
            foreach (char c in sent[frame]) taps.DeviceEvent(0, c == '1');
            bool held = polled[frame] == "1";
            bool tap = taps.MissedTap(0, held);
            // As the host feeds: the poll's state when it changed, then a missed tap.
            if (held != fed) input.SetGamepadButton(GamepadButton.South, fed = held);
            if (tap)
            {
                input.SetGamepadButton(GamepadButton.South, true);
                input.SetGamepadButton(GamepadButton.South, false);
            }
            h.Frame();
            string edges = (input.GetButtonDown(GamepadButton.South) ? "D" : "") + (input.GetButton(GamepadButton.South) ? "H" : "")
                + (input.GetButtonUp(GamepadButton.South) ? "U" : "");
            seen.Add(edges.Length == 0 ? "-" : edges);
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void Clearing_forgets_what_the_device_sent()
    {
        var taps = new PolledButtonTaps(2);
        taps.DeviceEvent(1, true);
        taps.DeviceEvent(1, false);
        taps.Clear();
        Assert.False(taps.MissedTap(1, polledHeld: false));
    }
}
