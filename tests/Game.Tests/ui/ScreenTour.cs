/*
 * Opens a named screen of the game for tests to inspect. Open chooses the home or the main scene
 * from the name, and the private constructor prepares consent, advertisements and records, loads
 * that scene and waits for a banner. OpenHome or OpenRun then goes from the scene's first view to
 * the wanted screen by clicks and direct calls, and a last half second lets it settle. Much of
 * this is reached through static instances such as GameDataManager and UIHome, so the data must
 * exist before the scene loads and the scene before its screens are used.
 */
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Loading;
using Quiverline.Game.Services.StandIns;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Run;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.UI;

/// <summary>
/// Every screen a player meets, opened through the real scene builders with the game's own services on a
/// returning player's save (consent given, advertisements on and always filled), at a given game-area size,
/// with the banner shown. Each screen is named, so a theory can visit them all.
/// </summary>
internal sealed class ScreenTour
{
    public static readonly string[] HomeScreens = ["home", "upgrades", "shop", "achievements", "records", "settings popup"];
    /// <summary>
    /// The name "run" has no case in OpenRun, because the main scene already shows it once loaded.
    /// A new name needs both an entry here and a case there.
    /// </summary>
    public static readonly string[] RunScreens = ["run", "pause", "restart confirm", "home confirm", "first offer", "offer without gold", "revive", "end"];

    /// <summary>
    /// All are 9:16 portrait, with 506 being 506.25 cut to a whole pixel for a height of 900, so
    /// the sizes vary the scale and rounding rather than the shape.
    /// </summary>
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920), (506, 900), (900, 1600)];

    private ScreenTour(int width, int height, int sceneIndex)
    {
        Harness = new Harness(screenWidth: width, screenHeight: height);
        Runtime.MakeCurrent();
        Runtime.Preferences.Load(Engine.Storage.DataFolder.Path);
        // Set after Load, so that a value read from the folder cannot replace it, and before the
        // scene loads, so that the scene starts with it.
        Runtime.Preferences.SetInt(GDPRPopup.PreferenceKey, 1);
        SceneCatalog.Register(Runtime, GameOptions.Default with { AdsFill = 1f });
        // Two records, so the records tab shows its cards, the best one marked.
        PlayerDataRecipe.Ensure();
        // Added before the scene loads, so its screens start with the records in place; Ensure has
        // to run first because Instance is used without a null check.
        GameDataManager.Instance!.GameData.PlayerData.RecordList.AddRange([RecordOf(1200), RecordOf(800)]);
        Runtime.Scenes.LoadImmediately(sceneIndex);
        // The banner arrives some frames after the load, so the tour steps until there is a
        // creative, with 30 seconds as the limit.
        Harness.StepUntil(() => Mediation.BannerCreative is not null, 30f);
        Harness.Step(0.5f);
    }

    /// <summary>
    /// Each damage source is above zero, so no part of the damage bar is empty: of 1380 in total,
    /// the arrow's 900 is about 65%.
    /// </summary>
    private static Record RecordOf(int score) =>
        new() { Score = score, Time = "24/12/2026", Duration = 95f, ArrowDamage = 900f, SwordDamage = 300f, DogDamage = 120f, DragonDamage = 60f };

    public Harness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    /// <summary>
    /// Looked up anew on each read; it needs a loaded scene that has set SDKCaller.I, and the cast
    /// throws for any other kind of mediation.
    /// </summary>
    public HouseAdMediation Mediation => (HouseAdMediation)SDKCaller.I!._adNetwork._mediation;

    /// <summary>The banner's rectangle in game-area pixels (origin top left), as laid out now.</summary>
    public RectF Banner => LayoutChecks.BannerParts(Runtime).Single(w => w.Name == HouseAdView.BannerName).Rect;

    /// <summary>Opens <paramref name="screen"/> (one of <see cref="HomeScreens"/> or <see cref="RunScreens"/>) at the given size.</summary>
    public static ScreenTour Open(string screen, int width, int height)
    {
        // A name found in neither list counts as a run screen, matches no case in OpenRun and so
        // leaves the plain run showing without an error.
        bool home = Array.IndexOf(HomeScreens, screen) >= 0;
        var tour = new ScreenTour(width, height, home ? SceneIds.HomeBuildIndex : SceneIds.MainBuildIndex);
        if (home) tour.OpenHome(screen);
        else tour.OpenRun(screen);
        tour.Harness.Step(0.5f);
        return tour;
    }

    private void OpenHome(string screen)
    {
        UIMenuHomeControl menu = UIHome.Instance!.MenuHomeControl;
        ETabSelectType? tab = screen switch
        {
            "upgrades" => ETabSelectType.UPGRADE,
            "shop" => ETabSelectType.SHOP,
            "achievements" => ETabSelectType.ACHIVEMENT,
            "records" => ETabSelectType.LEADERBOARD,
            _ => null,
        };
        // "home" and "settings popup" give no tab, so the menu stays on the tab it opened with.
        if (tab is { } t) menu.FindTab(t)!._BT.Click();
        if (screen == "settings popup") GameObject.Find("BtnSetting")!.GetComponent<Button>()!.Click();
    }

    private void OpenRun(string screen)
    {
        GameManager game = GameObject.FindObjectOfType<GameManager>()!;
        UISetting pause = game.uiManager.GetComponentInChildren<UISetting>(true)!;
        UIGameplay hud = game.uiManager.UIGamePlay;
        switch (screen)
        {
            case "pause":
                pause.Open();
                break;
            case "restart confirm":
                pause.Open();
                // A frame passes between opening the pause menu and pressing its button, so the
                // press does not fall in the frame of the opening.
                Harness.Frame();
                pause.btnReload.Click();
                break;
            case "home confirm":
                pause.Open();
                Harness.Frame();
                pause.btnHome.Click();
                break;
            case "first offer":
                hud.OpenUISelectItem(false);
                break;
            case "offer without gold":
                hud.OpenUISelectItem(false);
                hud.allItemSelect[0].Choose();
                // Gold is cleared after the first choice, so whatever that choice did to the
                // balance, the chest's offer meets a player with 0 gold.
                GameDataManager.Instance!.GameData.SetPlayerGold(0);
                var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_DRAGON_TAG };
                game.playerInfo.GetComponent<PlayerCollision>()!.TakeChessDragon(chest.AddComponent<BoxCollider>());
                break;
            case "revive":
                game.playerInfo.TakeDamage(1e9f);
                break;
            case "end":
                // The damage is meant to exceed any health. The half second brings up the revive
                // offer, and closing it is what leads on to the end screen.
                game.playerInfo.TakeDamage(1e9f);
                Harness.Step(0.5f);
                game.uiManager.uiRevive!.GetComponent<UIRevive>()!.buttonClose.Click();
                break;
        }
    }
}
