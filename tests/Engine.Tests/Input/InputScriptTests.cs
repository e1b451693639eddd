/*
 * Checks the text format for scripted input from both ends: InputScript parses it, InputRecorder
 * writes it from what the host feeds, and InputScriptPlayer plays it into a runtime. A player's
 * Feed must run before each frame, as it hands in the entries for the frame about to start. Faults
 * in the text, an unreadable file and a widget that cannot be found during play all surface as
 * InputScriptException, whose message starts with the source.
 */
using System.Numerics;
using Quiverline.Engine.Input;
using Quiverline.Engine.Testing;
using Quiverline.Engine.Tests.UI;

namespace Quiverline.Engine.Tests.Input;

public class InputScriptTests
{
    [Theory]
    [InlineData("5 jump", "t.txt:1: unknown verb \"jump\"")]
    [InlineData("# start\n10 tap 1 2\n\n9 up 1 2", "t.txt:4: frame 9 comes after frame 10")]
    [InlineData("0 tap 1 2", "t.txt:1: \"0\" is not a frame number")]
    [InlineData("3 key-down Hyperspace", "t.txt:1: unknown key \"Hyperspace\"")]
    [InlineData("3 pad-down 5", "t.txt:1: unknown gamepad button \"5\"")]
    [InlineData("3 key-down -1", "t.txt:1: unknown key \"-1\"")]
    [InlineData("3 key-down +999", "t.txt:1: unknown key \"+999\"")]
    [InlineData("3 pad-down -5", "t.txt:1: unknown gamepad button \"-5\"")]
    [InlineData("3 key-down LeftArrow,RightArrow", "t.txt:1: unknown key \"LeftArrow,RightArrow\"")]
    [InlineData("3 key-down \u001b[2J\u0007", "t.txt:1: unknown key \"\\u001b[2J\\u0007\"")]
    [InlineData("3\u0001 jump", "t.txt:1: \"3\\u0001\" is not a frame number")]
    [InlineData("3 down 12", "t.txt:1: down needs a point X Y in canvas units or a widget's name")]
    [InlineData("3 touch-down 1 2", "t.txt:1: touch-down needs a finger id and a point")]
    [InlineData("3 end now", "t.txt:1: end takes nothing after it")]
    public void A_faulty_line_is_named_with_its_file_line_and_fault(string text, string expected)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "t.txt"));
        // Only the start is compared, so a message may go on with further help, but it has to stay
        // on one line even when it quotes control characters.
        Assert.StartsWith(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_file_name_from_outside_is_escaped_to_one_line_in_its_messages()
    {
        // The name holds a real line break and an escape character; both must come out as visible
        // text, or one fault would spread over several lines of a log.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("5 jump", "scripts/a\nb\u001b.txt"));
        Assert.StartsWith("scripts/a\\nb\\u001b.txt:1: unknown verb", e.Message);
    }

    [Fact]
    public void An_unreadable_file_is_named()
    {
        // The fresh GUID names a folder that does not exist, so the load fails whatever the temp
        // folder holds.
        string missing = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "none.txt");
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(missing));
        Assert.StartsWith(missing + ": the input script cannot be read", e.Message);
    }

    [Fact]
    public void Lines_are_read_with_comments_names_and_shared_frames()
    {
        InputScript script = InputScript.Parse("""
            # a comment line
            2 tap Play Button   # a name with a space
            2 key-down rightarrow
            4 down 540.5 100
            7 pad-up South
            9 end
            """, "t.txt");

        // Assert.Collection also demands exactly five entries in this order, so the comment line
        // must yield none and the two entries of frame 2 must keep their order.
        Assert.Collection(script.Entries,
            e => Assert.Equal((2, 2, InputVerb.Tap, "Play Button"), (e.Line, e.Frame, e.Verb, e.Widget)),
            e => Assert.Equal((InputVerb.KeyDown, (int)Key.RightArrow), (e.Verb, e.Code)),
            e => Assert.Equal((InputVerb.Down, new Vector2(540.5f, 100f), null), (e.Verb, e.Point, e.Widget)),
            e => Assert.Equal((InputVerb.PadUp, (int)GamepadButton.South), (e.Verb, e.Code)),
            e => Assert.Equal((9, InputVerb.End), (e.Frame, e.Verb)));
    }

    [Fact]
    public void A_recording_plays_back_into_the_same_input_and_ends_on_its_last_frame()
    {
        // Recorded at 540 x 960: the script is in canvas units, so it replays at 1080 x 1920.
        var recording = new Harness(screenWidth: 540, screenHeight: 960);
        var recorder = new InputRecorder(recording.Runtime);
        InputState fed = recording.Runtime.Input;
        // The recorder has to be attached before the first Set call, or the opening press would be
        // missing from the script.
        fed.Recorder = recorder;
        fed.SetPointer(new Vector2(100, 200), true, true);
        recording.Frame();
        fed.SetPointer(new Vector2(150, 200), true, true);
        fed.SetKey(Key.A, true);
        fed.SetGamepadButton(GamepadButton.DPadLeft, true);
        recording.Frame();
        fed.SetPointer(new Vector2(150, 200), false, true);
        fed.SetTouches([new TouchPoint(3, new Vector2(10, 20))]);
        recording.Frame();
        fed.SetTouches([]);
        recording.Frame();

        InputScript script = InputScript.Parse(recorder.Text, "rec.txt");
        var replay = new Harness(screenWidth: 1080, screenHeight: 1920);
        var player = new InputScriptPlayer(replay.Runtime, script);
        InputState input = replay.Runtime.Input;
        var seen = new List<string>();
        // The loop has no frame limit of its own: a script whose end is never reached would hang
        // here, and one that ends early or late fails on the number of rows.
        while (!player.EndReached)
        {
            player.Feed();
            replay.Frame();
            seen.Add($"{input.PointerDown}{input.PointerUp} {input.PointerPosition} {input.GetKeyDown(Key.A)} {input.GetButton(GamepadButton.DPadLeft)} {input.TouchCount}");
        }

        // Positions are doubled because the replay screen is twice the size: (100, 200) becomes
        // (200, 400). The D-pad button is never released, so it stays True. The finger is lifted
        // before the fourth frame yet still counted there, since an ended touch is listed for one
        // more frame.
        Assert.Equal(
        [
            $"TrueFalse {new Vector2(200, 400)} False False 0",
            $"FalseFalse {new Vector2(300, 400)} True True 0",
            $"FalseTrue {new Vector2(300, 400)} False True 1",
            $"FalseFalse {new Vector2(300, 400)} False True 1",
        ], seen);
    }

    [Fact]
    public void A_tap_by_name_clicks_the_widget_and_a_missing_name_stops_the_script()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.AddButton("Play", ui.Canvas.Transform, new Vector2(800f, 300f), new Vector2(200f, 100f), clicks);
        Harness h = ui.H;
        var player = new InputScriptPlayer(h.Runtime, InputScript.Parse("2 tap Play\n4 tap Gone", "t.txt"));

        // Frames count from 1, so the tap is fed on the second pass, and the third pass shows its
        // release, which completes the click.
        for (int i = 0; i < 3; i++)
        {
            player.Feed();
            h.Frame();
        }

        Assert.Equal(["Play"], clicks);
        // The fourth Feed reaches the entry for frame 4. The name is looked up only now, not while
        // parsing, so a widget may appear later than the script is loaded.
        var e = Assert.Throws<InputScriptException>(player.Feed);
        Assert.Equal("t.txt:2: no widget named \"Gone\" is shown at frame 4", e.Message);
    }
}
