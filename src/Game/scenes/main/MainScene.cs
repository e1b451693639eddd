using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Popups;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Run;
using Quiverline.Game.Autopilot;
using AutopilotPlayer = Quiverline.Game.Autopilot.Autopilot;
using static Quiverline.Game.Scenes.MainSceneConfig;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The game scene "Main": the ring of sections scrolling from the re-entry z towards the archer held at
/// z = 11, the camera behind and above, and the heads-up display.
/// </summary>
public static class MainScene
{
    /// <summary>The last wave a run can start at: the sections need the rows of the waves after it, and a few waves to play.</summary>
    public static int LastStartWave => GameContent.Tables.WaveData.ArrowWaveData.Count - 2 * Sections;

    /// <summary>Builds the scene; with <see cref="GameOptions.Autopilot"/> the autopilot steers the archer, with <see cref="GameOptions.StartWave"/> the run starts at that wave.</summary>
    public static void Build(Scene scene, GameOptions options)
    {
        Runtime runtime = Runtime.Current;
        // Drawn before anything the save decides draws, so every save played on one seed gets the same streams.
        var chance = new RunChance(runtime.Random);
        // The models and icons built below take the palette and the flashes in force.
        var look = new PlayerSettings(runtime.Preferences);
        Palette.UseFriendlyColours(look.IsOn(PlayerSettings.ColourBlind));
        Palette.UseSoftFlashes(look.IsMotionReduced);
        RunLayers.Define();
        if (runtime.Localization.Languages.Count == 0) GameContent.LoadTexts(runtime.Localization);
        GameDataManager data = PlayerDataRecipe.Ensure();
        DamagePopupManager popups = DamagePopupManagerRecipe.Create(runtime, data);
        // The end screen points the guide's hand at the upgrades and flies the advertisement's gold in.
        LiveServices live = LiveServices.Find(runtime);
        ScreenServices screens = ScreenServicesRecipe.For(live, data, HomeSceneCurrency.BuildPool(), TutorialHandRecipe.Ensure());
        RunServices services = RunServicesRecipe.For(live, data, popups, TablesService());

        var rig = new GameObject("CameraRig");
        rig.Transform.SetPositionAndRotation(CameraRigPosition, Rotation.Euler(CameraRigEuler));
        var cameraObject = GameObject.Create("Main Camera", rig.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        Camera camera = cameraObject.AddComponent<Camera>(c => c.FieldOfView = 55f);
        Transform fightPose = GameObject.Create("AttackWithBossPoint", rig.Transform).Transform;
        fightPose.SetLocalPositionAndRotation(BossFightCameraOffset, Rotation.Euler(BossFightCameraEuler - CameraRigEuler));
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = Rotation.Euler(50f, -30f, 0f);
        DirectionalLight light = sun.AddComponent<DirectionalLight>(l => l.Intensity = 0.95f);
        SkyLooks.Day.Apply(camera, runtime.Rendering.Settings, light);

        var game = new GameObject("GameManager").AddComponent<GameManager>(g =>
        {
            g.gameSpeed = new PlayerSettings(runtime.Preferences).Get(PlayerSettings.GameSpeed);
            g.controls = new ControlBindings(runtime.Preferences);
            g.services = services;
        });
        var map = new GameObject("MapManager").AddComponent<MapManager>();
        game.camController = rig.AddComponent<CameraController>(c =>
        {
            c.cam = camera;
            c.attackWithBossPoint = fightPose;
        });
        game.poolContainer = new GameObject("PoolContainer").Transform;
        // Ranges count from the archer's line: at the origin, every arrow spawned ahead of z 12 was past its range at once.
        game.poolContainer.Position = new Vector3(0f, 0f, MovePlayer.TrackZ);
        RecordManager record = game.GameObject.AddComponent<RecordManager>(r =>
        {
            r.GameManager = game;
            r.services = services;
        });
        game.GameObject.AddComponent<RunReport>(r => r.gameManager = game);
        game.recordManager = record;
        game.MapManager = map;
        game.uiManager = Hud(game, screens);
        game.ItemManager = MainSceneAwards.Pool(game, chance);
        record.buildSummary = game.uiManager.UIGamePlay.itemBuildController;
        PlayerInfo player = MainScenePlayer.Build(game, camera);
        game.playerInfo = player;
        game.playerTrans = player.Transform;
        MainSceneAwards.OpenOffersOnChests(player.GetComponent<PlayerCollision>()!, game.uiManager.UIGamePlay, game.ItemManager);
        MainSceneAwards.ShowMerges(player, game.uiManager.UIGamePlay.uiMergePet!);
        MainScenePause.Build(game.uiManager.UIGamePlay, player);
        Label gold = game.uiManager.UIGamePlay.goldTxt!;
        // The gold text sits in its own rectangle on the gold pill.
        MainSceneScreens.Build(game, screens, gold, gold.Transform.Parent!.Parent!.GameObject.RectTransform);

        map.gameManager = game;
        map.services = services;
        map.mapType = MapType.Sky;
        map.bossSlowPace = RidingPaceNearBoss;
        map.bossSlowReach = BossSlowReach;
        map.skyboxObjArr = Skies();
        map.skyView = new SkyView(camera, runtime.Rendering.Settings, light);
        map.skyLooks = [.. SkyLooks.All];
        map.noSkyLook = SkyLooks.Vault;
        for (int i = 0; i < Sections; i++) map.mapList.Add(MainSceneSections.Build(i, game, map, chance));

        if (options.DebugKeys)
            game.GameObject.AddComponent<RunDebugKeys>(d =>
            {
                d.dogs = player.GetComponentInChildren<Core.Weapons.DogManager>(true)!;
                d.mergePopup = game.uiManager.UIGamePlay.uiMergePet!;
                d.record = record;
            });
        if (options.Autopilot)
        {
            AutopilotPlayer.Attach(player.GameObject, game);
            AutopilotScreens.Attach(game.uiManager, options.AutopilotRevives);
        }
        runtime.Pool.Prewarm(MainSceneTemplates.PlainArrow, PrewarmArrows);
        runtime.Pool.Prewarm(MainSceneTemplates.Fireball, PrewarmFireballs);
        MainSceneBossTemplates.Prewarm(runtime.Pool);
        // Last, so that its start hook follows every other one.
        if (options.StartWave > 0)
            new GameObject("StartAtWave").AddComponent<StartAtWave>(s =>
            {
                s.gameManager = game;
                s.services = services;
                s.playerCollision = player.GetComponent<PlayerCollision>()!;
                s.wave = options.StartWave;
            });
    }

    private static GameStaticData TablesService() =>
        new GameObject("GameStaticData").AddComponent<GameStaticData>(s =>
        {
            s.IsDestroy = true;
            GameContent.Tables.FillStaticData(s);
        });

    private static GameObject[] Skies()
    {
        var skies = new GameObject[SkyLooks.All.Count];
        for (int i = 0; i < skies.Length; i++) skies[i] = new GameObject("Sky" + SkyLooks.All[i].Name);
        return skies;
    }

    // Below the score, where nothing pressable is; placed over the boss's lane by its component.
    private static void BossSign(Transform root, GameManager game)
    {
        Image sign = UiFactory.Panel("BossAhead", root, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(340f, 90f), UiTheme.Negative.WithAlpha(1f), 45f);
        sign.RaycastTarget = false;
        RectTransform caption = UiFactory.Rect("Caption", sign.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 80f));
        UiFactory.LocalizedText("Text", caption, LocaleTables.RunScreens, RunScreenEntries.BossAhead, UiTheme.BodySize);
        CanvasGroup look = sign.GameObject.AddComponent<CanvasGroup>();
        sign.GameObject.SetActive(false);
        new GameObject("BossAheadSign").AddComponent<BossAheadSign>(s =>
        {
            s.map = game.MapManager;
            s.camera = game.camController.cam;
            s.sign = sign.RectTransform;
            s.look = look;
        });
    }

    private static UIManager Hud(GameManager game, ScreenServices screens)
    {
        Canvas canvas = UiFactory.Canvas("RunCanvas", sortOrder: 1);
        // The score and gold stay readable over the labels of far sections.
        canvas.DrawOverWorldItems = true;
        Transform root = canvas.Transform;

        // The whole screen steers: a joystick without visuals reads the drag's direction for the tilt.
        RectTransform steer = UiFactory.Fill(MovePlayer.JoystickName, root);
        steer.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        steer.GameObject.AddComponent<OnScreenJoystick>(j => j.Radius = 120f);

        // The score sits on a dark pill: the sky and the track behind it are too light for white text.
        Image scoreBack = UiFactory.Panel("scoretxt", root, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(300f, 110f), UiTheme.Panel, 55f);
        scoreBack.RaycastTarget = false;
        Label score = UiFactory.Text("Text", scoreBack.Transform, "0", UiTheme.TitleSize);
        Image goldPill = UiFactory.Panel("GoldPill", root, new Vector2(0f, 1f), new Vector2(220f, -150f), new Vector2(340f, 96f), UiTheme.Panel, 48f);
        UiFactory.Icon("GoldIcon", goldPill.Transform, new Vector2(0f, 0.5f), new Vector2(52f, 0f), 76f, Icons.Gold);
        Label gold = UiFactory.Text("goldTxt", goldPill.Transform, new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(200f, 80f), "0", UiTheme.BodySize, TextAlign.Left);
        gold.Color = UiTheme.Accent;

        Image track = UiFactory.Panel("ProgressTrack", root, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(36f, 900f), UiTheme.Panel, 18f);
        Image fill = UiFactory.Panel("progessImg", track.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 900f), UiTheme.Positive, 18f);
        fill.FillMethod = FillMethod.Vertical;
        RectTransform marker = UiFactory.Rect("iconMe", fill.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(70f, 70f));
        marker.GameObject.AddComponent<Image>(i =>
        {
            i.Color = UiTheme.Accent;
            i.CornerRadius = 35f;
        });

        GameObject hudObject = GameObject.Create("UIGameplay", root);
        UIGameplay hud = hudObject.AddComponent<UIGameplay>(h =>
        {
            h.progessImg = fill;
            h.iconMe = marker;
            h.goldTxt = gold;
            h.services = screens;
        });
        UIManager manager = canvas.GameObject.AddComponent<UIManager>(u =>
        {
            u.gameManager = game;
            u.UIGamePlay = hud;
            u.scoretxt = score;
        });
        hud.uiManager = manager;
        BossSign(root, game);
        MainSceneAwards.MergePopup(root, hud);
        MainSceneAwards.Panel(root, hud, manager);
        return manager;
    }
}
