/*
 * Puts a pipe, folder, endless device or empty file where the game expects its save, services
 * override, remote configuration, cached sound and analytics log, and checks how each reader
 * recovers. In each test NotAFile.Make places the obstacle in the folder of a fresh
 * TestEnvironment, then the read or write runs through NotAFile.Within on that same path. The
 * obstacle has to be in place before the service touches the path. xUnit builds a new instance for
 * each case, so folder, log lines and harness are not shared between kinds.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

/// <summary>
/// Each file the game reads from its data folder replaced by a pipe, a folder, an endless device or an
/// empty file: the game goes on (a save in the way is set aside), and nothing waits on it.
/// </summary>
public sealed class NotAFileTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly Harness harness = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Built from the enum, so a kind added later runs through all five theories; the analytics
    /// theory treats whatever is not Folder as replaceable by a file.
    /// </summary>
    public static TheoryData<NotAFileKind> Kinds => new(Enum.GetValues<NotAFileKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_save_that_is_no_file_is_set_aside_and_the_first_save_is_written(NotAFileKind kind)
    {
        string path = env.PathOf(GameDataManager.DefaultSaveName);
        NotAFile.Make(path, kind);

        GameDataManager manager = NotAFile.Within(path, () =>
        {
            harness.Runtime.MakeCurrent();
            return new GameObject("GameDataManager").AddComponent<GameDataManager>(m => m.UpgradesData = ShippedTables.Tables.UpgradesData);
        });

        Assert.Null(manager.SaveBlockedReason);
        Assert.Equal(ShippedTables.Tables.UpgradesData.UpgradeDataList.Count, manager.GameData.PlayerData.Upgrade.UpgradeLevel.Count);
        Assert.StartsWith("{\"GameSetting\":", File.ReadAllText(path));
        // GetFileSystemEntries matches folders as well as files, so a folder that was set aside
        // counts too; Single shows that the obstacle was kept under a new name and not deleted.
        Assert.Single(Directory.GetFileSystemEntries(env.Folder, GameDataManager.DefaultSaveName + ".unreadable-*"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_services_override_that_is_no_file_is_left_out(NotAFileKind kind)
    {
        string shipped = env.PathOf("shipped.json");
        File.WriteAllText(shipped, """{"AdNetwork": {"RewardAdsID": "r"}}""");
        string over = env.PathOf(ServicesConfig.FileName);
        NotAFile.Make(over, kind);

        ServicesConfig config = NotAFile.Within(over, () => ServicesConfigFile.Load(shipped, over));

        Assert.Equal("r", config.AdNetwork.RewardAdsID);
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains("Ignored the services override"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_remote_configuration_that_is_no_file_is_a_failed_fetch(NotAFileKind kind)
    {
        string path = env.PathOf(FileRemoteConfigService.FileName);
        NotAFile.Make(path, kind);
        var remote = new FileRemoteConfigService(env.Folder, 0f);

        // Wait would rethrow a faulted task, so the failure has to arrive through LastFetchStatus
        // and not as an exception.
        NotAFile.Within(path, () => remote.FetchAsync(TimeSpan.Zero).Wait());

        Assert.Equal(RemoteFetchStatus.Failure, remote.LastFetchStatus);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_cached_sound_that_is_no_file_is_synthesised_again(NotAFileKind kind)
    {
        var cache = new SoundCache(env.Folder, "build");
        string path = cache.PathOf("click");
        NotAFile.Make(path, kind);

        Assert.Null(NotAFile.Within(path, () => cache.TryLoad("click")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_analytics_log_that_holds_nothing_is_replaced_by_a_file_and_a_folder_is_reported_once(NotAFileKind kind)
    {
        string path = env.PathOf(FileAnalyticsService.FileName);
        NotAFile.Make(path, kind);
        var errors = new List<string>();
        var analytics = new FileAnalyticsService(env.Folder, reportError: errors.Add);

        analytics.LogEvent("first", []);
        analytics.LogEvent("second", []);
        NotAFile.Within(path, () => analytics.Flush());
        // The second flush must change nothing: a folder in the way fails again without a second
        // report, and a log already written stays at its two lines, one for each event.
        NotAFile.Within(path, () => analytics.Flush());

        if (kind == NotAFileKind.Folder)
        {
            Assert.Single(errors);
            // The file inside must survive, so the service may not clear the folder away to make
            // room for its log.
            Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside.txt")));
        }
        else
        {
            Assert.Empty(errors);
            Assert.Equal(2, File.ReadAllLines(path).Length);
        }
    }
}
