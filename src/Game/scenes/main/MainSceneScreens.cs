using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Core.Run;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Run;
using static Quiverline.Game.Scenes.RunScreenTexts;
using E = Quiverline.Game.Content.RunScreenEntries;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The screens that stop a run, on the run canvas above the display: the revive offer and the end of
/// the run, built hidden and hooked to the screen hub.
/// </summary>
internal static class MainSceneScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <param name="goldPill">The gold display's pill, left undimmed under the end screen.</param>
    public static void Build(GameManager game, ScreenServices screens, Label goldDisplay, RectTransform goldPill)
    {
        UIManager manager = game.uiManager;
        Transform root = manager.Transform;
        manager.uiRevive = Revive(root, manager, screens);
        manager.UIEndGame = EndGame(root, game, screens, goldDisplay, goldPill);
    }

    /// <summary>
    /// A full-screen layer that dims everything under it, the top bar included, and takes the presses meant
    /// for it; with <paramref name="clearOf"/>, that one rectangle is left undimmed (it is never pressable).
    /// </summary>
    public static RectTransform Layer(string name, Transform parent, RectTransform? clearOf = null)
    {
        RectTransform layer = UiFactory.Fill(name, parent);
        if (clearOf is not null)
        {
            layer.GameObject.AddComponent<CutoutOverlay>(o =>
            {
                o.Color = Dim;
                o.Target = clearOf;
            });
            return layer;
        }
        UiFactory.Fill("Dim", layer).GameObject.AddComponent<Image>(i => i.Color = Dim);
        return layer;
    }

    private static GameObject Revive(Transform root, UIManager manager, ScreenServices screens)
    {
        RectTransform screen = Layer("UIRevive", root);
        Transform panel = UiFactory.Panel("Panel", screen, Centre, Vector2.Zero, new Vector2(820f, 1000f)).Transform;
        Localise(UiFactory.Text("Title", panel, Centre, new Vector2(0f, 390f), new Vector2(760f, 120f), "", UiTheme.TitleSize), E.ReviveTitle);

        var ringPlace = new Vector2(0f, 110f);
        Image track = UiFactory.Icon("RingTrack", panel, Centre, ringPlace, 380f, Icons.Ring);
        track.Color = UiTheme.PanelLight;
        Image ring = UiFactory.Icon("countRing", panel, Centre, ringPlace, 380f, Icons.Ring);
        ring.Color = UiTheme.Accent;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;
        Label count = UiFactory.Text("counttxt", panel, Centre, ringPlace, new Vector2(260f, 220f), "5", 170f);

        Button revive = Localise(UiFactory.Button("buttonRevive", panel, Centre, new Vector2(0f, -210f), new Vector2(600f, 150f), "", UiTheme.Positive), E.ReviveButton);
        UiFactory.Icon("AdIcon", revive.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), 100f, Icons.Button(ButtonIcon.Advertisement));
        Button close = Localise(UiFactory.Button("buttonClose", panel, Centre, new Vector2(0f, -390f), new Vector2(420f, 110f), "", UiTheme.PanelLight), E.ReviveClose);

        screen.GameObject.AddComponent<UIRevive>(r =>
        {
            r.uiManager = manager;
            r.services = screens;
            r.buttonClose = close;
            r.buttonRevive = revive;
            r.counttxt = count;
            r.countRing = ring;
        });
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    private static GameObject EndGame(Transform root, GameManager game, ScreenServices screens, Label goldDisplay, RectTransform goldPill)
    {
        // The gold display stays clear while the gold counts into it; the rest of the top bar dims with the run.
        RectTransform screen = Layer("UIEndGame", root, goldPill);
        Transform panel = UiFactory.Panel("Panel", screen, Centre, Vector2.Zero, new Vector2(860f, 1180f)).Transform;
        Localise(UiFactory.Text("Title", panel, Centre, new Vector2(0f, 480f), new Vector2(800f, 120f), "", UiTheme.TitleSize), E.EndTitle);
        Muted(Localise(UiFactory.Text("ScoreCaption", panel, Centre, new Vector2(0f, 340f), new Vector2(700f, 70f), ""), E.EndScore));
        Label score = UiFactory.Text("_yourScoretxt", panel, Centre, new Vector2(0f, 240f), new Vector2(700f, 130f), "0", 110f);
        Muted(Localise(UiFactory.Text("GoldCaption", panel, Centre, new Vector2(0f, 110f), new Vector2(700f, 70f), ""), E.EndGold));
        UiFactory.Icon("GoldIcon", panel, Centre, new Vector2(-120f, 20f), 90f, Icons.Gold);
        Label reward = UiFactory.Text("_goldReward", panel, Centre, new Vector2(60f, 20f), new Vector2(260f, 110f), "+0", UiTheme.TitleSize, TextAlign.Left);
        reward.Color = UiTheme.Accent;

        Button ad = UiFactory.Button("adsGoldBtn", panel, Centre, new Vector2(0f, -150f), new Vector2(600f, 140f), "+0", new Color(0.55f, 0.30f, 0.85f));
        UiFactory.Icon("AdIcon", ad.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), 100f, Icons.Button(ButtonIcon.Advertisement));
        UiFactory.Icon("GoldIcon", ad.Transform, new Vector2(1f, 0.5f), new Vector2(-80f, 0f), 80f, Icons.Gold);
        Label adGold = ad.Transform.GetChild(0).GameObject.GetComponent<Label>()!;
        Button restart = Localise(UiFactory.Button("restartBtn", panel, Centre, new Vector2(0f, -320f), new Vector2(600f, 140f), "", UiTheme.Positive), E.EndPlayAgain);
        Button upgrade = Localise(UiFactory.Button("upgradeBtn", panel, Centre, new Vector2(0f, -480f), new Vector2(600f, 120f), ""), E.EndHome);

        GameObject tutorial = UpgradeTutorial(screen);
        screen.GameObject.AddComponent<UIEndGame>(u =>
        {
            u.GameManager = game;
            u.services = screens;
            u.restartBtn = restart;
            u.upgradeBtn = upgrade;
            u.adsGoldBtn = ad;
            u._goldReward = reward;
            u._yourScoretxt = score;
            u._goldMultiTxt = adGold;
            u.tutContainer = tutorial;
            u.goldDisplay = goldDisplay;
        });
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    // Drawn over the panel; the end screen lifts the upgrade button into it and the guide's hand points at it.
    private static GameObject UpgradeTutorial(Transform screen)
    {
        RectTransform overlay = Layer("tutContainer", screen);
        var buttonPlace = new Vector2(0f, -480f);
        // Under the hand, which points up at the button from below.
        Localise(UiFactory.Text("Hint", overlay, Centre, buttonPlace - new Vector2(0f, 340f), new Vector2(900f, 110f), ""), E.EndTutorial);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }

    private static void Muted(Label label) => label.Color = UiTheme.TextMuted;
}
