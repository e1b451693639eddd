using Quiverline.Engine;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// The remote configuration adapter, beside the broker: fetches fresh values at start and activates
/// them. The fetch and its continuation run on worker threads; the loading screen may cancel them
/// through <see cref="_CancellationTokenSource"/>, after which nothing is activated in this launch.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    private readonly RemoteData _remoteData = new();
    private volatile bool isFetchedData;

    /// <summary>The remote configuration service; set with the scene.</summary>
    public IRemoteConfigService _service = null!;

    /// <summary>Token of the current fetch.</summary>
    public CancellationToken _CancellationToken;

    /// <summary>Source of <see cref="_CancellationToken"/>; the loading screen cancels it when it ends first.</summary>
    public CancellationTokenSource? _CancellationTokenSource;

#pragma warning disable IDE1006 // the design gives this name letter for letter
    public RemoteData _RemoteData => _remoteData;
#pragma warning restore IDE1006

    /// <summary>Set once a fetched configuration has been activated (or <see cref="ApplyData"/> was called). May be set on a worker thread.</summary>
    public bool IsFetchedData => isFetchedData;

    /// <summary>Starts a fresh fetch; the returned task ends once the fetched values are activated, or is cancelled with the token.</summary>
    public Task FetchRemoteData()
    {
        _CancellationTokenSource = new CancellationTokenSource();
        _CancellationToken = _CancellationTokenSource.Token;
        Task fetch = _service.FetchAsync(TimeSpan.Zero);
        return fetch.ContinueWith(FetchComplete, _CancellationToken, TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default).Unwrap();
    }

    /// <summary>Runs after the fetch: activates the values if the fetch succeeded and the fetch has not been cancelled meanwhile.</summary>
    public async Task FetchComplete(Task fetchTask)
    {
        if (!fetchTask.IsCompletedSuccessfully || _service.LastFetchStatus != RemoteFetchStatus.Success) return;
        // A cancel that lands while this continuation is already running still keeps the values out.
        if (_CancellationToken.IsCancellationRequested) return;
        await _service.ActivateAsync().ConfigureAwait(false);
        isFetchedData = true;
    }

    public void ApplyData(RemoteData remote) => isFetchedData = true;
}
