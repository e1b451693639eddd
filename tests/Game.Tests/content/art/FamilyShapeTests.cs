/*
 * Checks that blue, violet and red weapons can be told apart by shape, both in built models and in
 * drawn icons. Models are reduced to a text of primitive counts, icons to the kind and point count
 * of their last two shapes, and the texts are then compared. Other tests go through the main and
 * home scenes to see that the right marks and icons reach the screen. Palette.UseFriendlyColours
 * changes state that outlives a test, so the tests that switch the palette end by setting it back
 * to false.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.Content.Art;

/// <summary>The three families differ by shape as well as colour, in the models and the icons (which follow the shared palette, so these run alone).</summary>
[Collection(nameof(Scenes.ColourBlindRunTests))]
public sealed class FamilyShapeTests
{
    /// <summary>
    /// The badge test indexes this list and its badge array together, so badges[f] belongs to
    /// Families[f].
    /// </summary>
    private static readonly ColourFamily[] Families = [ColourFamily.Blue, ColourFamily.Violet, ColourFamily.Red];

    // What a model is made of, colour aside: how many of each primitive its shown parts draw.
    private static string Outline(GameObject model)
    {
        // Hidden parts are filtered out below, because a part that is built but not shown does not
        // help a player tell families apart.
        var renderers = new List<ShapeRenderer>();
        model.GetComponentsInChildren(renderers);
        // Sorting by shape makes the text independent of the order in which parts were added.
        // Sizes and positions are left out, so two models differ here only if they use other
        // primitives or another number of them.
        return string.Join(",", renderers.Where(r => r.GameObject.ActiveInHierarchy).GroupBy(r => r.Shape).OrderBy(g => g.Key).Select(g => $"{g.Key}{g.Count()}"));
    }

    /// <summary>
    /// Each call builds in a harness of its own, so the models being compared never share a scene.
    /// The outline is taken inside the build callback and only its text is carried out.
    /// </summary>
    private static string OutlineOf(Func<GameObject> build)
    {
        string outline = "";
        new Harness().Build(() => outline = Outline(build()));
        return outline;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_three_families_arrows_bows_and_swords_of_a_level_differ_in_shape(int level)
    {
        // Three distinct texts out of three families means that no two of them match.
        Assert.Equal(3, Families.Select(f => OutlineOf(() => ArrowModels.Build(null, level, f))).Distinct().Count());
        Assert.Equal(3, Families.Select(f => OutlineOf(() => BowModels.Build(null, level, f))).Distinct().Count());
        // Swords can have fewer meshes than there are levels, so a level past the end uses the
        // last mesh; with five meshes, level 5 would give mesh 4.
        int mesh = Math.Min(level, FlyingSwordModels.MeshLevelCount - 1);
        Assert.Equal(3, Families.Select(f => OutlineOf(() => FlyingSwordModels.Build(null, mesh, f))).Distinct().Count());
        // A sword awarded another family changes its shape with its colour.
        string recoloured = OutlineOf(() =>
        {
            // Built blue and then relooked as red, the sword must match one built red from the
            // start. A blue part left showing, or a red one left hidden, would change the counts.
            GameObject sword = FlyingSwordModels.Build(null, mesh, ColourFamily.Blue);
            FlyingSwordModels.SetLook(sword, mesh, ColourFamily.Red);
            return sword;
        });
        Assert.Equal(OutlineOf(() => FlyingSwordModels.Build(null, mesh, ColourFamily.Red)), recoloured);
    }

    /// <summary>
    /// The weapon type says purple where the model's mark says violet, so the expected names are
    /// spelled out instead of being derived from the enum.
    /// </summary>
    [Theory]
    [InlineData(ArrowType.ArrowBlue, "MarkBlue")]
    [InlineData(ArrowType.ArrowPurple, "MarkViolet")]
    [InlineData(ArrowType.ArrowRed, "MarkRed")]
    public void The_archer_s_bow_in_a_run_shows_the_shape_of_the_family_it_takes(ArrowType family, string shown)
    {
        using var env = new TestEnvironment();
        var run = new Scenes.MainSceneRun();
        run.Harness.Frame();
        ArcherAttack attack = run.Player.GetComponentInChildren<ArcherAttack>()!;

        attack.SwithBow(3, family);

        Transform marks = attack.currentBow!.familyMarks!;
        // Comparing the whole list of active marks fails both when the right one is missing and
        // when a second one is left on. ActiveSelf reads each mark's own flag, whatever its
        // parents are set to.
        Assert.Equal([shown], Enumerable.Range(0, marks.ChildCount).Select(marks.GetChild).Where(t => t.GameObject.ActiveSelf).Select(t => t.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_home_screen_s_records_show_the_family_icons_in_the_palette_in_force(bool friendly)
    {
        using var env = new TestEnvironment();
        var run = new UI.Home.HomeSceneRun(d =>
        {
            // The choice is stored as a player setting and not passed to the palette directly, so
            // the test also covers the way from the setting to the icons.
            Engine.Runtime.Current.Preferences.SetInt(Game.Data.PlayerSettings.ColourBlind.Key, friendly ? 1 : 0);
            // The leaderboard needs a record, or there would be no row to find below.
            d.GameData.PlayerData.RecordList.Add(new TarnCore.Game.Model.Record { Score = 100, Time = "01/01/2027" });
        });
        run.Harness.Step(0.2f);
        run.Select(Game.UI.Home.ETabSelectType.LEADERBOARD);
        run.Harness.Step(0.5f);
        RecordUIElement row = GameObject.Find("Record")!.GetComponent<RecordUIElement>()!;

        // One comparison serves both cases: with friendly true the suffix must be there, with
        // false it must be absent.
        Assert.All(row.arrowIcon.Concat(row.swordIcon), icon => Assert.Equal(friendly, icon.Name.EndsWith("/Friendly", StringComparison.Ordinal)));
        // The setting has switched the shared palette, which would otherwise stay switched for the
        // next test.
        Palette.UseFriendlyColours(false);
    }

    [Fact]
    public void The_achievements_tab_shows_the_family_bows_in_the_palette_in_force_even_after_a_change_in_the_settings()
    {
        using var env = new TestEnvironment();
        var run = new UI.Home.HomeSceneRun();
        run.Harness.Step(0.2f);
        run.Select(Game.UI.Home.ETabSelectType.ACHIVEMENT);
        run.Harness.Step(0.5f);
        Game.UI.Home.UIAchievementTab tab = GameObject.FindObjectOfType<Game.UI.Home.UIAchievementTab>()!;
        // A local function and not a stored array, so each call reads the sprites that the items
        // hold at that moment, before and after the palette change.
        string[] FamilyIcons() => tab._achievementItemList
            .Where(i => Families.Any(f => BowAchievement(f) == i._dataElement!.ID)).Select(i => i._icon.Sprite!.Name).ToArray();
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(3, FamilyIcons().Length);
        Assert.All(FamilyIcons(), name => Assert.DoesNotContain("/Friendly", name));

        // The palette changes while another tab is open. Coming back must refresh the icons of the
        // same tab object, which is not looked up again.
        run.Select(Game.UI.Home.ETabSelectType.HOME);
        run.Harness.Step(0.5f);
        Palette.UseFriendlyColours(true);
        run.Select(Game.UI.Home.ETabSelectType.ACHIVEMENT);
        run.Harness.Step(0.5f);
        Assert.All(FamilyIcons(), name => Assert.EndsWith("/Friendly", name));
        Palette.UseFriendlyColours(false);
    }

    [Fact]
    public void Every_weapon_icon_of_a_family_carries_its_badge_and_the_badges_differ()
    {
        // The badge is drawn last: its outline and its fill close each icon's shape list.
        string Badge(Sprite s) => string.Join(",", s.Shapes.TakeLast(2).Select(x => $"{x.Kind}{x.Points?.Length}"));
        // Look-ups follow the palette in force, so the whole comparison is repeated under each
        // one, with reference badges taken afresh.
        foreach (bool friendly in new[] { false, true })
        {
            Palette.UseFriendlyColours(friendly);
            // The arrow icon with star index 0 is the reference for its family; the other stars,
            // the swords and the medals are held against it.
            string[] badges = Families.Select(f => Badge(Icons.ArrowAward(f, 0))).ToArray();
            Assert.Equal(3, badges.Distinct().Count());
            for (int star = 0; star < Icons.AwardStarCount; star++)
            {
                for (int f = 0; f < Families.Length; f++)
                {
                    Assert.Equal(badges[f], Badge(Icons.ArrowAward(Families[f], star)));
                    Assert.Equal(badges[f], Badge(Icons.SwordAward(Families[f], star)));
                }
            }
            // The medals of a family's bow too.
            for (int f = 0; f < Families.Length; f++) Assert.Equal(badges[f], Badge(Icons.Achievement(BowAchievement(Families[f]))));
        }
        Palette.UseFriendlyColours(false);
    }

    [Fact]
    public void The_badges_stay_apart_at_the_size_of_a_records_build_cell()
    {
        // A build cell's icon is about 21 px at 540 x 960; the badge's white fill is the icon's last shape.
        const float cell = 21f;
        (float Width, float Height) Fill(ColourFamily family)
        {
            // The first shape from the end is the fill alone, without the outline drawn before it.
            IconShape fill = Icons.ArrowAward(family, 0).Shapes[^1];
            // An ellipse keeps its radii in B as fractions of the icon's box, so a radius of 0.2
            // gives 2 x 0.2 x 21 = 8.4 px.
            if (fill.Kind == IconShapeKind.Ellipse) return (2f * fill.B.X * cell, 2f * fill.B.Y * cell);
            Vector2[] points = fill.Points!;
            // Other shapes are measured by the box around their points: x from 0.3 to 0.7 is 0.4 x
            // 21 = 8.4 px wide.
            return ((points.Max(q => q.X) - points.Min(q => q.X)) * cell, (points.Max(q => q.Y) - points.Min(q => q.Y)) * cell);
        }

        foreach (ColourFamily family in Families)
        {
            (float width, float height) = Fill(family);
            // Only the longer side has to reach 7 px, a third of the cell, which leaves room for a
            // narrow diamond.
            Assert.True(MathF.Max(width, height) >= 7f, $"{family}'s badge is {width:0.0} x {height:0.0} px");
        }
        // A diamond as wide as tall blurs into the circle at this size; a tall, narrow one stays apart.
        (float w, float h) = Fill(ColourFamily.Violet);
        // A diamond 5 px wide must be at least 7 px tall.
        Assert.True(h >= 1.4f * w, $"the diamond is {w:0.0} x {h:0.0} px");
        // The blue fill must be as wide as it is tall, to three decimals, which keeps it apart
        // from the tall diamond.
        Assert.Equal(Fill(ColourFamily.Blue).Width, Fill(ColourFamily.Blue).Height, 3);
    }

    /// <summary>
    /// Red is the default arm, so a family added later would get the red bow's achievement until it
    /// has an arm of its own.
    /// </summary>
    private static int BowAchievement(ColourFamily family) => family switch
    {
        ColourFamily.Blue => Game.Data.Ids.AchievementIds.BlueBowArrows,
        ColourFamily.Violet => Game.Data.Ids.AchievementIds.PurpleBowArrows,
        _ => Game.Data.Ids.AchievementIds.RedBowArrows,
    };
}
