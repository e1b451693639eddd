/*
 * Assembles the run's pause screen once and hands its parts to UISetting, the component that the
 * gear button and PauseInput both hold. Build lays out the controls, taking figure rows from Row,
 * their icons from RowIcon, the speed row from GameSpeedRow and the two popups from Confirmation.
 * Item data and row views travel as two lists matched by index. The game speed, the controls and
 * the player's weapon managers are read once, so they must be in place before Build runs. The
 * screen and its popups are left switched off, and the resume, restart, home and confirmation
 * buttons get their references passed on without listeners.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Data;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Run;
using Quiverline.Game.UI.Settings;
using static Quiverline.Game.Scenes.RunScreenTexts;
using E = Quiverline.Game.Content.RunScreenEntries;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The pause menu of the run: every figure of the build in two columns, the focus setting, resume, the settings screen,
/// and restart and home behind their confirmations; with the display's settings button and the pause key.
/// </summary>
internal static class MainScenePause
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The height must stay under RowStep: 84 against 92 leaves 8 units between rows. The width of
    /// 450, centred at x -240 and 240, leaves 30 between the columns.
    /// </summary>
    private static readonly Vector2 CellSize = new(450f, 84f);
    /// <summary>
    /// Rows run from 650 down to 650 - 12 * 92 = -454. That last cell ends at -496, just above the
    /// focus caption, whose top edge is at -515.
    /// </summary>
    private const float FirstRowY = 650f;
    private const float RowStep = 92f;
    /// <summary>
    /// Two columns give 26 places and the game speed row takes the last, so the grid has room for
    /// 25 item types; one more would be drawn under the speed row.
    /// </summary>
    private const int RowsPerColumn = 13;

    /// <summary>
    /// The hud must already know its uiManager, and that its gameManager: the gear and the screen
    /// are parented to the first, and the speed and controls come from the second.
    /// </summary>
    public static UISetting Build(UIGameplay hud, PlayerInfo player)
    {
        Transform root = hud.uiManager.Transform;
        Button settings = UiFactory.Button("btnSetting", root, new Vector2(1f, 1f), new Vector2(-100f, -150f), new Vector2(120f, 120f), "", Color.Clear);
        UiFactory.Icon("Icon", settings.Transform, Centre, Vector2.Zero, 120f, Icons.Button(ButtonIcon.Settings));
        // Right above the steering surface, so every screen opened over the run (offer, revive, end,
        // pause) dims the gear and takes its presses: it looks as inactive as it is.
        settings.Transform.SetSiblingIndex(1);
        RectTransform screen = MainSceneScreens.Layer("UISetting", root);
        // The layout is measured from the panel's centre, so content must stay within 890 units up
        // or down; the lowest buttons reach -810 - 55 = -865.
        Transform panel = UiFactory.Panel("Panel", screen, Centre, Vector2.Zero, new Vector2(1000f, 1780f)).Transform;
        // Designed for the whole screen; a banner's strip leaves less.
        panel.GameObject.AddComponent<ShrinkToFit>();
        Localise(UiFactory.Text("Title", panel, Centre, new Vector2(0f, 790f), new Vector2(900f, 110f), "", UiTheme.TitleSize), E.PauseTitle);

        var items = new List<ItemElement>();
        var views = new List<ItemInfoUI>();
        // GetValues returns the members sorted by their numeric value, so the enum's numbering
        // decides the order of the rows.
        ItemSettingType[] types = Enum.GetValues<ItemSettingType>();
        for (int i = 0; i < types.Length; i++)
        {
            // The remainder restarts the height for the second column: index 12 lands at (-240,
            // -454) and index 13 at (240, 650).
            var place = new Vector2(i < RowsPerColumn ? -240f : 240f, FirstRowY - i % RowsPerColumn * RowStep);
            // The enum member's name doubles as the locale key that Row passes to Localise, so
            // renaming a member also changes which text is looked up.
            items.Add(new ItemElement { type = types[i], icon = RowIcon(types[i]), name = types[i].ToString() });
            views.Add(Row(panel, place, items[i]));
        }

        GameSpeedRow(panel, hud.uiManager.gameManager.gameSpeed);

        Label focusText = Localise(UiFactory.Text("PauseFocus", panel, Centre, new Vector2(-90f, -560f), new Vector2(720f, 90f), "", UiTheme.SmallSize, TextAlign.Left), E.PauseFocus);
        focusText.Wrap = true;
        // The switch takes its starting position from the static setting, and the listener below
        // writes each change straight back to it.
        Toggle focus = UiFactory.Switch("FocusToggle", panel, Centre, new Vector2(380f, -560f), PauseInput.PauseOnFocusLoss);
        focus.OnValueChanged.AddListener(on => PauseInput.PauseOnFocusLoss = on);

        Button resume = Localise(UiFactory.Button("btnResume", panel, Centre, new Vector2(-170f, -680f), new Vector2(560f, 130f), "", UiTheme.Positive), E.PauseResume);
        Button more = UiFactory.Button("btnSettings", panel, Centre, new Vector2(300f, -680f), new Vector2(320f, 130f), "", UiTheme.PanelLight);
        UiFactory.LocalizedCaption(more, LocaleTables.Settings, SettingsTexts.Title, UiTheme.SmallSize);
        // One settings screen serves both the button below and PauseInput, which also gets the
        // same controls object.
        UISettingsScreen settingsScreen = SettingsScreen.Build(new PlayerSettings(Runtime.Current.Preferences), hud.uiManager.gameManager.controls);
        more.OnClick.AddListener(settingsScreen.Open);
        Button reload = Localise(UiFactory.Button("btnReload", panel, Centre, new Vector2(-230f, -810f), new Vector2(420f, 110f), "", UiTheme.PanelLight), E.PauseRestart);
        Button home = Localise(UiFactory.Button("btnHome", panel, Centre, new Vector2(230f, -810f), new Vector2(420f, 110f), "", UiTheme.PanelLight), E.PauseHome);
        (GameObject popupReload, Button acceptReload, Button rejectReload) = Confirmation("popupReload", screen, E.RestartAsk);
        (GameObject popupHome, Button acceptHome, Button rejectHome) = Confirmation("popupReturnHome", screen, E.HomeAsk);

        UISetting menu = screen.GameObject.AddComponent<UISetting>(m =>
        {
            m.uiGameplay = hud;
            m.itemList = items;
            m.itemInfoUI = views;
            m.btnReload = reload;
            m.btnResume = resume;
            m.btnHome = home;
            m.popupReload = popupReload;
            m.popupReturnHome = popupHome;
            m.btnAcceptReload = acceptReload;
            m.btnAcceptReturnHome = acceptHome;
            m.btnRejectReload = rejectReload;
            m.btnRejectReturnHome = rejectHome;
            m.playerInfo = player;
            // These lookups run once, so a manager attached to the player after this point would
            // not reach the menu.
            m.swords = player.GameObject.GetComponentInChildren<SwordManager>(true);
            m.dogs = player.GameObject.GetComponentInChildren<DogManager>(true);
            m.dragons = player.GameObject.GetComponentInChildren<DragonManager>(true);
        });
        screen.GameObject.SetActive(false);
        settings.OnClick.AddListener(menu.Open);
        // Sits on the UI manager's object and not on the screen, so hiding the screen does not
        // switch off the component that watches for the pause key.
        hud.uiManager.GameObject.AddComponent<PauseInput>(p =>
        {
            p.menu = menu;
            p.settingsScreen = settingsScreen;
            p.controls = hud.uiManager.gameManager.controls;
        });
        return menu;
    }

    // Under the last figure of the second column: the game speed the run plays at, fixed for the run.
    private static void GameSpeedRow(Transform panel, int percent)
    {
        // The last place of the second column, at (240, -454), which is where an item with index
        // 25 would go.
        var place = new Vector2(240f, FirstRowY - (RowsPerColumn - 1) * RowStep);
        Transform cell = UiFactory.Panel("RowGameSpeed", panel, Centre, place, CellSize, UiTheme.PanelLight, 20f).Transform;
        // With no icon in this row, the name starts further left and is wider than in Row, 290
        // against 230.
        RectTransform name = UiFactory.Rect("nametxt", cell, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(290f, 70f));
        UiFactory.LocalizedText("Text", name, LocaleTables.Settings, SettingsTexts.GameSpeed, 30f, TextAlign.Left);
        RectTransform value = UiFactory.Rect("infotxt", cell, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(130f, 70f));
        LocalizedLabel figure = UiFactory.LocalizedText("Text", value, LocaleTables.Settings, SettingsTexts.Percent, UiTheme.SmallSize, TextAlign.Right);
        // Fills the placeholder named "0" in the percent entry, so the locale decides how number
        // and sign are written.
        figure.SetArgument("0", percent);
        figure.GetComponent<Label>()!.Color = UiTheme.Accent;
    }

    /// <summary>
    /// Builds one figure's cell and returns the view that holds its labels. The item's icon must be
    /// set beforehand; the figure's text starts empty.
    /// </summary>
    private static ItemInfoUI Row(Transform panel, Vector2 place, ItemElement item)
    {
        Image cell = UiFactory.Panel("Row" + item.type, panel, Centre, place, CellSize, UiTheme.PanelLight, 20f);
        Image icon = UiFactory.Icon("icon", cell.Transform, new Vector2(0f, 0.5f), new Vector2(46f, 0f), 66f, item.icon!);
        Label name = Localise(UiFactory.Text("nametxt", cell.Transform, new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(230f, 70f), "", 30f, TextAlign.Left), item.name);
        Label info = UiFactory.Text("infotxt", cell.Transform, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(130f, 70f), "", UiTheme.SmallSize, TextAlign.Right);
        info.Color = UiTheme.Accent;
        return cell.GameObject.AddComponent<ItemInfoUI>(v =>
        {
            v.nametxt = name;
            // Taken from the same object as the name label, so the view can reach both the text
            // and its locale entry.
            v.nameEntry = name.GetComponent<LocalizedLabel>();
            v.infotxt = info;
            v.icon = icon;
        });
    }

    /// <summary>
    /// The popup hangs from the screen beside the main panel, so it disappears with the screen but
    /// stays outside the panel's ShrinkToFit. It starts hidden, and the caller receives the buttons
    /// to wire up.
    /// </summary>
    private static (GameObject Popup, Button Accept, Button Reject) Confirmation(string name, Transform screen, string question)
    {
        RectTransform popup = MainSceneScreens.Layer(name, screen);
        Transform panel = UiFactory.Panel("Panel", popup, Centre, Vector2.Zero, new Vector2(820f, 520f)).Transform;
        Label text = Localise(UiFactory.Text("Question", panel, Centre, new Vector2(0f, 90f), new Vector2(740f, 240f), ""), question);
        text.Wrap = true;
        Button accept = Localise(UiFactory.Button("Accept", panel, Centre, new Vector2(-190f, -160f), new Vector2(340f, 120f), "", UiTheme.Negative), E.Yes);
        Button reject = Localise(UiFactory.Button("Reject", panel, Centre, new Vector2(190f, -160f), new Vector2(340f, 120f), "", UiTheme.PanelLight), E.No);
        popup.GameObject.SetActive(false);
        return (popup.GameObject, accept, reject);
    }

    /// <summary>
    /// The arms are tested from the top, so the ranges depend on their order and on the enum's
    /// numbering. A value above SWORDCOUNT and below DRAGONLEVEL1 needs its own arm, or it would
    /// fall into the dragon range with a level of 0 or less. Levels count from 1: DRAGONLEVEL1
    /// gives 1, and DRAGONLEVEL5 gives 5 if the members are numbered consecutively. Whatever lies
    /// beyond DRAGONLEVEL5 is taken for a dog, counted from DOGLEVEL1.
    /// </summary>
    private static Sprite RowIcon(ItemSettingType type) => type switch
    {
        <= ItemSettingType.ARROWCOUNT => Icons.BuildEntry((int)TarnCore.Game.Model.ItemBuildType.BOW),
        <= ItemSettingType.SWORDCOUNT => Icons.BuildEntry((int)TarnCore.Game.Model.ItemBuildType.SWORD),
        ItemSettingType.CRIT => Icons.Award(AwardIcon.Crit),
        ItemSettingType.SPEEDCAPE => Icons.Award(AwardIcon.SpeedyCape),
        ItemSettingType.REDUCE => Icons.Award(AwardIcon.ImpactBelt),
        ItemSettingType.LIFESTEAL => Icons.Award(AwardIcon.Lifesteal),
        ItemSettingType.PRIRCE => Icons.Award(AwardIcon.Piercing),
        <= ItemSettingType.DRAGONLEVEL5 => Icons.Dragon(type - ItemSettingType.DRAGONLEVEL1 + 1),
        _ => Icons.Dog(type - ItemSettingType.DOGLEVEL1 + 1),
    };
}
