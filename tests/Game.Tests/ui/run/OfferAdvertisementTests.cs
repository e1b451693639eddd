/*
 * Tests the gold advertisement and the reroll button of the award offer, with house ads timed by a
 * manual clock and analytics kept in memory. The constructor brings every test to the same point:
 * broker initialised, advertisement loaded, first offer taken, gold at zero and a dragon chest's
 * offer open. Harness frames let the game react, but advertisement time moves only when the clock
 * is advanced, so the tests decide exactly how long a card was watched.
 */
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.Tests.Services;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

/// <summary>The offer's rewarded advertisement over the house-ad stand-in on a manual clock.</summary>
public sealed class OfferAdvertisementTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly TempFolder folder = new();
    private readonly ManualTimeProvider clock = new();
    private readonly MainSceneRun run;
    /// <summary>
    /// Assigned, like the analytics, inside the services callback given to MainSceneRun, hence the
    /// null! until then.
    /// </summary>
    private HouseAdMediation ads = null!;
    private RecordingAnalyticsService analytics = null!;

    public OfferAdvertisementTests()
    {
        var config = new ServicesConfig
        {
            AdNetwork = new AdNetworkSettings { InterestialAdsID = "inter", RewardAdsID = "reward", BannerAdsID = "banner", AppOpenAdsID = "open", AttributionToken = "token" },
            HouseAds = new AdStandInSettings { LoadDelaySeconds = 1f, InitDelaySeconds = 0.5f, ConsentFlow = false },
            Broker = new BrokerSettings(),
        };
        // Captured by the callback below, which has to run before InitAdsSDK is called on it.
        SDKCaller broker = null!;
        // The broker outlives scenes and is there before the run, as in a session started from the loading screen.
        run = new MainSceneRun(services: harness =>
        {
            ads = new HouseAdMediation(harness.Runtime, config.HouseAds, clock);
            var services = new BrokerServices
            {
                Analytics = analytics = new RecordingAnalyticsService(clock),
                RemoteConfig = new FileRemoteConfigService(folder.Path, 0, clock),
                Mediation = ads,
                Attribution = new LoggedAttributionService(),
            };
            harness.Build(() => broker = SDKCallerRecipe.Create(harness.Runtime, config, services, new FakeAdsPlayerData()));
        });
        run.Harness.Frame();
        broker.InitAdsSDK();
        // Covers the 0.5 s initialisation delay and the 1 s load delay, after which an
        // advertisement is ready.
        Pass(1.5);
        // The first offer (the bows) is taken, then a dragon chest opens an ordinary one.
        Hud.OpenUISelectItem(false);
        Hud.allItemSelect[0].Choose();
        // With no gold the reroll button starts disabled, and Gold later equals exactly what the
        // advertisement paid.
        GameDataManager.Instance!.GameData.SetPlayerGold(0);
        OpenDragonChest();
    }

    private void OpenDragonChest()
    {
        var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_DRAGON_TAG };
        run.Player.GetComponent<PlayerCollision>()!.TakeChessDragon(chest.AddComponent<BoxCollider>());
    }

    public void Dispose()
    {
        folder.Dispose();
        env.Dispose();
    }

    private UIGameplay Hud => run.Game.uiManager.UIGamePlay;

    private int Gold => GameDataManager.Instance!.GameData.GetPlayerGold();

    /// <summary>
    /// Frames on both sides of the jump let the game act on the old time first and then on the new
    /// one.
    /// </summary>
    private void Pass(double seconds)
    {
        run.Harness.Frame();
        clock.Advance(seconds);
        run.Harness.Frame();
        run.Harness.Frame();
    }

    /// <summary>
    /// The card runs 5 seconds: 4.9 is just too short and pays nothing, 5.0 pays the full 20.
    /// </summary>
    [Theory]
    [InlineData(4.9, 0)]
    [InlineData(5.0, 20)]
    public void The_advertisement_pays_twenty_gold_once_and_only_when_watched_to_its_end(double watched, int gold)
    {
        Assert.True(Hud.btnAdsGold!.Interactable);
        Assert.False(Hud.buttonReRoll!.Interactable);

        Hud.OnPressButtonAdsGold();
        // A second press while the card is up must not earn a second reward, so the total stays 20
        // and not 40.
        Hud.OnPressButtonAdsGold();
        clock.Advance(watched);
        ads.CloseCard();
        run.Harness.Frame();
        run.Harness.Frame();

        Assert.Equal(gold, Gold);
        // The open offer has to refresh its reroll button when the gold arrives, without being
        // reopened.
        Assert.Equal(gold > 0, Hud.buttonReRoll.Interactable);
        Assert.True(Hud.OfferOpen);
        // The reward neither closes the offer nor restarts time; only choosing an award does that
        // here.
        Assert.Equal(0f, Time.TimeScale);
        Hud.allItemSelect[0].Choose();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void An_advertisement_closed_at_once_pays_nothing_and_a_press_with_none_loaded_does_nothing()
    {
        Hud.OnPressButtonAdsGold();
        ads.CloseCard();
        // The loaded advertisement is used up and the clock has not moved since, so the 1 s load
        // delay keeps another from being ready.
        Hud.OnPressButtonAdsGold();
        run.Harness.Frame();

        Assert.Equal(0, Gold);
        Assert.True(Hud.OfferOpen);
    }

    [Fact]
    public void Rerolls_are_logged_counting_up_from_one_in_each_offer()
    {
        // Enough gold for all three rerolls, so that none is refused.
        GameDataManager.Instance!.GameData.SetPlayerGold(100);
        for (int i = 0; i < 2; i++)
        {
            Hud.OnPressButtonReroll();
            run.Harness.Step(1.6f);
        }
        Hud.allItemSelect[0].Choose();
        OpenDragonChest();
        Hud.OnPressButtonReroll();

        // Two rerolls in the first offer log 1 and 2; the next chest starts again at 1. Other
        // events are recorded too, hence the filter on the prefix.
        Assert.Equal(["reroll_normalboss_1", "reroll_normalboss_2", "reroll_normalboss_1"], analytics.Names().Where(n => n.StartsWith("reroll_")));
    }
}
