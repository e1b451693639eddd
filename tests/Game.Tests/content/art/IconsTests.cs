/*
 * Runs through the icon look-ups and checks that each gives one shared sprite, listed in
 * Icons.All, whose shapes stay inside the unit box. LookUps pairs a label with a delegate, and the
 * theory calls that delegate twice to compare the two results. Extent works out the box a shape
 * covers from its kind, handing rings to ArcExtent. Further tests cover distinct names and
 * colours, and the exception for an index out of range.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Content.Art;

public class IconsTests
{
    /// <summary>
    /// Delegates are stored and not sprites, so the look-up itself runs inside the test and can be
    /// repeated there. The label only serves to name the icon in a failure message.
    /// </summary>
    public static TheoryData<string, Func<Sprite>> LookUps()
    {
        var data = new TheoryData<string, Func<Sprite>>();
        foreach (ColourFamily f in Enum.GetValues<ColourFamily>())
        {
            for (int s = 0; s < Icons.AwardStarCount; s++)
            {
                // A for loop has one variable for all its rounds, so a lambda capturing it would
                // see its final value. The copy gives each lambda its own number; the foreach
                // variables need no copy, being new in each round.
                int star = s;
                data.Add($"arrow {f} {star}", () => Icons.ArrowAward(f, star));
                data.Add($"sword {f} {star}", () => Icons.SwordAward(f, star));
            }
        }
        foreach (AwardIcon a in Enum.GetValues<AwardIcon>()) data.Add($"award {a}", () => Icons.Award(a));
        foreach (FinalAwardIcon a in Enum.GetValues<FinalAwardIcon>()) data.Add($"final {a}", () => Icons.FinalAward(a));
        // Pet stars count from 1 up to and including the star count, unlike the award stars above,
        // which start at 0.
        for (int star = 1; star <= Icons.PetStarCount; star++)
        {
            int s = star;
            data.Add($"dog {s}", () => Icons.Dog(s));
            data.Add($"dragon {s}", () => Icons.Dragon(s));
        }
        for (int i = 0; i < Icons.BuildEntryCount; i++) { int id = i; data.Add($"build {id}", () => Icons.BuildEntry(id)); }
        for (int i = 0; i < Icons.UpgradeCount; i++) { int id = i; data.Add($"upgrade {id}", () => Icons.Upgrade(id)); }
        for (int i = 0; i < AchievementIds.Count; i++) { int id = i; data.Add($"achievement {id}", () => Icons.Achievement(id)); }
        for (int i = 0; i < Icons.TabCount; i++) { int id = i; data.Add($"tab {id}", () => Icons.Tab(id)); }
        foreach (ButtonIcon b in Enum.GetValues<ButtonIcon>()) data.Add($"button {b}", () => Icons.Button(b));
        data.Add("gold", () => Icons.Gold);
        data.Add("diamond", () => Icons.Diamond);
        data.Add("star filled", () => Icons.StarFilled);
        data.Add("star empty", () => Icons.StarEmpty);
        data.Add("hand", () => Icons.TutorialHand);
        return data;
    }

    [Theory]
    [MemberData(nameof(LookUps))]
    public void Every_look_up_gives_one_shared_sprite_drawn_inside_its_unit_box(string what, Func<Sprite> lookUp)
    {
        Sprite sprite = lookUp();
        // The second call must return the very same object, so looking an icon up again does not
        // make a new sprite.
        Assert.Same(sprite, lookUp());
        Assert.Contains(sprite, Icons.All);
        Assert.NotEmpty(sprite.Shapes);
        foreach (IconShape shape in sprite.Shapes)
        {
            (Vector2 min, Vector2 max) = Extent(shape);
            // The margin of 0.0001 on each side absorbs float rounding for shapes that touch the
            // edge of the box.
            Assert.True(min.X >= -1e-4f && min.Y >= -1e-4f && max.X <= 1.0001f && max.Y <= 1.0001f,
                $"{what}: a {shape.Kind} reaches {min}..{max}.");
        }
    }

    [Fact]
    public void Icons_are_distinct_pictures_with_distinct_names()
    {
        Assert.Equal(Icons.All.Count, Icons.All.Select(s => s.Name).Distinct().Count());
        Assert.NotSame(Icons.ArrowAward(ColourFamily.Blue, 0), Icons.ArrowAward(ColourFamily.Red, 0));
        // Both icons are swords with the same star index, so a difference in their colour sets
        // comes from the family.
        Assert.NotEqual(Colours(Icons.SwordAward(ColourFamily.Blue, 2)), Colours(Icons.SwordAward(ColourFamily.Violet, 2)));
    }

    /// <summary>
    /// Values past either end of a range. The first valid index differs: pets start at 1, so Dog
    /// refuses 0, while the awards start at 0 and refuse -1.
    /// </summary>
    public static TheoryData<Action> OutOfRange() => new()
    {
        () => Icons.ArrowAward(ColourFamily.Blue, 5),
        () => Icons.SwordAward(ColourFamily.Red, -1),
        () => Icons.Dog(0),
        () => Icons.Dragon(6),
        () => Icons.Upgrade(13),
        () => Icons.Achievement(-1),
        () => Icons.Achievement(33),
        () => Icons.Tab(5),
        () => Icons.BuildEntry(24),
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Look_ups_out_of_range_throw(Action lookUp) => Assert.Throws<ArgumentOutOfRangeException>(lookUp);

    // An arc only covers part of its circle: walk its outer edge (0 degrees is up, clockwise, y down).
    private static (Vector2 Min, Vector2 Max) ArcExtent(IconShape s)
    {
        // The limits start at the opposite extremes, so the first point replaces both.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        // More than a full turn would only walk the same circle again.
        float sweep = Math.Min(s.SweepDegrees, 360f);
        // 73 points including both ends; a full ring is sampled every 5 degrees, so the top,
        // right, bottom and left are hit exactly when it starts at 0.
        for (int i = 0; i <= 72; i++)
        {
            float a = (s.StartDegrees + sweep * i / 72f) * MathF.PI / 180f;
            // At 0 degrees the offset is (0, -1), which is up because y grows downwards; at 90
            // degrees it is (1, 0), to the right. B.X is the outer radius.
            Vector2 p = s.A + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * s.B.X;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// A set ignores the order of the shapes and repeated colours, so two icons differ here only if
    /// one has a colour that the other lacks.
    /// </summary>
    private static HashSet<Quiverline.Engine.Color> Colours(Sprite s) => s.Shapes.Select(x => x.Color).ToHashSet();

    private static (Vector2 Min, Vector2 Max) Extent(IconShape s)
    {
        switch (s.Kind)
        {
            // A rectangle keeps two opposite corners, A the smaller and B the larger, so they
            // already are its extent.
            case IconShapeKind.Rect:
                return (s.A, s.B);
            // An ellipse keeps its centre in A and its radii in B: centre 0.5 with radius 0.2
            // covers 0.3 to 0.7.
            case IconShapeKind.Ellipse:
                return (s.A - s.B, s.A + s.B);
            case IconShapeKind.Ring:
                return ArcExtent(s);
            default:
                // A line is stroked half its thickness to each side of its points, so one 0.1
                // thick running along x = 0.02 reaches -0.03 and fails. The other kinds end at
                // their points and get no padding.
                float pad = s.Kind == IconShapeKind.Polyline ? s.Thickness * 0.5f : 0f;
                Vector2 min = new(float.MaxValue), max = new(float.MinValue);
                foreach (Vector2 p in s.Points!)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                return (min - new Vector2(pad), max + new Vector2(pad));
        }
    }
}
