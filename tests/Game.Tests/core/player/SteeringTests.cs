/*
 * Drives the archer's sideways steering by pointer, by keys and by direct Steer calls, then reads
 * back the position and the tilt of the model. The constructor runs one frame, so the run has
 * started before any input arrives. Drags are built from the archer's projected screen point, and
 * the press gets a frame of its own before the pointer moves, so the offset between finger and
 * archer is taken first.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;

namespace Quiverline.Game.Tests.Core.Player;

public sealed class SteeringTests : IDisposable
{
    private readonly RunFixture run = new();

    public SteeringTests() => run.Frame();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Projected again on each read, so a test keeps the result in a local when later pointer
    /// positions must relate to the place of the press.
    /// </summary>
    private Vector2 ArcherOnScreen
    {
        get
        {
            Vector3 s = run.Camera.WorldToScreenPoint(run.Player.Transform.Position);
            return new Vector2(s.X, s.Y);
        }
    }

    private void Pointer(Vector2 at, bool held, bool inside = true) => run.Harness.Runtime.Input.SetPointer(at, held, inside);

    private float X => run.Player.Transform.Position.X;

    private float Tilt => Rotation.ToEuler(run.Steering.modelRotate.LocalRotation).Z;

    [Theory]
    [InlineData(5000f, 2.6f)]
    [InlineData(-5000f, -2.6f)]
    [InlineData(1e9f, 2.6f)]
    public void A_drag_keeps_the_finger_offset_and_the_archer_within_its_bounds(float pixels, float x)
    {
        Vector2 start = ArcherOnScreen + new Vector2(40f, -30f);
        Pointer(start, held: true);
        run.Frame();
        // Pressing beside the archer must not pull it to the finger.
        Assert.Equal(0f, X, 3);

        // The pointer is now outside the window but still held, and the drag goes on. One second
        // is ample: at 15 units a second the bound at 2.6 is reached in under 0.2 seconds.
        Pointer(start + new Vector2(pixels, 0f), held: true, inside: false);
        run.Harness.Step(1f);

        Assert.Equal(x, X, 3);
        Assert.Equal(new Vector3(x, 0f, 11f), run.Player.Transform.Position);
    }

    /// <summary>
    /// A frame of 0.1 allows 15 * 0.1 = 1.5 units. A frame of 0.25 would allow 3.75, but the target
    /// is only 3 away, so the archer stops there.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1.5f)]
    [InlineData(0.25f, 3f)]
    public void The_archer_moves_at_most_fifteen_units_a_second_towards_the_target(float frame, float moved)
    {
        run.Steering.Steer(3f - 0.4f, 0f);
        run.Frame();
        float from = X;
        // The bounds are widened so that a target 3 units further on is not clamped and only the
        // speed limits the move.
        run.Steering.minPosX = -10f;
        run.Steering.maxPosX = 10f;

        run.Steering.Steer(from + 3f, 0f);
        run.Frame(frame);

        Assert.Equal(from + moved, X, 3);
    }

    [Fact]
    public void A_drag_while_paused_moves_and_tilts_nothing()
    {
        run.Game.PauseGame();
        Vector2 start = ArcherOnScreen;
        Pointer(start, held: true);
        run.Frame();
        Pointer(start + new Vector2(300f, 0f), held: true);
        run.Harness.Step(0.5f);

        Assert.Equal(0f, X);
        Assert.Equal(0f, Tilt, 3);
    }

    [Fact]
    public void Keys_move_the_same_target_and_tilt_the_model_through_the_joystick_axis()
    {
        var input = run.Harness.Runtime.Input;
        input.SetKey(Key.D, true);
        // Half a second allows 7.5 units, so the archer is at its right bound when the keys
        // change.
        run.Harness.Step(0.5f);

        Assert.Equal(2.6f, X, 3);

        input.SetKey(Key.D, false);
        input.SetKey(Key.LeftArrow, true);
        run.Harness.Step(0.1f);
        Assert.True(X < 2.6f);

        // With no key held, the tilt must be back to zero within a tenth of a second.
        input.SetKey(Key.LeftArrow, false);
        run.Harness.Step(0.1f);
        Assert.Equal(0f, Tilt, 3);
    }

    [Fact]
    public void A_focus_loss_mid_drag_releases_the_pointer_and_the_archer_stays_put()
    {
        Vector2 start = ArcherOnScreen;
        Pointer(start, held: true);
        run.Frame();
        Pointer(start + new Vector2(100f, 0f), held: true);
        run.Frame();
        // Taken after a single frame of dragging, when the archer may still be short of its
        // target, so any drift after the release would show in the exact comparison.
        float before = X;

        run.Harness.Runtime.Input.ReleaseAll();
        run.Harness.Step(0.5f);

        Assert.Equal(before, X);
    }

    [Fact]
    public void A_resize_mid_drag_takes_the_offset_again_so_the_archer_does_not_jump()
    {
        Vector2 start = ArcherOnScreen;
        Pointer(start, held: true);
        run.Frame();

        // The same pixel stands for another place on the resized screen, so an offset kept from
        // before would move the archer although the finger is still.
        run.Harness.Runtime.Application.SetScreenSize(540, 960);
        Pointer(start, held: true);
        run.Harness.Step(0.5f);

        Assert.Equal(0f, X, 3);
    }

    [Fact]
    public void A_stalled_frame_is_cut_and_the_archer_stays_on_the_track()
    {
        run.Steering.Steer(2.6f, 1f);
        // Five seconds at full speed would be 75 units; the archer must stay between its start and
        // the target, with Z unchanged.
        run.Frame(5f);

        Assert.InRange(X, 0f, 2.6f);
        Assert.Equal(11f, run.Player.Transform.Position.Z);
    }
}
