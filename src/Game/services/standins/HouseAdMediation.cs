using Quiverline.Engine;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// Our own ad mediation, serving house advertisements for the game's features. Loads finish after
/// <see cref="AdStandInSettings.LoadDelaySeconds"/> on a timer thread, filled with the chance
/// <see cref="AdStandInSettings.FillRate"/>; full-screen formats open a <see cref="HouseAdCard"/> that
/// the card view shows until <see cref="CloseCard"/>; a rewarded card grants its reward after
/// <see cref="AdStandInSettings.RewardWatchSeconds"/> of watching. Every callback is queued with
/// <see cref="Runtime.Post"/>, so handlers run on the main thread at the start of a frame.
/// </summary>
public sealed partial class HouseAdMediation : IAdMediation
{
    private readonly Runtime runtime;
    private readonly AdStandInSettings settings;
    private readonly TimeProvider time;
    // Its own random source: ads must not shift the draws of a seeded run.
    private readonly Random random;
    private readonly HouseAdSlot[] slots =
    [
        new(AdFormat.Interstitial), new(AdFormat.Rewarded), new(AdFormat.AppOpen), new(AdFormat.Banner),
    ];
    private readonly AdFormatCallbacks[] callbacks =
    [
        new(AdFormat.Interstitial), new(AdFormat.Rewarded), new(AdFormat.AppOpen), new(AdFormat.Banner),
    ];
    private readonly bool[] missingUnitReported = new bool[4];

    public HouseAdMediation(Runtime runtime, AdStandInSettings settings, TimeProvider? time = null)
    {
        this.runtime = runtime;
        this.settings = settings;
        this.time = time ?? TimeProvider.System;
        random = new Random(runtime.Random.Seed);
    }

    public event Action? Initialized;

    public AdFormatCallbacks Interstitial => callbacks[(int)AdFormat.Interstitial];
    public AdFormatCallbacks Rewarded => callbacks[(int)AdFormat.Rewarded];
    public AdFormatCallbacks AppOpen => callbacks[(int)AdFormat.AppOpen];
    public AdFormatCallbacks Banner => callbacks[(int)AdFormat.Banner];

    public bool IsInitialized { get; private set; }

    /// <summary>The card on screen, or null; the card view shows it while it is set.</summary>
    public HouseAdCard? OpenCard { get; private set; }

    /// <summary>Seconds of watching the open rewarded card still needs before its reward; 0 otherwise.</summary>
    public float RewardSecondsLeft =>
        OpenCard is { Format: AdFormat.Rewarded, RewardGranted: false } card
            ? MathF.Max(0f, AdStandInSettings.RewardWatchSeconds - WatchedSeconds(card))
            : 0f;

    public void Load(AdFormat format, string unitId)
    {
        if (format == AdFormat.Banner) throw new ArgumentException("Banners load through CreateBanner and LoadBanner.", nameof(format));
        HouseAdSlot slot = slots[(int)format];
        if (slot.State != HouseAdSlotState.Empty && slot.UnitId == unitId) return;
        slot.Reset();
        StartLoad(slot, unitId);
    }

    public bool IsReady(AdFormat format, string unitId)
    {
        HouseAdSlot slot = slots[(int)format];
        return slot.State == HouseAdSlotState.Ready && slot.UnitId == unitId;
    }

    public void Show(AdFormat format, string unitId)
    {
        if (format == AdFormat.Banner) throw new ArgumentException("Banners are shown with ShowBanner.", nameof(format));
        HouseAdSlot slot = slots[(int)format];
        AdFormatCallbacks events = callbacks[(int)format];
        var info = new AdInfo(format, unitId);
        if (OpenCard is not null || !IsReady(format, unitId))
        {
            Raise(events.RaiseDisplayFailed, info);
            return;
        }
        OpenCard = new HouseAdCard(format, unitId, slot.Creative!, time.GetTimestamp());
        slot.Reset();
        Raise(events.RaiseDisplayed, info);
        Raise(events.RaiseRevenuePaid, info with { Revenue = settings.ImpressionRevenue });
    }

    /// <summary>Called every frame by the stand-ins' driver: grants a rewarded card's reward once it has been watched long enough.</summary>
    public void Update()
    {
        if (OpenCard is { Format: AdFormat.Rewarded, RewardGranted: false } card && WatchedSeconds(card) >= AdStandInSettings.RewardWatchSeconds)
            GrantReward(card);
    }

    /// <summary>The player pressed the card's body.</summary>
    public void ClickCard()
    {
        if (OpenCard is { } card) Raise(callbacks[(int)card.Format].RaiseClicked, card.Info);
    }

    /// <summary>The player pressed the card's close button. Closing a rewarded card before its time grants nothing.</summary>
    public void CloseCard()
    {
        if (OpenCard is not { } card) return;
        // A close in the same frame the time ran out still earns the reward.
        Update();
        OpenCard = null;
        Raise(callbacks[(int)card.Format].RaiseHidden, card.Info);
    }

    private void GrantReward(HouseAdCard card)
    {
        card.RewardGranted = true;
        Raise(Rewarded.RaiseRewardGranted, card.Info);
    }

    private float WatchedSeconds(HouseAdCard card) => (float)time.GetElapsedTime(card.OpenedTimestamp).TotalSeconds;

    private void StartLoad(HouseAdSlot slot, string unitId)
    {
        slot.UnitId = unitId;
        if (string.IsNullOrEmpty(unitId))
        {
            ReportMissingUnit(slot.Format);
            Raise(callbacks[(int)slot.Format].RaiseLoadFailed, slot.Info);
            return;
        }
        slot.State = HouseAdSlotState.Loading;
        // Drawn here on the main thread; the timer thread only carries the outcome back.
        bool filled = settings.FillRate >= 1f || random.NextDouble() < settings.FillRate;
        HouseAdCreative creative = HouseAdCreative.All[random.Next(HouseAdCreative.All.Count)];
        var outcome = new LoadOutcome(this, slot, slot.Generation, filled ? creative : null);
        slot.Timer = time.CreateTimer(static state => ((LoadOutcome)state!).Deliver(), outcome, Seconds(settings.LoadDelaySeconds), Timeout.InfiniteTimeSpan);
    }

    private void FinishLoad(LoadOutcome outcome)
    {
        HouseAdSlot slot = outcome.Slot;
        if (slot.Generation != outcome.Generation || slot.State != HouseAdSlotState.Loading) return;
        slot.Timer?.Dispose();
        slot.Timer = null;
        AdFormatCallbacks events = callbacks[(int)slot.Format];
        if (outcome.Creative is null)
        {
            slot.State = HouseAdSlotState.Empty;
            events.RaiseLoadFailed(slot.Info);
            return;
        }
        slot.State = HouseAdSlotState.Ready;
        slot.Creative = outcome.Creative;
        events.RaiseLoaded(slot.Info);
        if (slot.Format == AdFormat.Banner) OnBannerLoaded();
    }

    private void ReportMissingUnit(AdFormat format)
    {
        if (missingUnitReported[(int)format]) return;
        missingUnitReported[(int)format] = true;
        Log.Error($"House ads: no unit id is configured for {format} advertisements (see the services configuration); none will load.");
    }

    /// <summary>Queues a callback for the main thread, as every callback of this mediation is delivered.</summary>
    private void Raise(Action<AdInfo> raise, AdInfo info) => runtime.Post(() => raise(info));

    private static TimeSpan Seconds(float seconds) => TimeSpan.FromSeconds(seconds);

    /// <summary>The result of one load, carried from the timer thread back to the main thread.</summary>
    private sealed class LoadOutcome(HouseAdMediation mediation, HouseAdSlot slot, int generation, HouseAdCreative? creative)
    {
        public HouseAdSlot Slot { get; } = slot;
        public int Generation { get; } = generation;
        public HouseAdCreative? Creative { get; } = creative;

        public void Deliver() => mediation.runtime.Post(() => mediation.FinishLoad(this));
    }
}
