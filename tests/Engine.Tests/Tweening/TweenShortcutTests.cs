/*
 * Checks the ready-made tweens for transforms and rectangles (punch, shake, jump, path, rotation,
 * layout values), and the general ones driven by a getter and setter or by an accessor. Each test
 * runs on a TweenFixture of its own, starts a tween, moves simulated time on and reads the
 * animated value back. Linear ease is set wherever a value part-way is predicted, so that half the
 * time means half the way. Positions at the end are compared exactly, rotations that were computed
 * by a small angle.
 */
using System.Numerics;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.Tweening;

public class TweenShortcutTests
{
    /// <summary>
    /// Differs from zero on each axis, so coming back to the start cannot be confused with being
    /// reset to the origin.
    /// </summary>
    private static readonly Vector3 Start = new(1f, 2f, 3f);

    public static TheoryData<string> Oscillations() => new()
    {
        "punch position", "punch scale", "punch rotation", "shake position", "shake rotation", "shake scale",
    };

    /// <summary>
    /// The last arm serves "shake scale", and would also take a misspelt name, so a new kind needs
    /// an arm here as well as an entry in Oscillations.
    /// </summary>
    private static Tween StartOscillation(Transform t, string kind) => kind switch
    {
        "punch position" => t.PunchPosition(new Vector3(0f, 2f, 0f), 1f, vibrato: 7, elasticity: 0.5f),
        "punch scale" => t.PunchScale(new Vector3(0.5f), 1f),
        "punch rotation" => t.PunchRotation(new Vector3(0f, 0f, 30f), 1f),
        "shake position" => t.ShakePosition(1f, 2f),
        "shake rotation" => t.ShakeRotation(1f, new Vector3(0f, 0f, 45f), fadeOut: false),
        _ => t.ShakeScale(1f, 0.5f, randomness: 180f),
    };

    [Theory]
    [MemberData(nameof(Oscillations))]
    public void Punch_and_shake_move_the_target_and_end_exactly_at_the_start(string kind)
    {
        var f = new TweenFixture();
        f.Transform.LocalPosition = Start;
        f.Transform.LocalScale = new Vector3(2f);
        f.Transform.LocalRotation = Rotation.Euler(10f, 20f, 30f);
        Quaternion startRotation = f.Transform.LocalRotation;
        StartOscillation(f.Transform, kind).SetEase(Ease.Linear);

        bool moved = false;
        // Seven frames of 1/8 s make 0.875 s, so all samples fall inside the 1 s tween; the step
        // after the loop then carries it past its end.
        for (int i = 0; i < 7; i++)
        {
            f.Step(TweenFixture.Frame);
            // Looks at all three properties, so one check serves each kind, and the flag stays set
            // once any frame shows a change.
            moved |= f.Transform.LocalPosition != Start || f.Transform.LocalScale != new Vector3(2f) || f.Transform.LocalRotation != startRotation;
        }
        f.Step(1f);

        Assert.True(moved);
        // No tolerance here: the end has to restore the very start value, without leftover
        // rounding from the swings. The two properties the tween does not drive must be untouched
        // as well.
        Assert.Equal(Start, f.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), f.Transform.LocalScale);
        Assert.Equal(startRotation, f.Transform.LocalRotation);
    }

    [Fact]
    public void Shakes_repeat_exactly_for_the_same_seed_and_stay_within_their_strength()
    {
        // Each run builds a new fixture and passes no seed, so equal results mean the default seed
        // does not depend on earlier tweens.
        float[] Run()
        {
            var f = new TweenFixture();
            f.Transform.ShakePosition(1f, new Vector3(1f, 2f, 0f), vibrato: 12);
            var xs = new float[8];
            for (int i = 0; i < xs.Length; i++)
            {
                f.Step(TweenFixture.Frame);
                Vector3 p = f.Transform.LocalPosition;
                // The strength is a limit per axis: X within 1, Y within 2, and Z, whose strength
                // is 0, exactly 0.
                Assert.True(MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 2f && p.Z == 0f, $"offset {p} beyond the strength");
                xs[i] = p.X + p.Y;
            }
            return xs;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_punch_with_no_elasticity_never_swings_past_the_start()
    {
        var f = new TweenFixture();
        // 64 frames of 1/64 s cover the 1 s punch exactly, finely enough to catch a short swing
        // below zero.
        f.Harness.FrameTime = 1f / 64f;
        f.Transform.PunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 5, elasticity: 0f).SetEase(Ease.Linear);
        // Both start at 0, the object's X before the punch, so min still being 0 at the end proves
        // that no frame went below it.
        float min = 0f, max = 0f;
        for (int i = 0; i < 64; i++)
        {
            f.Harness.Frame();
            min = MathF.Min(min, f.Transform.LocalPosition.X);
            max = MathF.Max(max, f.Transform.LocalPosition.X);
        }
        Assert.Equal(0f, min);
        // Guards against a punch that hardly moves, which would pass the check on min just as
        // well.
        Assert.True(max > 0.8f);
    }

    [Fact]
    public void A_jump_hops_the_given_times_and_lands_on_the_end()
    {
        var f = new TweenFixture();
        f.Harness.FrameTime = 1f / 64f;
        // Two jumps in 1 s give hops of 0.5 s each, with their tops at 0.25 s and 0.75 s.
        f.Transform.Jump(new Vector3(4f, 0f, 0f), power: 2f, jumps: 2, duration: 1f).SetEase(Ease.Linear);
        var heights = new List<float>();
        for (int i = 0; i < 64; i++)
        {
            f.Harness.Frame();
            // Entry i holds the height after i + 1 frames, so heights[15] is at 16/64 = 0.25 s and
            // heights[31] at 32/64 = 0.5 s.
            heights.Add(f.Transform.Position.Y);
        }
        Assert.Equal(2f, heights[15], 3);                // top of the first hop, a quarter of the way
        Assert.Equal(0f, heights[31], 3);                // touching down halfway
        Assert.Equal(new Vector3(4f, 0f, 0f), f.Transform.Position);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_passes_its_points_and_ends_on_the_last(PathType type)
    {
        var f = new TweenFixture();
        f.Harness.FrameTime = 1f / 128f;
        // From the origin the straight path has three legs of 4 units, 12 in all. At 128 frames
        // that is about 0.09 units a frame, so some frame comes well within the 0.15 allowed
        // around the corner at (4, 4, 0).
        var points = new[] { new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 0f), new Vector3(4f, 0f, 0f) };
        f.Transform.TweenPath(points, 1f, type).SetEase(Ease.Linear);
        // Starts at the largest float so that the first frame's distance replaces it.
        float nearest = float.MaxValue;
        for (int i = 0; i < 128; i++)
        {
            f.Harness.Frame();
            nearest = MathF.Min(nearest, Vector3.Distance(f.Transform.Position, points[1]));
        }
        Assert.True(nearest < 0.15f, $"closest pass to the middle point was {nearest}");
        Assert.Equal(points[2], f.Transform.Position);
    }

    [Fact]
    public void A_linear_path_moves_at_constant_speed()
    {
        var f = new TweenFixture();
        // The legs are 1 and 3 units long, 4 in all, so half the time covers 2 units: the whole
        // first leg and 1 unit up the second, giving (1, 1, 0). Sharing the time equally between
        // the legs would give (1, 0, 0) instead.
        f.Transform.TweenPath(new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 3f, 0f) }, 1f).SetEase(Ease.Linear);
        f.Step(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), f.Transform.Position);
    }

    /// <summary>
    /// The halfway angle is what tells the modes apart: 270 and -90 degrees are the same
    /// orientation, so the end check holds whichever way round the object went. With a start yaw of
    /// 0, adding 270 and turning to 270 also agree.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 0f, -45f)]          // 270 the short way is a quarter turn back
    [InlineData(RotateMode.FastBeyond360, 0f, 135f)] // half of 270, literally
    [InlineData(RotateMode.WorldAxisAdd, 0f, 135f)]
    [InlineData(RotateMode.LocalAxisAdd, 0f, 135f)]
    public void Rotation_modes_turn_the_way_they_say(RotateMode mode, float startYaw, float expectedYawHalfway)
    {
        var f = new TweenFixture();
        f.Transform.LocalRotation = Rotation.Euler(0f, startYaw, 0f);
        f.Transform.TweenRotation(new Vector3(0f, 270f, 0f), 1f, mode).SetEase(Ease.Linear);
        f.Step(0.5f);
        Assert.True(Rotation.Angle(Rotation.Euler(0f, expectedYawHalfway, 0f), f.Transform.WorldRotation) < 0.01f);
        f.Step(1f);
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 270f, 0f), f.Transform.WorldRotation) < 0.01f);
    }

    [Fact]
    public void Local_axis_rotation_turns_about_the_objects_own_axes()
    {
        var f = new TweenFixture();
        f.Transform.LocalRotation = Rotation.Euler(0f, 90f, 0f);
        f.Transform.TweenLocalRotation(new Vector3(90f, 0f, 0f), 1f, RotateMode.LocalAxisAdd);
        f.Step(1f);
        // With the added turn on the right of the product it is applied first, in the object's own
        // frame, so the pitch is about the object's X axis after its 90 degree yaw. The reverse
        // order would turn about the parent's X axis.
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 90f, 0f) * Rotation.Euler(90f, 0f, 0f), f.Transform.LocalRotation) < 0.01f);
    }

    /// <summary>
    /// Six tweens run on one rectangle at the same time, so this also checks that they do not
    /// overwrite each other: the anchored position must arrive at (5, 30) although anchors and
    /// pivot are moving too.
    /// </summary>
    [Fact]
    public void Rectangle_shortcuts_reach_their_ends()
    {
        var f = new TweenFixture();
        RectTransform r = GameObject.CreateUI("Panel").RectTransform;
        r.AnchoredPosition = new Vector2(5f, 5f);
        r.TweenAnchoredPositionY(30f, 0.5f);
        r.TweenSizeDelta(new Vector2(200f, 50f), 0.5f);
        r.TweenAnchorMin(new Vector2(1f, 0.5f), 0.5f);
        r.TweenAnchorMax(new Vector2(1f, 0.5f), 0.5f);
        r.TweenPivot(new Vector2(1f, 0.5f), 0.5f);
        r.TweenLocalScale(1.2f, 0.5f);
        f.Step(0.5f);

        Assert.Equal(new Vector2(5f, 30f), r.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 50f), r.SizeDelta);
        Assert.Equal(new Vector2(1f, 0.5f), r.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.5f), r.AnchorMax);
        Assert.Equal(new Vector2(1f, 0.5f), r.Pivot);
        Assert.Equal(new Vector3(1.2f), r.LocalScale);
    }

    [Fact]
    public void Rectangle_punch_shake_and_jump_stay_in_the_canvas_plane_and_end_in_place()
    {
        var f = new TweenFixture();
        RectTransform r = GameObject.CreateUI("Icon").RectTransform;
        r.AnchoredPosition = new Vector2(10f, 20f);
        // The two effects run one after the other on the same rectangle, so the punch starts from
        // the place the shake had to restore.
        foreach (Func<Tween> start in new Func<Tween>[] { () => r.ShakeAnchoredPosition(0.5f, 40f), () => r.PunchAnchoredPosition(new Vector2(0f, 30f), 0.5f) })
        {
            start();
            // Halfway through the 0.5 s effect; the next step takes it 0.25 s past the end.
            f.Step(0.25f);
            Assert.NotEqual(new Vector2(10f, 20f), r.AnchoredPosition);
            f.Step(0.5f);
            Assert.Equal(new Vector2(10f, 20f), r.AnchoredPosition);
        }

        // Jumping to the place it already has leaves just the hop to see: a single jump of 0.5 s
        // is at its top after 0.25 s, at 20 + 50 = 70.
        r.JumpAnchored(r.AnchoredPosition, 50f, 1, 0.5f).SetEase(Ease.Linear);
        f.Step(0.25f);
        Assert.Equal(new Vector2(10f, 70f), r.AnchoredPosition);
    }

    [Fact]
    public void Generic_tweens_drive_any_value_through_getter_and_setter()
    {
        // The animated values are plain locals captured by the lambdas, so no engine object is
        // involved in holding them.
        var f = new TweenFixture();
        float volume = 1f;
        Color tint = Color.White;
        Quaternion turn = Quaternion.Identity;
        Tweens.To(() => volume, v => volume = v, 0f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => tint, c => tint = c, Color.Clear, 1f).SetEase(Ease.Linear);
        // A quarter turn about Z, expected at 45 degrees when half the time has gone.
        Tweens.To(() => turn, q => turn = q, Rotation.Euler(0f, 0f, 90f), 1f).SetEase(Ease.Linear);
        f.Step(0.5f);

        Assert.Equal(0.5f, volume, 4);
        Assert.Equal(0.5f, tint.A, 4);
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 0f, 45f), turn) < 0.01f);
    }

    [Fact]
    public void A_gradient_tween_passes_through_its_keys()
    {
        var f = new TweenFixture();
        var swatch = new Swatch();
        // The middle key sits at 0.5, so under linear ease the colour after 0.5 s is the key
        // itself, with nothing blended in.
        var gradient = new ColorGradient(new GradientKey(0f, Color.Red), new GradientKey(0.5f, Color.Green), new GradientKey(1f, Color.Blue));
        f.Runtime.Tweens.ToGradient(swatch, SwatchColor.Instance, gradient, 1f).SetEase(Ease.Linear);
        f.Step(0.5f);
        Assert.Equal(Color.Green, swatch.Color);
        f.Step(0.5f);
        Assert.Equal(Color.Blue, swatch.Color);
    }

    /// <summary>
    /// Must be a class: the accessor's Set gets it as an argument, and with a struct it would
    /// change a copy that the test does not see.
    /// </summary>
    private sealed class Swatch
    {
        public Color Color = Color.White;
    }

    /// <summary>
    /// Get and Set have to be exact opposites over the Vector4 form, since the tween sees the
    /// colour in that form alone. The accessor keeps no state and is handed its target on each
    /// call, so one instance can serve any number of swatches.
    /// </summary>
    private sealed class SwatchColor : TweenAccessor<Swatch>
    {
        public static readonly SwatchColor Instance = new();
        public override Vector4 Get(Swatch s) => TweenValues.Pack(s.Color);
        public override void Set(Swatch s, Vector4 v) => s.Color = TweenValues.ToColor(v);
    }
}
