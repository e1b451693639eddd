/*
 * Tests the static helpers of TarnGame, which share no state with each other: list look-up, short
 * money text, weekday numbers, touch ids and pointer ray casts. The input tests set touches or the
 * pointer and then run a frame before asking, since the answers depend on what the last frame saw.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;
using TarnCore;

namespace Quiverline.Game.Tests.Toolkit;

public class TarnGameTests
{
    /// <summary>
    /// Indices outside the list, here -1 and 3 for three entries, give entry 0 and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(-1, "a")]
    [InlineData(3, "a")]
    public void List_look_up_falls_back_to_the_first_entry(int id, string expected) =>
        Assert.Equal(expected, TarnGame.GetItemFromList(id, new[] { "a", "b", "c" }));

    [Fact]
    public void List_look_up_in_an_empty_list_gives_nothing_and_warns()
    {
        using var env = new TestEnvironment();
        // With no first entry to fall back on, the result is null and a warning is logged.
        Assert.Null(TarnGame.GetItemFromList(0, Array.Empty<string>()));
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Warning && l.Line == "Resource list is empty");
    }

    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(-999, 1, "-999")]
    [InlineData(1250, 1, "1.2K")]
    [InlineData(1350, 1, "1.4K")]
    [InlineData(-2_500_000, 1, "-2.5M")]
    [InlineData(999_999, 1, "1000K")]
    [InlineData(3_000_000_000, 2, "3B")]
    public void Money_text_divides_rounds_halves_to_even_and_keeps_the_sign(long num, int digit, string expected)
    {
        _ = new Harness();
        // Halves go to the even digit: 1.25 becomes 1.2K and 1.35 becomes 1.4K. The unit is chosen
        // before rounding, so 999,999 is 999.999 thousands and reads 1000K, not 1M.
        Assert.Equal(expected, TarnGame.ConvertLongNumToMoneyText(num, digit));
    }

    /// <summary>
    /// DayOfWeek in .NET counts Sunday as 0, so Sunday is the day that needs mapping, to 7.
    /// </summary>
    [Theory]
    [InlineData("2024-03-04", 1)]
    [InlineData("2024-03-09", 6)]
    [InlineData("2024-03-10", 7)]
    public void Days_of_the_week_run_from_Monday_1_to_Sunday_7(string date, int expected) =>
        Assert.Equal(expected, TarnGame.GetDayInWeekOrder(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void The_finger_id_is_the_last_touch_that_went_down_this_frame()
    {
        var h = new Harness();
        Assert.Null(TarnGame.GetTouchFingerID());

        // Touch 4 goes down one frame early, so in the next frame it is merely held. Of the two
        // new touches, 7 and 9, the later entry wins.
        Input.SetTouches([new TouchPoint(4, Vector2.Zero)]);
        h.Frame();
        Input.SetTouches([new TouchPoint(4, Vector2.Zero), new TouchPoint(7, Vector2.One), new TouchPoint(9, Vector2.One)]);
        h.Frame();
        Assert.Equal(9, TarnGame.GetTouchFingerID());

        // Nothing changes in this frame: the same three touches are still held, but none of them
        // has just gone down.
        h.Frame();
        Assert.Null(TarnGame.GetTouchFingerID());
    }

    [Fact]
    public void The_pointer_ray_finds_what_lies_under_the_pointer_within_reach_and_layers()
    {
        var h = new Harness();
        Camera cam = new GameObject("camera").AddComponent<Camera>();
        var box = new GameObject("box") { Layer = 3 };
        box.AddComponent<BoxCollider>();
        box.Transform.Position = new Vector3(0, 0, 10);
        Input.SetPointer(new Vector2(540, 960), buttonHeld: false, inside: true);
        h.Frame();

        // The box lies straight ahead at a depth of 10 on layer 3. A reach of 20 finds it, a reach
        // of 5 falls short, and the mask 1 << 2 admits layer 2 only.
        Assert.Same(box.Transform, TarnGame.TarnRaycastMouse(cam, 20f).Transform);
        Assert.Null(TarnGame.TarnRaycastMouse(cam, 5f).Collider);
        Assert.Null(TarnGame.TarnRaycastMouse(cam, 20f, 1 << 2).Collider);
    }
}
