using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Autopilot;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Loading;
using Quiverline.Game.UI;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The loading scene, build index 0 and the first scene of a start: the splash with the game's
/// name, a bouncing emblem, the fill bar and its percentage, and the consent popup. Its builder
/// first makes the persistent services (through the scene catalogue), so they are objects of this
/// scene and outlive it.
/// </summary>
public static class LoadingScene
{
    /// <summary>Over every scene's canvas, under the house advertisements.</summary>
    public const int SortOrder = 500;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>The splash's colour and its fill bar (track colour, bottom of its centre and size in canvas units); the host's frame while it loads draws the same, so a start shows one splash.</summary>
    public static readonly Color Splash = new(0.07f, 0.09f, 0.18f);
    public static readonly Color BarTrack = new(0.19f, 0.22f, 0.34f);
    public const float BarBottom = 480f;
    public static readonly Vector2 BarSize = new(780f, 56f);

    /// <summary>Builds the scene; with <see cref="GameOptions.Autopilot"/> the autopilot accepts the consent popup when it shows.</summary>
    public static void Build(Scene scene, GameOptions options)
    {
        Runtime runtime = Runtime.Current;
        if (runtime.Localization.Languages.Count == 0) GameContent.LoadTexts(runtime.Localization);
        ConsentSettings consent = ConsentSettings.LoadForGame();

        Canvas canvas = UiFactory.Canvas("LoadingCanvas", SortOrder);
        // The splash covers everything; the banner waits until it has gone.
        canvas.KeepsClearOfBottomReserve = false;
        canvas.DrawOverWorldItems = true;
        RectTransform screen = UiFactory.Fill("UILoading", canvas.Transform);
        // The splash takes every press, so nothing reaches the home screen loading behind it.
        screen.GameObject.AddComponent<Image>(i => i.Color = Splash);
        CanvasGroup group = screen.GameObject.AddComponent<CanvasGroup>();

        UiFactory.Text("Title", screen, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(1000f, 200f), GameInfo.Title, 140f).Color = UiTheme.Accent;
        Image icon = UiFactory.Icon("Icon", screen, Centre, new Vector2(0f, 120f), 380f, Icons.ArrowAward(ColourFamily.Blue, 0));

        Image track = UiFactory.Panel("FillTrack", screen, new Vector2(0.5f, 0f), new Vector2(0f, BarBottom), BarSize, BarTrack, BarSize.Y / 2f);
        Image fill = UiFactory.Panel("Fillbar", track.Transform, Centre, Vector2.Zero, BarSize, UiTheme.Accent, BarSize.Y / 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Label percent = UiFactory.Text("PercentText", screen, new Vector2(0.5f, 0f), new Vector2(0f, 580f), new Vector2(400f, 90f), "0%", UiTheme.BodySize);
        RectTransform caption = UiFactory.Rect("Caption", screen, new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(800f, 80f));
        UiFactory.LocalizedText("LoadingText", caption, LocaleTables.Startup, StartupTexts.Loading, UiTheme.SmallSize);

        GameObject popup = LoadingSceneConsent.Build(screen, consent);
        if (options.Autopilot) AutopilotPress.Attach(popup.GetComponent<GDPRPopup>()!._btnAccept!);
        screen.GameObject.AddComponent<UILoading>(l =>
        {
            l._privacyFlowType = consent.Flow;
            l._GDPRPopup = popup;
            l._sceneID = SceneIds.HomeBuildIndex;
            l._canvasGroup = group;
            l._percentText = percent;
            l._fillbar = fill;
            l._icon = icon;
            l._jumpPow = 70f;
            l._jumpDur = 0.6f;
            // Made by the persistent services just before this scene, it becomes the instance at the build's end.
            l.broker = SDKCaller.In(runtime) ?? GameObject.FindObjectOfType<SDKCaller>()!;
            l.settings = new PlayerSettings(Runtime.Current.Preferences);
        });
    }
}
