/*
 * Drives an OnScreenJoystick through simulated presses, moves and releases in a UiScene and checks
 * its axes, its knob and its lookup by name. MakeStick builds the same small hierarchy for both
 * tests. The stick centres itself where the finger lands, so drags are given as offsets from the
 * press point. While touched, the finger decides the axes; otherwise the external axis does.
 */
using System.Numerics;
using Quiverline.Engine.Input;
using Quiverline.Engine.Tests.UI;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.Input;

public class OnScreenJoystickTests
{
    // The stick covers the lower half of a 540 x 960 area (half scale), radius 150 units = 75 px.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 0f)]         // inside the dead zone
    [InlineData(75f, 0f, 1f, 0f)]        // at the radius
    [InlineData(-300f, 0f, -1f, 0f)]     // beyond it, clamped
    [InlineData(0f, 41.25f, 0f, 0.5f)]   // halfway past the dead zone
    [InlineData(53.033f, 53.033f, 0.7071f, 0.7071f)]
    public void Dragging_from_where_the_finger_lands_gives_axes_in_range(float dx, float dy, float horizontal, float vertical)
    {
        // The expected values fit a dead zone of 7.5 px, a tenth of the radius, with the rest
        // rescaled to 0..1: (41.25 - 7.5) / (75 - 7.5) = 0.5. The diagonal offset has length 75,
        // so each axis gets 0.7071.
        var scene = new UiScene(540, 960);
        OnScreenJoystick stick = MakeStick(scene, out RectTransform knob);
        var start = new Vector2(200, 200);
        Assert.False(knob.GameObject.ActiveSelf);

        scene.Press(start);
        scene.MoveTo(start + new Vector2(dx, dy));

        Assert.True(stick.IsTouched);
        Assert.Equal(horizontal, stick.Horizontal, 3);
        Assert.Equal(vertical, stick.Vertical, 3);
        Assert.True(knob.GameObject.ActiveSelf);
        Vector2 offset = new Vector2(dx, dy);
        // The knob follows the finger but stops at the radius: a drag of -300 leaves it 75 px left
        // of the start.
        if (offset.Length() > 75f) offset *= 75f / offset.Length();
        Assert.True(Vector2.Distance(start + offset, new Vector2(knob.Position.X, knob.Position.Y)) < 0.01f);

        scene.Release(start);
        Assert.False(stick.IsTouched || knob.GameObject.ActiveSelf);
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void Keyboard_steering_applies_only_while_untouched_and_the_stick_is_found_by_name()
    {
        var scene = new UiScene(540, 960);
        OnScreenJoystick stick = MakeStick(scene, out _);
        Assert.Same(stick, OnScreenJoystick.Find("MovePlayer"));
        Assert.Null(OnScreenJoystick.Find("Elsewhere"));

        stick.SetExternalAxis(-3f);
        // External values are clamped to -1..1, so -3 becomes -1.
        Assert.Equal(-1f, stick.Horizontal);
        scene.Press(new Vector2(200, 200));
        // The finger has landed but not moved, so its own reading of 0 replaces the external -1.
        Assert.Equal(0f, stick.Horizontal);
        scene.Release(new Vector2(200, 200));
        stick.SetExternalAxis(0f);
        Assert.Equal(0f, stick.Horizontal);

        // A press above the stick's area leaves it alone.
        scene.Press(new Vector2(200, 700));
        Assert.False(stick.IsTouched);
        stick.GameObject.SetActive(false);
        // A switched-off stick can no longer be found, though its object still exists.
        Assert.Null(OnScreenJoystick.Find("MovePlayer"));
    }

    /// <summary>
    /// The name given to the area is the one Find looks up. Base and Knob are assigned after
    /// AddComponent, and the callers press only once both are set.
    /// </summary>
    private static OnScreenJoystick MakeStick(UiScene scene, out RectTransform knob)
    {
        GameObject area = GameObject.CreateUI("MovePlayer", scene.Canvas.Transform);
        // Anchors from (0, 0) to (1, 0.5) give the area y from 0 to 480 in a 960 high scene, so a
        // press at y = 200 lands in it and one at 700 does not.
        area.RectTransform.Stretch(Vector2.Zero, new Vector2(1, 0.5f));
        RectTransform stickBase = GameObject.CreateUI("Base", area.Transform).RectTransform;
        knob = GameObject.CreateUI("Knob", stickBase).RectTransform;
        OnScreenJoystick stick = area.AddComponent<OnScreenJoystick>();
        stick.Base = stickBase;
        stick.Knob = knob;
        return stick;
    }
}
