/*
 * Runs the broker over the real GameDataManager, to show that what it stores through
 * GameDataAdsPlayerData reaches the save file and is read again by a later start. Each Launch is
 * one start of the game with its own harness, services and broker, and progress passes from one to
 * the next through the save file. PlayRun supplies play time, Quit has the data written, and
 * SavedData reads the file back.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;
using TarnCore;
using TarnCore.Game.Model;

namespace Quiverline.Game.Tests.Services;

/// <summary>The broker over the real player data service and its save file.</summary>
public sealed class GameDataAdsPlayerDataTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    private sealed class Launch
    {
        /// <summary>
        /// Three frames a second keep minutes of play cheap to simulate: one minute is 180 frames,
        /// the factor PlayRun uses.
        /// </summary>
        public readonly Harness Harness = new(frameTime: 1f / 3f);
        public readonly RecordingAnalyticsService Analytics = new();
        public readonly ManualTimeProvider Time = new();
        public readonly SDKCaller Broker;

        public Launch(bool disableAds = false)
        {
            var config = new ServicesConfig
            {
                Broker = new BrokerSettings { disableAds = disableAds },
                AdNetwork = new AdNetworkSettings { InterestialAdsID = "inter", RewardAdsID = "reward", AppOpenAdsID = "open", BannerAdsID = "banner", EnableBanner = true },
                HouseAds = new AdStandInSettings { ConsentFlow = false },
            };
            // A local takes the result because C# does not allow a readonly field to be assigned
            // inside a lambda, even in the constructor.
            SDKCaller broker = null!;
            Harness.Build(() =>
            {
                // The data manager has to exist before the broker, whose player data adapter wraps
                // it.
                GameDataManager data = new GameObject("GameDataManager").AddComponent<GameDataManager>(m =>
                {
                    m.UpgradesData = ShippedTables.Tables.UpgradesData;
                    m.AchievementData = ShippedTables.Tables.AchievementData;
                });
                broker = SDKCallerRecipe.Create(Harness.Runtime, config, new BrokerServices
                {
                    Analytics = Analytics,
                    RemoteConfig = new FileRemoteConfigService(Path.GetTempPath(), 0, Time),
                    Mediation = new HouseAdMediation(Harness.Runtime, config.HouseAds, Time),
                    Attribution = new LoggedAttributionService(),
                }, new GameDataAdsPlayerData(data));
            });
            Broker = broker;
        }

        /// <summary>Play time of a run: the run records report it every frame.</summary>
        public void PlayRun(float minutes)
        {
            // The product is cut to whole frames. The tests play 1.05 minutes instead of 1 to be a
            // few seconds past the checkpoint and not right on it.
            for (int frames = (int)(minutes * 180f); frames > 0; frames--)
            {
                Harness.Frame();
                Broker._analytics.CheckPointEvent();
            }
        }

        // The refill check logs its requests beside them.
        public List<string> Checkpoints() => Analytics.Names().FindAll(n => n.StartsWith("checkpoint_", StringComparison.Ordinal));

        public void Quit() => Harness.Runtime.Application.NotifyQuitting();
    }

    private PlayerData SavedData()
    {
        // A save may still be under way, and reading before it ends could return the older
        // contents.
        GameDataManager.Instance?.WaitForPendingSave();
        PlayerData data = new();
        Assert.True(TarnDataUtilies.LoadData("company.game", ref data));
        return data;
    }

    [Fact]
    public void DisableAds_writes_NoAds_into_the_save_file_before_the_ad_network_sets_up_its_formats()
    {
        var launch = new Launch(disableAds: true);
        launch.Broker.InitAdsSDK();
        // Checked before any frame runs or the clock moves, so the flag must have been saved
        // within InitAdsSDK.
        Assert.True(SavedData().VipSetting.NoAds);
        launch.Time.Advance(2);
        // One second stays below the five-second refill check, which loads an interstitial even
        // with NoAds. The rewarded advertisement being ready shows that there was time to load, so
        // the missing interstitial is not just late.
        launch.Harness.Step(1f);
        Assert.False(launch.Broker._adNetwork.IsInterReady());
        Assert.True(launch.Broker._adNetwork.IsRewardReady());
    }

    [Fact]
    public void Checkpoints_persist_in_the_save_so_a_later_launch_logs_only_further_ones()
    {
        var first = new Launch();
        first.PlayRun(1.05f);
        Assert.Equal(["checkpoint_01"], first.Checkpoints());
        first.Quit();
        Assert.Equal(1, SavedData().MainProgress.Checkpoint);

        var second = new Launch();
        // Play time starts from zero in each launch: were the two launches added up, 2.1 minutes
        // would already log checkpoint_02 here. The first minute passes silently because the save
        // holds checkpoint 1, and one more minute brings this launch to 2.05 and logs the second.
        second.PlayRun(1.05f);
        Assert.Empty(second.Checkpoints());
        second.PlayRun(1f);
        Assert.Equal(["checkpoint_02"], second.Checkpoints());
        Assert.Equal(2, SavedData().MainProgress.Checkpoint);
    }
}
