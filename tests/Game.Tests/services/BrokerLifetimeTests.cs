/*
 * Checks how the broker lives across scene loads and that its steady frames allocate nothing. The
 * first test registers two bare scenes and lets the loading scene's builder create the broker,
 * while a small component plays the loading routine and reports through a static field. The second
 * test uses the broker of a BrokerRig and compares the thread's allocation counter before and
 * after 600 frames.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class BrokerLifetimeTests
{
    /// <summary>Stands in for the loading screen, whose routine calls the broker in its first step.</summary>
    private sealed class LoadingScreen : Component
    {
        /// <summary>
        /// Static because the scene builder creates the component and the test holds no reference
        /// to it. The value outlives a scene, so the test clears it before loading.
        /// </summary>
        public static bool FoundBroker;

        protected override void Start() => StartRoutine(FirstStep());

        private IEnumerator<object?> FirstStep()
        {
            FoundBroker = EngineObject.IsAlive(SDKCaller.I);
            SDKCaller.I?.InitAdsSDK();
            yield break;
        }
    }

    [Fact]
    public void The_broker_built_with_the_loading_scene_is_there_for_its_routine_and_outlives_every_scene_change()
    {
        var harness = new Harness();
        var data = new FakeAdsPlayerData();
        var time = new ManualTimeProvider();
        var config = new ServicesConfig { HouseAds = new AdStandInSettings { ConsentFlow = false } };
        harness.Runtime.Scenes.Register("Loading", _ =>
        {
            // The loading screen is added before the broker exists. That works because its Start
            // runs in a frame after the builder has finished, not while the scene is being built.
            new GameObject("UILoading").AddComponent<LoadingScreen>();
            SDKCallerRecipe.Create(harness.Runtime, config, new BrokerServices
            {
                Analytics = new RecordingAnalyticsService(),
                RemoteConfig = new FileRemoteConfigService(Path.GetTempPath(), 0, time),
                Mediation = new HouseAdMediation(harness.Runtime, config.HouseAds, time),
                Attribution = new LoggedAttributionService(),
            }, data);
        });
        harness.Runtime.Scenes.Register("Home", _ => new GameObject("UIHome"));
        LoadingScreen.FoundBroker = false;

        harness.Runtime.Scenes.LoadImmediately(0);
        SDKCaller broker = SDKCaller.I!;
        harness.Frame();
        Assert.True(LoadingScreen.FoundBroker);

        harness.Runtime.Scenes.LoadScene(1);
        harness.Frame();
        // Scene 0 is loaded a second time, so its builder runs the broker recipe again. The checks
        // below require that the first broker is kept and that no second one remains beside it.
        harness.Runtime.Scenes.LoadScene(0);
        harness.Frame();
        Assert.Same(broker, SDKCaller.I);
        Assert.True(EngineObject.IsAlive(broker));
        int brokers = 0;
        harness.Runtime.Broadcast<SDKCaller>(_ => brokers++);
        Assert.Equal(1, brokers);
    }

    [Fact]
    public void A_steady_frame_of_the_broker_and_its_stand_ins_allocates_nothing()
    {
        using var rig = new BrokerRig();
        rig.InitAndLoad();
        // Warm-up: six seconds take in a five-second refill check, and the pass lets its loads
        // finish, so that first-time allocations are over before measuring.
        rig.Harness.Step(6f);
        rig.Pass(BrokerRig.LoadDelay);
        rig.Harness.Step(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) rig.Harness.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
