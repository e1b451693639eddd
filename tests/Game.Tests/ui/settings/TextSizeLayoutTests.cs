/*
 * Lays out the home and run screens at 150 percent text in a small window and reports texts that
 * outgrow their label or run into each other. Largest sets the scale and the measurer while a
 * scene is built; each theory then brings up one screen, lets it settle and calls AssertTextsFit.
 * That method works in two units: the fit is checked in the label's layout units, the overlaps in
 * screen pixels. A separate test follows an enemy's damage number over 30 frames, as that one
 * moves.
 */
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Popups;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.Tests.UI.Home;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Run;
using Quiverline.Game.UI.Settings;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.UI.Settings;

/// <summary>
/// Every screen laid out with the largest text size in the smallest window, its texts measured with the
/// font the window draws with: each shown text fits the label that holds it, and no two texts' boxes overlap.
/// </summary>
public sealed class TextSizeLayoutTests : IDisposable
{
    private const int Width = 540, Height = 960;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    // Texts are measured as the window measures them, with the system font the game draws with; only
    // without one (the game then draws with a built-in font) with the headless estimate.
    private static readonly ITextMeasurer Measurer = (ITextMeasurer?)FontFileMeasurer.OfSystem() ?? EstimatedTextMeasurer.Instance;

    /// <summary>
    /// Handed to the scenes as a callback, because the scale and the measurer belong to the runtime
    /// that is current while the scene is built.
    /// </summary>
    private static void Largest(Engine.Storage.PreferencesStore p)
    {
        p.SetInt(PlayerSettings.TextScale.Key, 150);
        Runtime.Current.UI.TextMeasurer = Measurer;
    }

    /// <summary>
    /// These names are also the labels of the switch in the test; the last four must match a
    /// SettingsTab, ignoring case.
    /// </summary>
    public static TheoryData<string> HomeScreens => new() { "home", "upgrades", "shop", "goals", "records", "popup", "sound", "display", "controls", "accessibility" };

    public static TheoryData<string> RunScreens => new() { "hud", "pause", "offer", "revive", "end" };

    [Theory]
    [MemberData(nameof(HomeScreens))]
    public void Every_home_screen_text_fits_its_label_and_meets_no_other_at_150_percent(string screen)
    {
        var run = new HomeSceneRun(d =>
        {
            Largest(Runtime.Current.Preferences);
            // Long values make the record row as wide as it is likely to get, for example a
            // six-digit score and a damage of a million.
            d.GameData.PlayerData.RecordList.Add(new Record { Score = 123456, Time = "01/01/2027", Duration = 754f, ArrowDamage = 1e6f, GameSpeed = 80 });
        }, Width, Height);
        run.Harness.Step(0.2f);
        // Guards the test itself: if the stored 150 were not applied, the layouts below would pass
        // at normal size.
        Assert.Equal(1.5f, run.Harness.Runtime.UI.TextScale);
        switch (screen)
        {
            case "upgrades": run.Select(ETabSelectType.UPGRADE); break;
            case "shop": run.Select(ETabSelectType.SHOP); break;
            case "goals": run.Select(ETabSelectType.ACHIVEMENT); break;
            case "records": run.Select(ETabSelectType.LEADERBOARD); break;
            case "popup": run.Home.HomeTab._btnSetting!.Click(); break;
            case "home": break;
            // The four tabs come here: "sound" parses to SettingsTab.Sound. A misspelt name throws
            // instead of testing the wrong screen.
            default:
                run.Home.HomeTab._btnSetting!.Click();
                GameObject.Find("BtnAllSettings")!.GetComponent<Button>()!.Click();
                GameObject.FindObjectOfType<UISettingsScreen>()!.ShowTab(Enum.Parse<SettingsTab>(screen, ignoreCase: true));
                break;
        }
        run.Harness.Step(0.5f);

        AssertTextsFit(run.Harness.Runtime);
    }

    [Theory]
    [MemberData(nameof(RunScreens))]
    public void Every_run_screen_text_fits_its_label_and_meets_no_other_at_150_percent(string screen)
    {
        var run = new MainSceneRun(screenWidth: Width, screenHeight: Height, preferences: Largest);
        run.Harness.Step(0.5f);
        // "hud" has no case, since the running game already shows it.
        switch (screen)
        {
            case "pause": run.Game.uiManager.GetComponentInChildren<UISetting>(true)!.Open(); break;
            case "offer":
                var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_DRAGON_TAG };
                chest.AddComponent<BoxCollider>();
                run.Player.GetComponent<PlayerCollision>()!.TakeChessDragon(chest.GetComponent<Collider>()!);
                break;
            case "revive": run.Player.TakeDamage(1e9f); break;
            case "end":
                // The end screen comes after the revive offer, so the player has to fall first,
                // and the offer gets half a second before its countdown is ended.
                run.Player.TakeDamage(1e9f);
                run.Harness.Step(0.5f);
                run.Game.uiManager.uiRevive!.GetComponent<UIRevive>()!.EndCount();
                break;
        }
        run.Harness.Step(0.5f);

        AssertTextsFit(run.Harness.Runtime);
    }

    [Fact]
    public void An_enemy_s_damage_number_never_meets_its_health_at_150_percent()
    {
        var run = new MainSceneRun(screenWidth: Width, screenHeight: Height, preferences: Largest);
        run.Harness.Step(0.5f);
        // The map is stopped so that the enemy keeps the distance of 8 it is given below.
        run.Map.CanMove = false;
        BaseEnemy enemy = run.Map.mapList.SelectMany(m => m.obstacleArr).First(e => e.GameObject.ActiveInHierarchy);
        // Brought near, where its labels are largest on screen.
        enemy.Transform.Position = enemy.Transform.Position with { Z = run.Player.Transform.Position.Z + 8f };
        // Enough health to survive the hit of 123456, so the health label stays up beside the
        // number.
        enemy.HP = 1e9f;
        // A full damage window passes before the hit, whose number is then looked for as exactly
        // "-123456".
        run.Harness.Step(DamagePopupManagerRecipe.DamageWindow);

        enemy.TakeDamage(123456f, BulletType.Arrow);
        var list = new UiDrawList();
        int compared = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            run.Harness.Frame();
            run.Harness.Runtime.UI.BuildDrawList(list);
            RectF? health = null, number = null;
            foreach (UiDrawCommand c in list.Items)
            {
                if (c.Kind != UiDrawKind.Text) continue;
                // Draw commands are matched by their text, so the health is compared with what the
                // label says in this frame.
                if (c.Text!.Plain == enemy.hpTxt!.Text) health = c.Rect;
                if (c.Text!.Plain == "-123456") number = c.Rect;
            }
            // A frame that shows only one of the two proves nothing and is not counted.
            if (health is not { } h || number is not { } n) continue;
            compared++;
            Assert.False(Overlap(h, n), $"frame {frame}: the number {Describe(n)} meets the health {Describe(h)}");
        }
        // Without this the test would pass when the number never appeared; at least 11 of the 30
        // frames must have shown both.
        Assert.True(compared > 10, $"the number and the health were both shown on {compared} frames");
    }

    // A text that a panel or a dim drawn after it covers is out of sight (a popup's texts lie over the
    // dimmed screen below by design) and meets nothing; a text in a scroll list counts only as far as the
    // list's viewport shows it.
    private static void AssertTextsFit(Runtime runtime)
    {
        ITextMeasurer measurer = runtime.UI.TextMeasurer;
        List<UiWidgetInfo> widgets = LayoutChecks.Widgets(runtime);
        var boxes = new List<(string Name, RectF Box)>();
        var faults = new List<string>();
        for (int at = 0; at < widgets.Count; at++)
        {
            UiWidgetInfo w = widgets[at];
            if (w.Kind != nameof(Label) || w.Text is not { Length: > 0 } text || w.Object.GetComponent<Label>() is not { } label) continue;
            RectF rect = label.RectTransform.Rect;
            float size = label.ShownFontSize;
            string name = $"{w.Object.Transform.Parent?.GameObject.Name}/{w.Name} \"{text}\" ({size:0.#}{(label.Wrap ? ", wrapped" : "")})";
            // The font size is in layout units and w.Rect in pixels, so it is scaled by the ratio
            // of the heights: size 30 in a label 40 high, drawn 20 pixels high, is 15 pixels. The
            // lower bound of 1 avoids dividing by zero.
            RectF box = TextBox(w.Rect, label, text, size * w.Rect.Height / Math.Max(rect.Height, 1f), measurer);
            if (label.GetComponentInParent<ScrollList>() is { } list && widgets.Find(v => v.Object == list.GameObject) is { Object: not null } view)
            {
                // A row scrolled wholly out of the viewport is skipped for both checks.
                if (!view.Rect.Overlaps(box)) continue;
                box = Clip(box, view.Rect);
                if (box.Height < w.Rect.Height * 0.9f) continue;
            }
            if (!TextFitter.Fits(text, size, rect.Width, rect.Height, label.Wrap, measurer))
                faults.Add($"{name} at {size:0.#} does not fit {rect.Width:0}x{rect.Height:0}");
            // A covered text has already been checked for its fit; it is only left out of the
            // overlaps.
            if (!CoveredLater(widgets, at, box)) boxes.Add((name, box));
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a text with itself.
            for (int j = i + 1; j < boxes.Count; j++)
            {
                if (Overlap(boxes[i].Box, boxes[j].Box)) faults.Add($"{boxes[i].Name} {Describe(boxes[i].Box)} meets {boxes[j].Name} {Describe(boxes[j].Box)}");
            }
        }
        // Faults are collected and reported together, so one run names all the texts of a screen
        // that need work.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Relies on the widget list being in drawing order, so only later entries can cover. A cover
    /// is an image without a sprite, at least half opaque, that holds both corners of the box; a
    /// partly covered text still counts as visible.
    /// </summary>
    private static bool CoveredLater(List<UiWidgetInfo> widgets, int at, RectF box)
    {
        for (int i = at + 1; i < widgets.Count; i++)
        {
            if (widgets[i].Kind == nameof(Image) && widgets[i].Object.GetComponent<Image>() is { Sprite: null } fill && fill.Color.A >= 0.5f
                && widgets[i].Rect.Contains(box.Min) && widgets[i].Rect.Contains(box.Max))
                return true;
        }
        return false;
    }

    private static string Describe(RectF r) => $"[{r.X:0}, {r.Y:0}, {r.Width:0}, {r.Height:0}]";

    private static RectF Clip(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        // Rectangles that do not meet give a size of 0, not a negative one: spans 0 to 10 and 20
        // to 30 start at 20 with a width of max(0, 10 - 20) = 0.
        return new RectF(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }

    // The part of the label's rectangle (pixels) its text covers: its widest line by the alignment, its lines centred.
    private static RectF TextBox(RectF rect, Label label, string text, float pixels, ITextMeasurer measurer)
    {
        (float widest, int lines) = Lines(text, pixels, label.Wrap ? rect.Width : float.MaxValue, measurer);
        // A text larger than its label is cut to the label here, as the overflow is reported by
        // the fit check and should not count as an overlap too.
        float width = MathF.Min(rect.Width, widest);
        float height = MathF.Min(rect.Height, lines * measurer.LineHeight(pixels));
        float x = label.Alignment switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.XMax - width,
            _ => rect.X + (rect.Width - width) / 2f,
        };
        // The spare height is split evenly: two lines of 24 in a label 60 high leave 6 above and 6
        // below.
        return new RectF(x, rect.Y + (rect.Height - height) / 2f, width, height);
    }

    // Greedy wrapping at spaces, as the fitter and the host wrap.
    private static (float Widest, int Lines) Lines(string text, float pixels, float width, ITextMeasurer measurer)
    {
        float widest = 0f;
        int lines = 0;
        foreach (string paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                // The first word of a line is taken even when it is too wide, so a long word gets
                // a line of its own. With words 40 wide, spaces 10 and a width of 100, two words
                // make 90, the third would make 140, and the result is 90 on 2 lines.
                if (line.Length > 0 && measurer.MeasureWidth(longer, pixels) > width)
                {
                    widest = MathF.Max(widest, measurer.MeasureWidth(line, pixels));
                    lines++;
                    line = word;
                }
                else line = longer;
            }
            // Closes the last line of the paragraph. An empty paragraph counts as a line of width
            // 0, so a blank line between two others adds to the height.
            widest = MathF.Max(widest, measurer.MeasureWidth(line, pixels));
            lines++;
        }
        return (widest, lines);
    }

    // Edges that touch do not overlap; a pixel of slack for rounding.
    private static bool Overlap(RectF a, RectF b) =>
        a.X + 1f < b.XMax && b.X + 1f < a.XMax && a.Y + 1f < b.YMax && b.Y + 1f < a.YMax;
}
