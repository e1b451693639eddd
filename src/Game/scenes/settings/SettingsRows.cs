/*
 * Adds setting rows to one page, using a running height that starts at the top and drops one step
 * with each row or note. The order of calls is therefore the order on screen, and each page needs
 * its own instance. Stepper and Switch both start with Row for the caption, add their control on
 * its right half, attach the component that links control and setting, and register it in the
 * screen's list. Percent only works out values and delegates to Stepper.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Data;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Settings;

namespace Quiverline.Game.Scenes;

/// <summary>Stacks the rows of one settings page from the top down: a caption on the left, the control on the right.</summary>
internal sealed class SettingsRows
{
    public const float RowStep = 150f;
    private const float FirstRowY = 390f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 StepButton = new(100f, 100f);

    private readonly Transform page;
    private readonly PlayerSettings settings;
    private readonly UISettingsScreen screen;
    /// <summary>
    /// Centre of the next free slot, measured from the page's centre: 390, then 240, then 90.
    /// </summary>
    private float y = FirstRowY;

    public SettingsRows(Transform page, PlayerSettings settings, UISettingsScreen screen)
    {
        this.page = page;
        this.settings = settings;
        this.screen = screen;
    }

    /// <summary>A value between "less" and "more" buttons, one of <paramref name="values"/>, each shown by its entry.</summary>
    public SettingStepper Stepper(string caption, IntSetting setting, int[] values, string[] entries)
    {
        // Row has already moved the height on, so the controls below are placed relative to the
        // row itself, at height 0 within it.
        RectTransform row = Row(caption);
        Button less = StepButtonAt(row, "Less" + setting.Key, 130f, "-");
        RectTransform value = UiFactory.Rect("Value", row, Centre, new Vector2(270f, 0f), new Vector2(150f, 100f));
        // The first entry is only the starting text, and it makes an empty entries array fail
        // here. Entries and values are parallel: entries[i] is the text for values[i].
        LocalizedLabel text = UiFactory.LocalizedText("Text", value, LocaleTables.Settings, entries[0], UiTheme.SmallSize);
        Button more = StepButtonAt(row, "More" + setting.Key, 410f, "+");
        SettingStepper stepper = row.GameObject.AddComponent<SettingStepper>(s =>
        {
            s.settings = settings;
            s.setting = setting;
            s.values = values;
            s.entries = entries;
            s.less = less;
            s.more = more;
            s.valueText = text;
        });
        screen.steppers.Add(stepper);
        return stepper;
    }

    /// <summary>A percent setting from <paramref name="min"/> to <paramref name="max"/> in steps of <paramref name="step"/>.</summary>
    public SettingStepper Percent(string caption, IntSetting setting, int min, int max, int step)
    {
        // Both ends count, hence the + 1: 0 to 100 in steps of 25 gives five values. The division
        // rounds down, so if the step does not divide the range the maximum is left out: steps of
        // 30 stop at 90. A step of zero throws.
        var values = new int[(max - min) / step + 1];
        var entries = new string[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = min + i * step;
            // Every value uses the same percent entry, as only the number differs.
            entries[i] = SettingsTexts.Percent;
        }
        return Stepper(caption, setting, values, entries);
    }

    public SettingSwitch Switch(string caption, IntSetting setting)
    {
        RectTransform row = Row(caption);
        // The toggle is created in the setting's present state.
        Toggle toggle = UiFactory.Switch("Toggle" + setting.Key, row, Centre, new Vector2(310f, 0f), settings.IsOn(setting));
        SettingSwitch item = row.GameObject.AddComponent<SettingSwitch>(s =>
        {
            s.settings = settings;
            s.setting = setting;
            s.toggle = toggle;
            // Depends on the child order the UI factory gives a switch. If the second child is not
            // a RectTransform, the build stops here rather than leaving the knob unset.
            s.knob = toggle.Transform.GetChild(1) as RectTransform ?? throw new InvalidOperationException("A switch has its knob second.");
        });
        screen.switches.Add(item);
        return item;
    }

    /// <summary>A line of explanation under the row above it, over the width of the page.</summary>
    public void Note(string entry)
    {
        // The height already points at the slot below the last row, so this lands 5 above that
        // slot's centre. After a first row at 390 the note is centred at 245, its top at 305 clear
        // of the row's lower edge at 330.
        RectTransform note = UiFactory.Rect("Note" + entry, page, Centre, new Vector2(0f, y + RowStep / 2f - 70f), new Vector2(900f, 120f));
        Label label = UiFactory.LocalizedText("Text", note, LocaleTables.Settings, entry, UiTheme.SmallSize, TextAlign.Left).GetComponent<Label>()!;
        label.Wrap = true;
        label.Color = UiTheme.TextMuted;
        // A note uses up a full slot, so the row after it does not overlap.
        y -= RowStep;
    }

    private RectTransform Row(string caption)
    {
        RectTransform row = UiFactory.Rect("Row" + caption, page, Centre, new Vector2(0f, y), new Vector2(940f, 120f));
        // Moves on before returning, so callers must not use the height to find the row they were
        // just given.
        y -= RowStep;
        RectTransform text = UiFactory.Rect("Caption", row, Centre, new Vector2(-220f, 0f), new Vector2(480f, 110f));
        Label label = UiFactory.LocalizedText("Text", text, LocaleTables.Settings, caption, UiTheme.BodySize, TextAlign.Left).GetComponent<Label>()!;
        label.Wrap = true;
        return row;
    }

    /// <summary>
    /// The sign is shown as it is, without a localised entry, and the position is relative to the
    /// row's centre.
    /// </summary>
    private static Button StepButtonAt(Transform row, string name, float x, string sign) =>
        UiFactory.Button(name, row, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), StepButton, sign, UiTheme.PanelLight);
}
