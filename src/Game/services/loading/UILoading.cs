using System.Globalization;
using Quiverline.Engine;
using Quiverline.Game.Data;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using Quiverline.Game.Services.Ads;
using TarnCore;

namespace Quiverline.Game.Services.Loading;

/// <summary>
/// The loading screen: a bouncing icon, a fill bar and its percentage over everything while it
/// starts the remote configuration fetch, obtains consent, then starts the ad set-up through the broker
/// (the banner held back until the screen has gone),
/// loads the home scene additively behind itself and waits at least <see cref="_maxWaitDur"/>
/// seconds; then it fills the bar, fades out, offers the start-up app-open advertisement and
/// unloads its own scene. The persistent services are objects of its scene and stay.
/// </summary>
public sealed class UILoading : Component, IUpdatable
{
    /// <summary>Real seconds the <see cref="PrivacyFlow.CMP"/> flow waits for the ad set-up to report before going on without it.</summary>
    public const float CmpSetupTimeoutSeconds = 10f;

    private const float BarBeforeDone = 0.95f;
    private const float TimedFillSeconds = 5f;
    private const float FinalFillSeconds = 0.1f;
    private const float FadeSeconds = 0.5f;

    // PERF: every percentage text made once, so the label never builds a string per frame.
    private static readonly string[] PercentTexts = MakePercentTexts();

    public PrivacyFlow _privacyFlowType = PrivacyFlow.GDPR;
    public GameObject? _GDPRPopup;
    public int _sceneID = 1;
    public CanvasGroup _canvasGroup = null!;
    public Label? _percentText;
    public Image _fillbar = null!;
    public Image _icon = null!;

    /// <summary>The ads and analytics broker the screen sets up; set with the scene.</summary>
    public SDKCaller broker = null!;

    /// <summary>Set when the minimum wait has passed.</summary>
    public bool _loadComplete;

    /// <summary>Game seconds waited so far (the consent wait does not count).</summary>
    public float _waitDur;

    public float _maxWaitDur = 5f;
    public float _jumpPow = 1f;
    public float _jumpDur = 0.5f;

    /// <summary>See <see cref="CmpSetupTimeoutSeconds"/>.</summary>
    public float _cmpSetupTimeout = CmpSetupTimeoutSeconds;

    private Task? fetch;
    private int shownPercent = -1;

    /// <summary>When created: the screen runs at 60 frames a second and the consent popup starts hidden.</summary>
    protected override void Awake()
    {
        Time.TargetFrameRate = 60;
        _GDPRPopup?.SetActive(false);
    }

    /// <summary>With reduced motion the emblem does not bounce; set with the scene.</summary>
    public PlayerSettings? settings;

    /// <summary>Before the first update: the icon starts bouncing and the loading routine starts.</summary>
    protected override void Start()
    {
        IconAnim();
        StartRoutine(LoadPlayGameScene());
    }

    /// <summary>Every frame: the percentage follows the bar, halves rounding to the even neighbour.</summary>
    public void Update()
    {
        if (_percentText is null) return;
        int percent = (int)Math.Round((double)(_fillbar.FillAmount * 100f), MidpointRounding.ToEven);
        if (percent == shownPercent) return;
        shownPercent = percent;
        _percentText.Text = (uint)percent < PercentTexts.Length ? PercentTexts[percent] : percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The icon hops on its own spot, endlessly; with reduced motion it stands still.</summary>
    public void IconAnim()
    {
        if (settings is { IsMotionReduced: true }) return;
        _icon.RectTransform.JumpAnchored(_icon.RectTransform.AnchoredPosition, _jumpPow, 1, _jumpDur).SetEase(Ease.OutBounce).SetLoops(-1);
    }

    public IEnumerator<object?> LoadPlayGameScene()
    {
        _fillbar.FillAmount = 0f;
        SceneOperation load = GameObject.Runtime.Scenes.LoadScene(_sceneID, LoadSceneMode.Additive);
        // Objects the home screen makes from now on belong to it, not to this scene that is about to go.
        load.Completed += MakeActive;
        fetch = broker._remoteConfig.FetchRemoteData();

        if (_privacyFlowType == PrivacyFlow.CMP)
        {
            // The mediation asks for consent itself while it initialises.
            StartAds(broker);
            float waited = 0f;
            while (!broker._adNetwork.isInitCompelte)
            {
                if (waited >= _cmpSetupTimeout)
                {
                    Log.Error($"The advertising set-up did not report within {_cmpSetupTimeout:0} s; loading goes on without advertisements.");
                    break;
                }
                yield return null;
                waited += Time.UnscaledDeltaTime;
            }
        }
        else if (_GDPRPopup is not null && !GDPRPopup.IsAccepted)
        {
            _GDPRPopup.SetActive(true);
            while (_GDPRPopup.ActiveSelf) yield return null;
        }
        // No advertisement loads before the player has answered.
        if (_privacyFlowType != PrivacyFlow.CMP) StartAds(broker);

        TarnTween.ImageFill(_fillbar, BarBeforeDone, TimedFillSeconds, Ease.Linear);
        while (!_loadComplete)
        {
            _waitDur += Time.DeltaTime;
            if (_waitDur > _maxWaitDur) _loadComplete = true;
            else yield return null;
        }
        while (!load.IsDone) yield return null;
        while (!_loadComplete) yield return null;

        TarnTween.ImageFill(_fillbar, 1f, FinalFillSeconds, callback: FadeOut);
    }

    private void FadeOut() => TarnTween.CanvasFade(_canvasGroup, AppearType.FADEOUT, FadeSeconds, Ease.Linear, Finish);

    private void Finish()
    {
        // Only this screen's own animations stop: the home screen behind it is already animating.
        Tweens.Kill(_icon.RectTransform);
        Tweens.Kill(_fillbar);
        Tweens.Kill(_canvasGroup);
        broker._adNetwork.ShowBanner();
        broker.ShowAppOpenFirstStart();
        if (fetch is { IsCompleted: false }) broker._remoteConfig._CancellationTokenSource?.Cancel();
        GameObject.Runtime.Scenes.UnloadScene(GameObject.Scene);
    }

    // The banner waits until this screen has gone: nothing of it may be covered.
    private static void StartAds(SDKCaller broker)
    {
        broker.InitAdsSDK();
        broker._adNetwork.HideBanner();
    }

    private void MakeActive(SceneOperation load)
    {
        if (load.Scene is not null) GameObject.Runtime.Scenes.SetActiveScene(load.Scene);
    }

    private static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
