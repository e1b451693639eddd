using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Settings;

namespace Quiverline.Game.Scenes;

/// <summary>
/// Builds the settings screen the home screen and the pause menu share: a dim over the screen below,
/// the title, four tabs with their pages and the back button. Hidden until opened.
/// </summary>
public static class SettingsScreen
{
    /// <summary>Above the home screen's settings popup and every run screen.</summary>
    public const int SortOrder = 1100;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TabSize = new(230f, 110f);

    public static UISettingsScreen Build(PlayerSettings settings, ControlBindings controls)
    {
        // Made earlier in this same build on a first scene, so its instance is not registered yet.
        AudioManager? audio = GameObject.FindObjectOfType<AudioManager>();
        Canvas canvas = UiFactory.Canvas("SettingsScreen", SortOrder);
        canvas.DrawOverWorldItems = true;
        // The dim takes every press outside the panel, so the screen below waits until this one closes.
        Image dim = UiFactory.Fill("Dim", canvas.Transform).GameObject.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.7f);
        // Opaque, so the popup or menu below does not show through the rows.
        Transform panel = UiFactory.Panel("Panel", canvas.Transform, Centre, Vector2.Zero, new Vector2(1000f, 1640f), UiTheme.Panel with { A = 1f }).Transform;
        RectTransform title = UiFactory.Rect("Title", panel, Centre, new Vector2(0f, 720f), new Vector2(900f, 120f));
        UiFactory.LocalizedText("Text", title, LocaleTables.Settings, SettingsTexts.Title, UiTheme.TitleSize);

        UISettingsScreen screen = canvas.GameObject.AddComponent<UISettingsScreen>(s =>
        {
            s.settings = settings;
            s.audio = audio;
        });
        int tabCount = SettingsTexts.Tabs.Length;
        screen.tabButtons = new Button[tabCount];
        screen.tabMarks = new GameObject[tabCount];
        screen.pages = new GameObject[tabCount];
        for (int i = 0; i < tabCount; i++)
        {
            var at = new Vector2((i - (tabCount - 1) / 2f) * 240f, 570f);
            Button tab = UiFactory.Button("Tab" + (SettingsTab)i, panel, Centre, at, TabSize, "", UiTheme.PanelLight);
            UiFactory.LocalizedCaption(tab, LocaleTables.Settings, SettingsTexts.Tabs[i], UiTheme.SmallSize);
            screen.tabButtons[i] = tab;
            // The chosen tab is marked by a bar under it, not by its colour alone.
            Image mark = UiFactory.Panel("Mark", panel, Centre, at + new Vector2(0f, -68f), new Vector2(200f, 12f), UiTheme.Accent, 6f);
            mark.RaycastTarget = false;
            screen.tabMarks[i] = mark.GameObject;
            RectTransform page = UiFactory.Rect("Page" + (SettingsTab)i, panel, Centre, Vector2.Zero, new Vector2(1000f, 1640f));
            screen.pages[i] = page.GameObject;
        }
        BuildSound(new SettingsRows(screen.pages[(int)SettingsTab.Sound].Transform, settings, screen));
        BuildDisplay(new SettingsRows(screen.pages[(int)SettingsTab.Display].Transform, settings, screen));
        screen.controlsPage = SettingsControls.Build(screen.pages[(int)SettingsTab.Controls].Transform, controls);
        BuildAccessibility(new SettingsRows(screen.pages[(int)SettingsTab.Accessibility].Transform, settings, screen));

        Button back = UiFactory.Button("BtnBack", panel, Centre, new Vector2(0f, -700f), new Vector2(420f, 130f), "", UiTheme.Primary);
        UiFactory.LocalizedCaption(back, LocaleTables.Settings, SettingsTexts.Back, UiTheme.BodySize);
        screen.btnClose = back;

        NavigationScope keys = canvas.GameObject.AddComponent<NavigationScope>(n => n.FirstSelected = screen.tabButtons[0]);
        keys.OnCancel.AddListener(screen.Close);
        canvas.GameObject.SetActive(false);
        return screen;
    }

    private static void BuildSound(SettingsRows rows)
    {
        rows.Percent(SettingsTexts.MasterVolume, PlayerSettings.MasterVolume, 0, 100, PlayerSettings.VolumeStep);
        rows.Percent(SettingsTexts.MusicVolume, PlayerSettings.MusicVolume, 0, 100, PlayerSettings.VolumeStep);
        rows.Percent(SettingsTexts.EffectsVolume, PlayerSettings.EffectsVolume, 0, 100, PlayerSettings.VolumeStep);
        rows.Switch(SettingsTexts.MuteUnfocused, PlayerSettings.MuteUnfocused);
    }

    private static void BuildAccessibility(SettingsRows rows)
    {
        rows.Stepper(SettingsTexts.TextSize, PlayerSettings.TextScale, PlayerSettings.TextScale.Choices!, [SettingsTexts.Percent, SettingsTexts.Percent, SettingsTexts.Percent]);
        rows.Switch(SettingsTexts.ColourBlind, PlayerSettings.ColourBlind);
        rows.Switch(SettingsTexts.ReducedMotion, PlayerSettings.ReducedMotion);
        rows.Percent(SettingsTexts.GameSpeed, PlayerSettings.GameSpeed, PlayerSettings.GameSpeed.Min, PlayerSettings.GameSpeed.Max, 10);
        rows.Note(SettingsTexts.GameSpeedNote);
    }

    // The window follows these from the next frame on (a headless session has none to follow them).
    private static void BuildDisplay(SettingsRows rows)
    {
        rows.Switch(SettingsTexts.Fullscreen, PlayerSettings.Fullscreen);
        rows.Switch(SettingsTexts.VSync, PlayerSettings.VSync);
        rows.Stepper(SettingsTexts.FrameCap, PlayerSettings.FrameCap, [30, 60, 120, 0],
            [SettingsTexts.FramesPerSecond, SettingsTexts.FramesPerSecond, SettingsTexts.FramesPerSecond, SettingsTexts.Unlimited]);
        int[] scales = PlayerSettings.RenderScale.Choices!;
        var entries = new string[scales.Length];
        for (int i = 0; i < scales.Length; i++) entries[i] = scales[i] == 0 ? SettingsTexts.Automatic : SettingsTexts.Percent;
        rows.Stepper(SettingsTexts.RenderScale, PlayerSettings.RenderScale, scales, entries);
    }
}
