using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Autopilot;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Settings;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The home screen, build index 1: the gold display on top, the tab views in the middle and the
/// bottom menu of tabs. The tabs' contents are built by their own builders.
/// </summary>
public static class HomeScene
{
    /// <summary>Height of the bottom menu in canvas units (before any banner makes room).</summary>
    public const float MenuHeight = 250f;

    /// <summary>Height kept free at the top for the gold display.</summary>
    public const float TopBarHeight = 190f;

    /// <summary>The clear colour behind the UI and the archer's stage.</summary>
    public static readonly Color Backdrop = new(0.16f, 0.22f, 0.40f);

    /// <summary>Builds the scene; with <see cref="GameOptions.Autopilot"/> the autopilot presses play.</summary>
    public static void Build(Scene scene, GameOptions options)
    {
        Runtime runtime = Runtime.Current;
        // First of all: the models and icons built below take the palette and the flashes in force.
        var look = new PlayerSettings(runtime.Preferences);
        Palette.UseFriendlyColours(look.IsOn(PlayerSettings.ColourBlind));
        Palette.UseSoftFlashes(look.IsMotionReduced);
        if (runtime.Localization.Languages.Count == 0) GameContent.LoadTexts(runtime.Localization);
        GameDataManager data = PlayerDataRecipe.Ensure();
        LiveServices live = LiveServices.Find(runtime);
        ScreenServices screens = ScreenServicesRecipe.For(live, data, HomeSceneCurrency.BuildPool(), TutorialHandRecipe.Ensure());

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera eye = camera.AddComponent<Camera>(c => c.BackgroundColor = Backdrop);

        Canvas canvas = UiFactory.Canvas("HomeCanvas");
        RectTransform views = UiFactory.Fill("TabViews", canvas.Transform);
        views.OffsetMin = new Vector2(0f, MenuHeight);
        views.OffsetMax = new Vector2(0f, -TopBarHeight);
        var home = canvas.GameObject.AddComponent<UIHome>(h => h.IsDestroy = true);

        var tabViews = new GameObject?[HomeTexts.Tabs.Length];
        home.HomeTab = HomeSceneHomeTab.Build(views, screens, out tabViews[(int)ETabSelectType.HOME]);
        HomeSceneStage.Build(eye, tabViews[(int)ETabSelectType.HOME]!, home, data.UpgradesData.UpgradeDataList.Count);
        home.UpgradeTab = HomeSceneUpgrades.Build(views, screens, home, out tabViews[(int)ETabSelectType.UPGRADE]);
        tabViews[(int)ETabSelectType.SHOP] = ComingSoon(views);
        home.AchievementTab = HomeSceneAchievements.Build(views, screens, home, out tabViews[(int)ETabSelectType.ACHIVEMENT]);
        tabViews[(int)ETabSelectType.LEADERBOARD] = HomeSceneRecords.Build(views, data);
        home.CurrencyControl = HomeSceneCurrency.BuildDisplay(UiFactory.Fill("TopBar", canvas.Transform), data.GameData, live.Events);
        UIMenuHomeControl menu = HomeSceneMenu.Build(canvas.Transform, home, screens, tabViews);
        NavigationScope keys = canvas.GameObject.AddComponent<NavigationScope>(n => n.FirstSelected = home.HomeTab._btnPlay);
        keys.OnCancel.AddListener(menu.GoBack);
        UISettingsScreen settings = SettingsScreen.Build(new PlayerSettings(runtime.Preferences), new ControlBindings(runtime.Preferences));
        home.HomeTab._menuSetting = HomeSceneSettings.Build(settings, screens).GameObject;
        if (options.Autopilot) AutopilotPress.Attach(home.HomeTab._btnPlay!);
    }

    /// <summary>A tab view that fills the space between the top bar and the menu, hidden until its tab is chosen.</summary>
    public static RectTransform TabView(string name, Transform views)
    {
        RectTransform view = UiFactory.Fill(name, views);
        view.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The red dot that marks something waiting for the player; it takes no presses, so the button under it still does.</summary>
    public static GameObject Dot(Transform parent, Vector2 anchor, Vector2 position)
    {
        Image dot = UiFactory.Panel("Dot", parent, anchor, position, new Vector2(40f, 40f), UiTheme.Negative, 20f);
        dot.RaycastTarget = false;
        return dot.GameObject;
    }

    /// <summary>A tab view whose scrolling list fills it below a header line, bottom following the view when a banner needs room.</summary>
    public static RectTransform ListView(string name, Transform parent, out ScrollList list)
    {
        RectTransform view = TabView(name, parent);
        list = UiFactory.ScrollList("Scroll", view, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        RectTransform area = list.RectTransform;
        area.StretchToParent();
        area.OffsetMin = new Vector2(30f, 20f);
        area.OffsetMax = new Vector2(-30f, -ListHeaderHeight);
        return view;
    }

    /// <summary>Room above a tab's list for its header (the rewarded gold, the unlock count, the title).</summary>
    public const float ListHeaderHeight = 160f;

    private static GameObject ComingSoon(Transform views)
    {
        RectTransform view = TabView("ShopView", views);
        UiFactory.Icon("Bag", view, new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), 260f, Icons.Tab((int)ETabSelectType.SHOP));
        RectTransform caption = UiFactory.Rect("Caption", view, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(900f, 120f));
        UiFactory.LocalizedText("Text", caption, LocaleTables.HomeScene, HomeTexts.ShopSoon);
        return view.GameObject;
    }
}
