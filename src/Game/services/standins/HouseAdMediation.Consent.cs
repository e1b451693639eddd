using Quiverline.Engine;

namespace Quiverline.Game.Services.StandIns;

/// <summary>Initialisation and the mediation's own consent flow; the answer is kept in the preferences store.</summary>
public sealed partial class HouseAdMediation
{
    public const string ConsentPreferenceKey = "HouseAdsConsent";

    private bool initializeStarted;
    private ITimer? initTimer;
    private Action? consentClosed;

    public ConsentStatus Consent => (ConsentStatus)runtime.Preferences.GetInt(ConsentPreferenceKey, (int)ConsentStatus.Unknown);

    /// <summary>True while the consent card is waiting for the player's answer; the consent view shows it.</summary>
    public bool IsConsentFlowOpen { get; private set; }

    /// <summary>Starts once: asks for consent first when the flow is on and the player has not answered, then initialises.</summary>
    public void Initialize()
    {
        if (initializeStarted) return;
        initializeStarted = true;
        if (settings.ConsentFlow && Consent == ConsentStatus.Unknown) OpenConsentFlow(StartInitDelay);
        else StartInitDelay();
    }

    public void ShowConsentFlow(Action? completed) =>
        OpenConsentFlow(completed is null ? null : () => runtime.Post(completed));

    /// <summary>The player answered the consent card.</summary>
    public void AnswerConsent(bool granted)
    {
        if (!IsConsentFlowOpen) return;
        runtime.Preferences.SetInt(ConsentPreferenceKey, (int)(granted ? ConsentStatus.Granted : ConsentStatus.Denied));
        runtime.Preferences.Save();
        IsConsentFlowOpen = false;
        Action? closed = consentClosed;
        consentClosed = null;
        closed?.Invoke();
    }

    private void OpenConsentFlow(Action? closed)
    {
        IsConsentFlowOpen = true;
        consentClosed += closed;
    }

    private void StartInitDelay() =>
        initTimer = time.CreateTimer(static state => ((HouseAdMediation)state!).runtime.Post(((HouseAdMediation)state!).FinishInitialize),
            this, Seconds(settings.InitDelaySeconds), Timeout.InfiniteTimeSpan);

    private void FinishInitialize()
    {
        initTimer?.Dispose();
        initTimer = null;
        IsInitialized = true;
        Log.Info("House ads: mediation initialised.");
        Initialized?.Invoke();
    }
}
