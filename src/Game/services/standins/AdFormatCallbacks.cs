namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// The callbacks of one advertisement format. The mediation raises them on the main thread, in the
/// frame loop, whichever thread the underlying work finished on.
/// </summary>
public sealed class AdFormatCallbacks
{
    public AdFormatCallbacks(AdFormat format) => Format = format;

    public AdFormat Format { get; }

    /// <summary>An advertisement has loaded and can be shown.</summary>
    public event Action<AdInfo>? Loaded;

    /// <summary>A load found no advertisement (no fill or no unit id).</summary>
    public event Action<AdInfo>? LoadFailed;

    /// <summary>The advertisement is on screen.</summary>
    public event Action<AdInfo>? Displayed;

    /// <summary>A show was asked but nothing could be put on screen.</summary>
    public event Action<AdInfo>? DisplayFailed;

    public event Action<AdInfo>? Clicked;

    /// <summary>The advertisement has been closed.</summary>
    public event Action<AdInfo>? Hidden;

    /// <summary>Rewarded only: the player watched long enough to earn the reward. Raised before <see cref="Hidden"/>.</summary>
    public event Action<AdInfo>? RewardGranted;

    /// <summary>An impression was paid for; <see cref="AdInfo.Revenue"/> holds the value.</summary>
    public event Action<AdInfo>? RevenuePaid;

    internal void RaiseLoaded(AdInfo info) => Loaded?.Invoke(info);

    internal void RaiseLoadFailed(AdInfo info) => LoadFailed?.Invoke(info);

    internal void RaiseDisplayed(AdInfo info) => Displayed?.Invoke(info);

    internal void RaiseDisplayFailed(AdInfo info) => DisplayFailed?.Invoke(info);

    internal void RaiseClicked(AdInfo info) => Clicked?.Invoke(info);

    internal void RaiseHidden(AdInfo info) => Hidden?.Invoke(info);

    internal void RaiseRewardGranted(AdInfo info) => RewardGranted?.Invoke(info);

    internal void RaiseRevenuePaid(AdInfo info) => RevenuePaid?.Invoke(info);
}
