/*
 * Builds the records tab: a scrolling list with a fixed set of rows made up front, a title and a
 * note for an empty list. Build calls Row once for each of SOGameData.MaxRecords and gives the
 * rows, the game data and the note to UIRecord. Row lays out one run's texts, damage bar and build
 * strip through Localized and BuildView, then stores the changing parts in a RecordUIElement. No
 * run data is read here, so rows start with empty or unfilled values. Several arrays are matched
 * by index, so their order matters as much as their contents.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Data;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Run;
using TarnCore.Game.Model;

namespace Quiverline.Game.Scenes;

/// <summary>The records tab: a row per stored run, best first, each with its damage bar and build.</summary>
public static class HomeSceneRecords
{
    /// <summary>
    /// Parts are placed by fixed offsets from the top or the bottom. The damage bar ends 260 below
    /// the top and the build strip starts at 330 - 62 = 268, so a lower row would make them
    /// overlap.
    /// </summary>
    public const float RowHeight = 330f;
    /// <summary>
    /// Used for the bar panel and also passed to the row's component, so segment widths are worked
    /// out against the real width.
    /// </summary>
    private const float BarWidth = 900f;
    private const float BuildCell = 52f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Colours of the damage sources in the bar and their labels: arrow, sword, dog, dragon.</summary>
    public static readonly Color[] SourceColours =
    [
        new(0.35f, 0.65f, 1f), new(0.75f, 0.75f, 0.85f), new(0.85f, 0.6f, 0.3f), new(0.45f, 0.85f, 0.4f),
    ];

    /// <summary>The build lines a row shows, by their stored position.</summary>
    private static readonly ItemBuildType[] BuildViews =
    [
        ItemBuildType.BOW, ItemBuildType.SWORD, ItemBuildType.CRIT, ItemBuildType.SPEEDCAPE, ItemBuildType.REDUCE, ItemBuildType.DOUBLEENEMY,
        ItemBuildType.LIFESTEAL, ItemBuildType.PRIRCE, ItemBuildType.DRAGON, ItemBuildType.DOG, ItemBuildType.RINGSWORDDAMAGE,
        ItemBuildType.RINGSWORDCOUNT, ItemBuildType.RINGARROWDAMAGE, ItemBuildType.RINGARROWCOUNT, ItemBuildType.RINGHEALTH,
        ItemBuildType.RINGPET, ItemBuildType.RINGGOLD, ItemBuildType.HEALTH,
    ];

    public static GameObject Build(Transform views, GameDataManager data)
    {
        RectTransform root = HomeScene.ListView("RecordView", views, out ScrollList list);
        RectTransform title = UiFactory.Rect("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(900f, 100f));
        UiFactory.LocalizedText("Text", title, LocaleTables.HomeScene, HomeTexts.RecordsTitle, UiTheme.TitleSize);
        RectTransform empty = UiFactory.Rect("Empty", root, Centre, new Vector2(0f, 200f), new Vector2(900f, 140f));
        UiFactory.LocalizedText("Text", empty, LocaleTables.HomeScene, HomeTexts.NoRecords, UiTheme.BodySize);

        // All rows exist from the start, up to the limit on stored runs, so the list needs no new
        // objects when records change.
        var rows = new List<RecordUIElement>(SOGameData.MaxRecords);
        for (int i = 0; i < SOGameData.MaxRecords; i++) rows.Add(Row(list.Content!));
        root.GameObject.AddComponent<UIRecord>(r =>
        {
            r.recordList = rows;
            r.data = data;
            // The note is left switched on here; the component holds it so that it can be hidden
            // when there are runs.
            r.emptyNote = empty.GameObject;
        });
        return root.GameObject;
    }

    private static RecordUIElement Row(Transform parent)
    {
        Image background = UiFactory.Panel("Record", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(980f, RowHeight), UiTheme.PanelLight, 28f);
        Transform row = background.Transform;
        // Made first, so the row's other parts are drawn over this faint gold tint. The badge is
        // its child, so switching this one object shows or hides both.
        Image best = UiFactory.Panel("Best", row, Centre, Vector2.Zero, new Vector2(980f, RowHeight), new Color(1f, 0.78f, 0.25f, 0.1f), 28f);
        best.RaycastTarget = false;
        Image badge = UiFactory.Panel("Badge", best.Transform, new Vector2(1f, 1f), new Vector2(-110f, -40f), new Vector2(190f, 60f), UiTheme.Accent, 30f);
        // LocalizedText returns the localizing component; the colour belongs to the Label on the
        // same object, which must be there.
        UiFactory.LocalizedText("Text", badge.Transform, LocaleTables.HomeScene, HomeTexts.Best, UiTheme.SmallSize).GameObject.GetComponent<Label>()!.Color = UiTheme.Outline;

        Image rankDisc = UiFactory.Panel("RankDisc", row, new Vector2(0f, 1f), new Vector2(70f, -70f), new Vector2(100f, 100f), UiTheme.Panel, 50f);
        Label rank = UiFactory.Text("Rank", rankDisc.Transform, "", UiTheme.BodySize);
        Label score = UiFactory.Text("Score", row, new Vector2(0f, 1f), new Vector2(300f, -55f), new Vector2(300f, 80f), "", UiTheme.TitleSize, TextAlign.Left);
        score.Color = UiTheme.Accent;
        LocalizedLabel date = Localized(row, HomeTexts.Date, new Vector2(300f, -125f), new Vector2(300f, 50f), UiTheme.TextMuted);
        LocalizedLabel duration = Localized(row, HomeTexts.Duration, new Vector2(650f, -125f), new Vector2(300f, 50f), UiTheme.TextMuted);
        // In words, beside the score: a run played at a reduced game speed.
        LocalizedLabel speed = Localized(row, SettingsTexts.SpeedMark, new Vector2(610f, -55f), new Vector2(260f, 50f), UiTheme.Accent);
        // Localized sets the HomeScene table for every label, but this entry belongs to the
        // settings texts, so the table has to be changed afterwards.
        speed.Table = LocaleTables.Settings;

        // Needs at least five entries, because the first five are handed out by index as arrow,
        // sword, impact, dog and dragon damage.
        LocalizedLabel[] damage = new LocalizedLabel[HomeTexts.Damage.Length];
        // Three labels to a line: index 4 is in column 1 of the second line, at x = 190 + 300 =
        // 490 and y = -212. Six labels fit; a seventh would land on the fourth.
        for (int i = 0; i < damage.Length; i++)
        {
            // Rows 42 apart and 40 high: at the largest text size the two rows' texts stay clear of each other.
            var place = new Vector2(190f + (i % 3) * 300f, i < 3 ? -170f : -212f);
            damage[i] = Localized(row, HomeTexts.Damage[i], place, new Vector2(290f, 40f), UiTheme.Text);
        }

        RectTransform bar = UiFactory.Panel("DamageBar", row, new Vector2(0.5f, 1f), new Vector2(0f, -248f), new Vector2(BarWidth, 24f), UiTheme.Panel, 8f).RectTransform;
        // One segment per source colour. The colours leave out impact, so positions differ from
        // the damage labels: dog is segment 2 but label 3.
        var segments = new RectTransform[SourceColours.Length];
        for (int i = 0; i < segments.Length; i++)
        {
            // Starts with no width, so the bar looks empty until the component sizes its segments.
            Image segment = UiFactory.Panel("Source" + i, bar, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 24f), SourceColours[i], 0f);
            // With the pivot on the left edge, a segment grows only to the right when its width is
            // set, so segments can be laid end to end.
            segment.RectTransform.Pivot = new Vector2(0f, 0.5f);
            segment.RaycastTarget = false;
            segments[i] = segment.RectTransform;
        }

        // 18 cells of 52 make 936, which fits the row's 980. One more cell would need 988, so a
        // longer list calls for smaller cells.
        RectTransform buildRow = UiFactory.Rect("Build", row, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(BuildViews.Length * BuildCell, BuildCell));
        var builds = new List<ItemBuildElementUI>(BuildViews.Length);
        // Cells are added in BuildViews order, so an index in this list means the same build line
        // as in that array.
        for (int i = 0; i < BuildViews.Length; i++) builds.Add(BuildView(buildRow, i, BuildViews[i]));

        return background.GameObject.AddComponent<RecordUIElement>(r =>
        {
            r.Rank = rank;
            r.Score = score;
            r.DateTime = date;
            r.Duration = duration;
            (r.ArrowDamage, r.SwordDamage, r.ImpactDamage, r.DogDamage, r.DragonDamage) = (damage[0], damage[1], damage[2], damage[3], damage[4]);
            r.itemBuildElementUIs = builds;
            // Blue, red, purple, in the same order as the sword pictures below; keep both arrays
            // in step if a colour is added or moved.
            r.arrowIcon = [Icons.BuildEntry((int)ItemBuildType.BOWBLUE), Icons.BuildEntry((int)ItemBuildType.BOWRED), Icons.BuildEntry((int)ItemBuildType.BOWPURPLE)];
            r.swordIcon = [Icons.BuildEntry((int)ItemBuildType.SWORDBLUE), Icons.BuildEntry((int)ItemBuildType.SWORDRED), Icons.BuildEntry((int)ItemBuildType.SWORDPURPLE)];
            r.damageBar = segments;
            r.barWidth = BarWidth;
            r.bestMark = best.GameObject;
            r.speedMark = speed;
        });
    }

    /// <summary>
    /// Adds a left-aligned label anchored to the row's top left. The entry serves both as the text
    /// key and as the object's name.
    /// </summary>
    private static LocalizedLabel Localized(Transform row, string entry, Vector2 position, Vector2 size, Color color)
    {
        RectTransform rect = UiFactory.Rect(entry, row, new Vector2(0f, 1f), position, size);
        LocalizedLabel label = UiFactory.LocalizedText("Text", rect, LocaleTables.HomeScene, entry, UiTheme.SmallSize, TextAlign.Left);
        label.GameObject.GetComponent<Label>()!.Color = color;
        return label;
    }

    private static ItemBuildElementUI BuildView(Transform buildRow, int index, ItemBuildType type)
    {
        // Centres the strip on the row: of 18 cells, the first is at (0 - 8.5) * 52 = -442 and the
        // last at 442.
        var place = new Vector2((index - (BuildViews.Length - 1) / 2f) * BuildCell, 0f);
        // Four less than the cell step, which leaves a gap of 4 between neighbours.
        Image cell = UiFactory.Panel("Build" + type, buildRow, Centre, place, new Vector2(BuildCell - 4f, BuildCell - 4f), UiTheme.Panel, 10f);
        Image picture = UiFactory.Icon("Icon", cell.Transform, Centre, Vector2.Zero, BuildCell - 10f, Icons.BuildEntry((int)type));
        Label count = UiFactory.Text("Count", cell.Transform, new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(40f, 26f), "", 24f);
        count.Color = UiTheme.Accent;
        return cell.GameObject.AddComponent<ItemBuildElementUI>(v =>
        {
            v.icon = picture;
            v.infotxt = count;
            v.ItemBuildType = type;
        });
    }
}
