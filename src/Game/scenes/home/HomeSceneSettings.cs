/*
 * Builds the settings popup on its own canvas and returns it switched off, so a caller has to
 * activate it to show it. Build lays down the dim first and the panel over it, then adds the
 * controls from top to bottom through the Switch and Caption helpers. The controls go to
 * UISettingPopup, which receives the switches, the language list and the close button. Two actions
 * are wired here directly instead: opening the full settings screen, and closing on cancel.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Settings;

namespace Quiverline.Game.Scenes;

/// <summary>The settings popup over the home screen: three switches, the language, the way to every setting, the game's version and a close button.</summary>
public static class HomeSceneSettings
{
    /// <summary>
    /// Lower than the gold pool's 25000, so notices and flying icons still appear over the open
    /// popup.
    /// </summary>
    public const int SortOrder = 1000;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UISettingPopup Build(UISettingsScreen settingsScreen, ScreenServices screens)
    {
        Canvas canvas = UiFactory.Canvas("MenuSetting", SortOrder);
        canvas.DrawOverWorldItems = true;
        // The dim catches every press outside the panel, so the screen below waits until the popup closes.
        Fill(canvas.Transform);
        Image panel = UiFactory.Panel("Panel", canvas.Transform, Centre, Vector2.Zero, new Vector2(920f, 1100f), UiTheme.Panel, 40f);
        Transform root = panel.Transform;
        RectTransform title = UiFactory.Rect("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 120f));
        UiFactory.LocalizedText("Text", title, LocaleTables.HomeScene, HomeTexts.Settings, UiTheme.TitleSize);

        // The heights are measured from the panel's centre and go down in steps of 150, ending
        // with the language line at -150.
        UIToggleHandleSetting sound = Switch(root, HomeTexts.Sound, 300f);
        UIToggleHandleSetting music = Switch(root, HomeTexts.Music, 150f);
        UIToggleHandleSetting damage = Switch(root, HomeTexts.DamageNumbers, 0f);
        Caption(root, HomeTexts.Language, -150f);
        // Built with no options; the popup component gets the empty list through LanguageSetting.
        Dropdown language = UiFactory.Dropdown("LanguageSetting", root, Centre, new Vector2(200f, -150f), new Vector2(380f, 100f), []);

        // Covers y from -203 to -287. The dropdown ends at -200 and the version line begins at
        // -302, so there is little room to make this button taller.
        Button all = UiFactory.Button("BtnAllSettings", root, Centre, new Vector2(0f, -245f), new Vector2(600f, 84f), "", UiTheme.PanelLight);
        UiFactory.LocalizedCaption(all, LocaleTables.Settings, SettingsTexts.AllSettings, UiTheme.SmallSize);
        // Only calls Open on the other screen; this listener does not close the popup.
        all.OnClick.AddListener(settingsScreen.Open);
        RectTransform version = UiFactory.Rect("Version", root, new Vector2(0.5f, 0f), new Vector2(0f, 222f), new Vector2(800f, 52f));
        LocalizedLabel versionText = UiFactory.LocalizedText("Text", version, LocaleTables.HomeScene, HomeTexts.Version, UiTheme.SmallSize);
        versionText.GameObject.GetComponent<Label>()!.Color = UiTheme.TextMuted;
        // Fills the placeholder named 0 in the localized version text, so each language can put
        // the number where it needs it.
        versionText.SetArgument("0", GameInfo.Version);

        Button close = UiFactory.Button("BtnClose", root, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 130f), "", UiTheme.Primary);
        UiFactory.LocalizedText("Text", close.Transform, LocaleTables.HomeScene, HomeTexts.Close, UiTheme.BodySize);

        UISettingPopup popup = canvas.GameObject.AddComponent<UISettingPopup>(p =>
        {
            p.ToggleSound = sound;
            p.services = screens;
            p.ToggleMusic = music;
            p.ToggleDamageDisplay = damage;
            p.LanguageSetting = language;
            // The button gets no listener here; it is only handed to the popup.
            p._btnClose = close;
        });
        // Keyboard or gamepad selection starts on the sound switch, the topmost control.
        NavigationScope keys = canvas.GameObject.AddComponent<NavigationScope>(n => n.FirstSelected = sound._toggle);
        // Cancel hides the canvas directly, without going through the popup's close button.
        keys.OnCancel.AddListener(() => canvas.GameObject.SetActive(false));
        // Done last, when all parts are attached and wired.
        canvas.GameObject.SetActive(false);
        return popup;
    }

    private static void Fill(Transform root)
    {
        // The image's RaycastTarget is left at its default; turning it off would let presses
        // through to the home screen.
        Image dim = UiFactory.Fill("Dim", root).GameObject.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.6f);
    }

    private static void Caption(Transform root, string entry, float y)
    {
        RectTransform caption = UiFactory.Rect(entry, root, Centre, new Vector2(-180f, y), new Vector2(460f, 100f));
        UiFactory.LocalizedText("Text", caption, LocaleTables.HomeScene, entry, UiTheme.BodySize, TextAlign.Left);
    }

    /// <summary>
    /// Makes a caption and a toggle at the same height. The on state is only a starting value, not
    /// the player's stored choice.
    /// </summary>
    private static UIToggleHandleSetting Switch(Transform root, string entry, float y)
    {
        Caption(root, entry, y);
        Toggle toggle = UiFactory.Switch("Toggle" + entry, root, Centre, new Vector2(290f, y), isOn: true);
        // Relies on the order of children made by UiFactory.Switch: the knob must be at index 1.
        // If that child is not a RectTransform, building stops with an exception instead of
        // leaving the slide without a knob.
        RectTransform knob = toggle.Transform.GetChild(1) as RectTransform ?? throw new InvalidOperationException("A switch has its knob second.");
        // Puts the knob at its anchor, whatever offset the factory gave it, before the sliding
        // component takes it over.
        knob.AnchoredPosition = Vector2.Zero;
        return toggle.GameObject.AddComponent<UIToggleHandleSetting>(h =>
        {
            h._toggleTransf = toggle.RectTransform;
            h._toggle = toggle;
            h._imgSlideDot = knob;
            h.isToggleSlide = true;
        });
    }
}
