using System.Text.Json;
using Quiverline.Engine;
using Quiverline.Engine.Storage;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// Our local remote configuration service: a fetch waits <c>fetchDelaySeconds</c>, then reads
/// <see cref="FileName"/> (one JSON object of key to value) from the data folder on a worker thread.
/// A missing or invalid file fails the fetch quietly; the active values stay as they were.
/// </summary>
public sealed class FileRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote_config.json";

    /// <summary>A configuration is a few keys; a file longer than this is no configuration.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly string path;
    private readonly TimeSpan fetchDelay;
    private readonly TimeProvider time;
    private volatile int status = (int)RemoteFetchStatus.NoFetchYet;
    private volatile IReadOnlyDictionary<string, string>? fetched;
    private volatile IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();
    /// <summary>
    /// A long cannot be volatile, so this is read and written through Interlocked, which also
    /// prevents torn reads on 32-bit systems.
    /// </summary>
    private long lastSuccessTimestamp;

    public FileRemoteConfigService(string folder, float fetchDelaySeconds, TimeProvider? time = null)
    {
        path = Path.Combine(folder, FileName);
        fetchDelay = TimeSpan.FromSeconds(fetchDelaySeconds);
        this.time = time ?? TimeProvider.System;
    }

    public RemoteFetchStatus LastFetchStatus => (RemoteFetchStatus)status;

    public Task FetchAsync(TimeSpan maxCacheAge)
    {
        // Only a successful last fetch counts as cached. With a maxCacheAge of one hour, a call
        // ten minutes after a success returns at once; with zero, the elapsed time is never below
        // the limit and the file is read again.
        if (LastFetchStatus == RemoteFetchStatus.Success && time.GetElapsedTime(Interlocked.Read(ref lastSuccessTimestamp)) < maxCacheAge)
            return Task.CompletedTask;
        status = (int)RemoteFetchStatus.Pending;
        // The delay's timer is made here, so a test's clock sees it before it moves on.
        return Task.Delay(fetchDelay, time).ContinueWith(_ => ReadFile(), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default);
    }

    public Task<bool> ActivateAsync()
    {
        IReadOnlyDictionary<string, string>? values = fetched;
        if (values is null) return Task.FromResult(false);
        // Clearing this makes each fetch count once: activating again without a new fetch returns
        // false.
        fetched = null;
        bool changed = !SameValues(values, active);
        active = values;
        return Task.FromResult(changed);
    }

    public bool TryGetValue(string key, out string value) => active.TryGetValue(key, out value!);

    private void ReadFile()
    {
        try
        {
            if (!DataFile.Exists(path))
            {
                Fail($"there is no \"{path}\"");
                return;
            }
            using JsonDocument document = JsonDocument.Parse(DataFile.ReadAllBytes(path, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Fail($"\"{path}\" holds no JSON object");
                return;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            }
            fetched = values;
            Interlocked.Exchange(ref lastSuccessTimestamp, time.GetTimestamp());
            status = (int)RemoteFetchStatus.Success;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException)
        {
            // InvalidOperationException: a key or text that is a lone surrogate escape, well-formed JSON but no text.
            Fail($"\"{path}\" cannot be read: {e.Message}");
        }
    }

    /// <summary>
    /// Records the failure instead of throwing, so the fetch task still completes normally and
    /// callers learn the outcome from LastFetchStatus.
    /// </summary>
    private void Fail(string why)
    {
        status = (int)RemoteFetchStatus.Failure;
        Log.Info($"Remote configuration fetch failed: {why}. The game goes on with its own values.");
    }

    /// <summary>
    /// Keys are unique, so equal counts plus a match for each pair of a are enough; b needs no
    /// second pass.
    /// </summary>
    private static bool SameValues(IReadOnlyDictionary<string, string> a, IReadOnlyDictionary<string, string> b)
    {
        if (a.Count != b.Count) return false;
        foreach (KeyValuePair<string, string> pair in a)
        {
            if (!b.TryGetValue(pair.Key, out string? other) || other != pair.Value) return false;
        }
        return true;
    }
}
