using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>The home tab: the game's name, the play button, the settings button and the rewarded bonus button.</summary>
public static class HomeSceneHomeTab
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // Placed from the top: the view's bottom rises when a banner needs room, and play stays where the thumb expects it.
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static UIHomeTab Build(Transform views, ScreenServices screens, out GameObject? view)
    {
        RectTransform root = HomeScene.TabView("HomeView", views);
        view = root.GameObject;

        UiFactory.Text("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(1000f, 180f), GameInfo.Title, 120f).Color = UiTheme.Accent;
        // The band between the title and play is left clear for the archer's stage (HomeSceneStage).

        Button play = UiFactory.Button("BtnPlay", root, Top, new Vector2(0f, -980f), new Vector2(620f, 200f), "", UiTheme.Positive);
        SetCaption(play, HomeTexts.Play, UiTheme.TitleSize);

        Button setting = UiFactory.Button("BtnSetting", root, new Vector2(1f, 1f), new Vector2(-100f, -70f), new Vector2(130f, 130f), "", UiTheme.PanelLight);
        UiFactory.Icon("Gear", setting.Transform, Centre, Vector2.Zero, 110f, Icons.Button(ButtonIcon.Settings));

        Button bonus = UiFactory.Button("BtnAdsBonusChoice", root, Top, new Vector2(0f, -1200f), new Vector2(760f, 130f), "", UiTheme.PanelLight);
        Image video = UiFactory.Icon("Video", bonus.Transform, new Vector2(0f, 0.5f), new Vector2(75f, 0f), 100f, Icons.Button(ButtonIcon.Advertisement));
        RectTransform caption = UiFactory.Rect("Caption", bonus.Transform, Centre, new Vector2(50f, 0f), new Vector2(580f, 100f));
        LocalizedLabel bonusCaption = UiFactory.LocalizedText("Text", caption, LocaleTables.HomeScene, HomeTexts.BonusChoice, UiTheme.SmallSize);

        return root.GameObject.AddComponent<UIHomeTab>(t =>
        {
            t._btnPlay = play;
            t.services = screens;
            t._btnSetting = setting;
            t._btnAdsBonusChoice = bonus;
            t._bonusCaption = bonusCaption;
            t._bonusAdMark = video.GameObject;
            // The gold of the records' best mark, with its dark text.
            t._bonusActiveColor = UiTheme.Accent;
            t._bonusActiveTextColor = UiTheme.Outline.WithAlpha(1f);
        });
    }

    // The factory's caption is plain text; home captions follow the chosen language.
    private static void SetCaption(Button button, string entry, float size) => UiFactory.LocalizedCaption(button, LocaleTables.HomeScene, entry, size);
}
