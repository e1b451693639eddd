/*
 * Pins down the part names and starting visibility that other code relies on when it reaches into
 * a built model. Build makes a model in a new Harness and hands its root out; parts are then
 * looked up through RestPose, or listed from a group's direct children with Shown and Children.
 * The remaining tests cover which bow or enemy variant is shown, and the refusal of arguments out
 * of range.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Content.Art;

/// <summary>The parts rigs and scene builders will reach by name.</summary>
public class ModelPartsTests
{
    /// <summary>
    /// The keys are catalogue names and must match them exactly. Numbered parts are sampled, not
    /// listed in full: Spark0 and Spark5 stand for the sparks between them as well.
    /// </summary>
    public static TheoryData<string, string[]> PartsByModel() => new()
    {
        { "Archer", ["Hips", "Torso", "Head", "ArmL", "ArmR", "HandL", "HandR", "LegL", "LegR", "Bows", "String"] },
        { "Riding sword", ["Board", "Trail"] },
        { "Sword 0 plain", ["BladePivot", "Mesh0", "Mesh4"] },
        { "Goblin", ["Head", "ArmR", "Weapon", "HpAnchor"] },
        { "Skeleton", ["Weapon", "Shield", "HpAnchor"] },
        { "Boss SwordKnight", ["WeaponL", "WeaponR", "Muzzle", "Cape", "HpAnchor"] },
        { "Boss DragonBoss", ["Head", "Jaw", "Mouth", "WingL", "WingR", "Tail", "HpAnchor"] },
        { "Boss BossE1", ["Dragon", "SwordFigure", "Sword", "SwordTip", "HpAnchor"] },
        { "Dog 3", ["Body", "Head", "Jaw", "EarL", "EarR", "Tail", "LegFL", "LegFR", "LegBL", "LegBR"] },
        { "Dragon 5", ["Head", "Jaw", "Mouth", "WingL", "WingR", "Tail"] },
        { "Fireball", ["Spin", "Trail"] },
        { "FinalBoss chest", ["Base", "Lid", "LabelAnchor"] },
        { "Booster gate", ["Frame", "Panel", "LabelAnchor"] },
        { "Section Dungeon", ["Ground", "Edges", "Decorations", "Flame"] },
        { "Hit effect", ["Flash", "Ring", "Spark0", "Spark5"] },
        { "Level-up effect", ["Ring", "Beam", "Arrow2", "Star4"] },
        { "Shield effect", ["Bubble", "Rim"] },
    };

    [Theory]
    [MemberData(nameof(PartsByModel))]
    public void Moving_parts_and_anchors_are_named_children(string model, string[] parts)
    {
        // Single throws when the catalogue has no model of this name, so renaming an entry fails
        // here before any part is checked.
        GameObject root = Build(() => ModelCatalog.All.Single(e => e.Name == model).Build(null));
        RestPose rest = root.GetComponent<RestPose>()!;
        // RestPose finds a part by name at any depth, so a part may move to another parent without
        // breaking this test, but may not be renamed.
        foreach (string part in parts) Assert.True(rest.TryGet(part, out _), $"{model} lacks \"{part}\".");
    }

    [Fact]
    public void Archer_starts_with_the_plain_bow_and_every_equipment_piece_hidden()
    {
        GameObject archer = Build(() => ArcherModel.Build(null));
        Transform bows = ArcherModel.Bows(archer);
        // A bow for each level is built up front; changing bows is then a matter of which child is
        // active.
        Assert.Equal(BowModels.LevelCount, bows.ChildCount);
        Assert.Equal(["Bow0"], Shown(bows));
        RestPose rest = archer.GetComponent<RestPose>()!;
        foreach (string piece in ArcherModel.EquipmentParts)
        {
            // A hidden piece must still be in the rest pose, or it could not be found by name when
            // it is time to show it.
            Assert.True(rest.TryGet(piece, out PartPose pose), piece);
            Assert.False(pose.Part.GameObject.ActiveSelf, piece);
        }
    }

    /// <summary>
    /// Level 7 falls back to Bow5, the last one. ShowBow is lenient here, while BowModels.Build
    /// refuses level 6 in the test of bad arguments below.
    /// </summary>
    [Theory]
    [InlineData(3, "Bow3")]
    [InlineData(5, "Bow5")]
    [InlineData(7, "Bow5")]
    public void ShowBow_shows_one_bow_and_the_last_past_the_end(int level, string shown)
    {
        GameObject archer = Build(() => ArcherModel.Build(null));
        ArcherModel.ShowBow(archer, level);
        Assert.Equal([shown], Shown(ArcherModel.Bows(archer)));
    }

    [Fact]
    public void Enemy_variants_group_holds_every_variant_with_one_shown()
    {
        GameObject group = Build(() => EnemyModels.BuildVariants(null));
        // The order counts as well as the names, since the two sequences are compared item by
        // item.
        Assert.Equal(EnemyModels.Variants, Children(group.Transform));
        Assert.Single(Shown(group.Transform));
    }

    /// <summary>
    /// Each call has one argument outside its range, on either side: the pets refuse 0 as well as
    /// 6, and the enums are cast from numbers they do not define.
    /// </summary>
    public static TheoryData<Action> BadArguments() => new()
    {
        () => BowModels.Build(null, 6),
        () => ArrowModels.Build(null, -1),
        () => EnemyModels.Build(null, 3),
        () => BossModels.Build(null, (BossType)5),
        () => DogModels.Build(null, 0),
        () => DragonModels.Build(null, 6),
        () => ProjectileModels.BossBullet(null, 3),
        () => SectionLooks.Build(null, 4),
        () => Decorations.Build(null, (DecorationKind)99),
        () => ChestModels.Build(null, (ChestKind)4),
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Out_of_range_levels_stars_and_kinds_are_refused_by_name(Action build)
    {
        // These delegates run outside Harness.Build, so a runtime is made current for them first.
        new Harness().Runtime.MakeCurrent();
        var error = Assert.Throws<ArgumentOutOfRangeException>(build);
        // The exception must name the argument at fault, so that a wrong level can be told from a
        // wrong kind.
        Assert.False(string.IsNullOrEmpty(error.ParamName));
    }

    /// <summary>
    /// The root is carried out of the callback through a captured variable, so it can be inspected
    /// once the build is done.
    /// </summary>
    private static GameObject Build(Func<GameObject> build)
    {
        GameObject root = null!;
        new Harness().Build(() => root = build());
        return root;
    }

    /// <summary>
    /// Looks at direct children only and at their own flags, so the answer does not depend on
    /// whether the group itself is active. Names come in child order.
    /// </summary>
    private static List<string> Shown(Transform group) =>
        Enumerable.Range(0, group.ChildCount).Select(group.GetChild).Where(t => t.GameObject.ActiveSelf).Select(t => t.Name).ToList();

    private static List<string> Children(Transform group) =>
        Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).Name).ToList();
}
