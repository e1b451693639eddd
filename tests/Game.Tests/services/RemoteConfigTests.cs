/*
 * Tests the fetch of remote settings from a local file, through RemoteConfigManager and the
 * FileRemoteConfigService under it. A test writes the file, starts a fetch, moves the manual clock
 * past the half-second delay and awaits the task. It then checks the manager's flag, the service's
 * status and which values can be read.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class RemoteConfigTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualTimeProvider time = new();
    private readonly FileRemoteConfigService service;
    private readonly RemoteConfigManager manager;

    public RemoteConfigTests()
    {
        service = new FileRemoteConfigService(folder.Path, fetchDelaySeconds: 0.5f, time);
        var harness = new Harness();
        // A readonly field cannot be assigned inside a lambda, so the component passes through a
        // local.
        RemoteConfigManager made = null!;
        harness.Build(() => made = new GameObject("Broker").AddComponent<RemoteConfigManager>(m => m._service = service));
        manager = made;
    }

    public void Dispose() => folder.Dispose();

    private Task Fetch()
    {
        // Started before the clock moves, since the delay counts from the call; advancing first
        // would leave the task waiting.
        Task task = manager.FetchRemoteData();
        time.Advance(0.5);
        return task;
    }

    [Fact]
    public async Task A_valid_file_is_fetched_on_a_worker_after_the_delay_and_activated()
    {
        File.WriteAllText(folder.File(FileRemoteConfigService.FileName), """{"ads_inter_interval": 45, "ads_inter_merge": "on"}""");
        Task task = manager.FetchRemoteData();
        Assert.Equal(RemoteFetchStatus.Pending, service.LastFetchStatus);
        Assert.False(task.IsCompleted);

        time.Advance(0.5);
        // The fetch goes on after its delay has run out, so its results are read only once the
        // task has ended.
        await task;
        Assert.True(manager.IsFetchedData);
        Assert.Equal(RemoteFetchStatus.Success, service.LastFetchStatus);
        Assert.True(service.TryGetValue(RemoteConfigKey.AdsInterInterval, out string interval));
        // The file holds a number, but values are handed out as text.
        Assert.Equal("45", interval);
        Assert.True(service.TryGetValue(RemoteConfigKey.AdsMerge, out string merge));
        Assert.Equal("on", merge);
    }

    /// <summary>
    /// In order: no file, JSON cut short, text that is not JSON, and valid JSON whose root is an
    /// array instead of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"ads_inter_interval\": 45,")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public async Task A_missing_or_invalid_file_fails_the_fetch_quietly_and_nothing_is_activated(string? contents)
    {
        if (contents is not null) File.WriteAllText(folder.File(FileRemoteConfigService.FileName), contents);
        // The await must not throw; the failure shows only in the status and the flag.
        await Fetch();

        Assert.Equal(RemoteFetchStatus.Failure, service.LastFetchStatus);
        Assert.False(manager.IsFetchedData);
        Assert.False(service.TryGetValue(RemoteConfigKey.AdsInterInterval, out _));
    }

    [Fact]
    public async Task A_fetch_cancelled_before_it_completes_activates_nothing()
    {
        File.WriteAllText(folder.File(FileRemoteConfigService.FileName), """{"ads_inter_merge": "on"}""");
        Task task = manager.FetchRemoteData();
        // Cancelled before the delay ends, with a valid file in place, so only the cancellation
        // can keep the value out.
        manager._CancellationTokenSource!.Cancel();
        time.Advance(0.5);

        // Accepts types derived from OperationCanceledException, such as the TaskCanceledException
        // that a cancelled delay throws.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => task);
        Assert.False(manager.IsFetchedData);
        Assert.False(service.TryGetValue(RemoteConfigKey.AdsMerge, out _));
    }
}
