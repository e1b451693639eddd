/*
 * Lays out the controls page in one pass and hands its widgets to a UIControlsPage component on
 * the page object. Build places two column headers, then one row per entry of
 * ControlBindings.Actions, then the reset button and the message line under the last row. The
 * action's index ties everything together: the same i picks the action, its caption entry, its two
 * buttons and their two labels, so the arrays must stay in step.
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

/// <summary>Builds the controls page: a row per action with its key and its pad button, reset, and the line that says what happened.</summary>
internal static class SettingsControls
{
    /// <summary>
    /// Offsets are from the page's centre. With buttons 220 wide, the key column spans 20 to 240
    /// and the pad column 260 to 480, leaving a gap of 20; a step of 100 leaves 16 between buttons
    /// 84 high.
    /// </summary>
    private const float FirstRowY = 330f, RowStep = 100f, KeyX = 130f, PadX = 370f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BindingSize = new(220f, 84f);

    public static UIControlsPage Build(Transform page, ControlBindings controls)
    {
        Header(page, SettingsTexts.Keyboard, KeyX);
        Header(page, SettingsTexts.Gamepad, PadX);
        int count = ControlBindings.Actions.Length;
        var keyButtons = new Button[count];
        var padButtons = new Button[count];
        var keyTexts = new Label[count];
        var padTexts = new Label[count];
        for (int i = 0; i < count; i++)
        {
            // Rows go downwards from 330, so the third action (i = 2) sits at 130.
            float y = FirstRowY - i * RowStep;
            RectTransform caption = UiFactory.Rect("Caption" + ControlBindings.Actions[i], page, Centre, new Vector2(-250f, y), new Vector2(460f, 90f));
            // SettingsTexts.Actions is read by the action's index, so a new action needs a caption
            // entry at the same position or this throws for an index out of range.
            UiFactory.LocalizedText("Text", caption, LocaleTables.Settings, SettingsTexts.Actions[i], UiTheme.SmallSize, TextAlign.Left);
            keyButtons[i] = UiFactory.Button("Key" + ControlBindings.Actions[i], page, Centre, new Vector2(KeyX, y), BindingSize, "", UiTheme.PanelLight);
            // The factory puts a button's label in its first child. It is looked up once here so
            // that the page can reach the text directly.
            keyTexts[i] = keyButtons[i].Transform.GetChild(0).GameObject.GetComponent<Label>()!;
            padButtons[i] = UiFactory.Button("Pad" + ControlBindings.Actions[i], page, Centre, new Vector2(PadX, y), BindingSize, "", UiTheme.PanelLight);
            padTexts[i] = padButtons[i].Transform.GetChild(0).GameObject.GetComponent<Label>()!;
        }
        // This is where the next row would have been, so the reset button and the message move
        // down by themselves as actions are added: five actions put them at -170 and -270.
        float below = FirstRowY - count * RowStep;
        Button reset = UiFactory.Button("BtnResetControls", page, Centre, new Vector2(0f, below), new Vector2(520f, 90f), "", UiTheme.PanelLight);
        UiFactory.LocalizedCaption(reset, LocaleTables.Settings, SettingsTexts.ResetControls, UiTheme.SmallSize);
        RectTransform line = UiFactory.Rect("ControlsMessage", page, Centre, new Vector2(0f, below - 100f), new Vector2(900f, 100f));
        LocalizedLabel message = UiFactory.LocalizedText("Text", line, LocaleTables.Settings, "", UiTheme.SmallSize);
        message.GetComponent<Label>()!.Wrap = true;
        message.GetComponent<Label>()!.Color = UiTheme.Accent;
        return page.GameObject.AddComponent<UIControlsPage>(p =>
        {
            p.controls = controls;
            p.keyButtons = keyButtons;
            p.padButtons = padButtons;
            p.keyTexts = keyTexts;
            p.padTexts = padTexts;
            p.btnReset = reset;
            p.message = message;
        });
    }

    private static void Header(Transform page, string entry, float x)
    {
        // The header's centre is 85 above the first row's, which leaves 13 between its lower edge
        // at 385 and the button tops at 372.
        RectTransform header = UiFactory.Rect("Header" + entry, page, Centre, new Vector2(x, FirstRowY + 85f), new Vector2(220f, 60f));
        UiFactory.LocalizedText("Text", header, LocaleTables.Settings, entry, UiTheme.SmallSize).GetComponent<Label>()!.Color = UiTheme.TextMuted;
    }
}
