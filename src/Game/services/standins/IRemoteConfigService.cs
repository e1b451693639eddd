namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// The remote configuration service. A fetch brings values in without applying them; activation makes
/// the fetched values the active ones. Safe to call from any thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Fetches unless a successful fetch is younger than <paramref name="maxCacheAge"/>. The task always completes normally; <see cref="LastFetchStatus"/> says how it went.</summary>
    Task FetchAsync(TimeSpan maxCacheAge);

    RemoteFetchStatus LastFetchStatus { get; }

    /// <summary>Makes the last fetched values active; true when that changed any value.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of <paramref name="key"/>, as its text (JSON numbers and booleans as written).</summary>
    bool TryGetValue(string key, out string value);
}
