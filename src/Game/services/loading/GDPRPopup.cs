using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Services.Loading;

/// <summary>
/// The consent popup of the loading screen: accepting is remembered in the preferences store under
/// "GDPR" and hides the popup; the other two buttons open the privacy policy and the terms of
/// service in the browser, and when no browser opens, the popup says so and shows the address to copy.
/// </summary>
public sealed class GDPRPopup : Component
{
    public const string PreferenceKey = "GDPR";

    public Button? _btnAccept;
    public Button? _btnPolicy;
    public Button? _btnTermOfService;

    /// <summary>Web address of the terms of service; set with the scene (a button whose address is unusable is switched off there).</summary>
    public string? _tosLink;

    /// <summary>Web address of the privacy policy.</summary>
    public string? _policyLink;

    /// <summary>The notice that no browser opened, its argument "0" the address; shown in place of <see cref="_body"/>.</summary>
    public LocalizedLabel? _noBrowser;
    public GameObject? _body;

    private Action<string>? showNoBrowser;

    /// <summary>Whether the player has accepted, in this launch or an earlier one.</summary>
    public static bool IsAccepted => Preferences.GetInt(PreferenceKey, 0) == 1;

    /// <summary>Before the first update, once the popup is first shown: wires accept and policy (terms is bound with the scene).</summary>
    protected override void Start()
    {
        _btnAccept?.OnClick.AddListener(OnApcceptPolicy);
        _btnPolicy?.OnClick.AddListener(OpenPolicy);
    }

    /// <summary>
    /// While shown, listens for an address the platform could not open; each time it shows, the focus
    /// mark starts on accept, so Enter (or the pad's bottom button) accepts.
    /// </summary>
    protected override void OnEnable()
    {
        if (_btnAccept is not null) GameObject.Runtime.UI.Navigation.Focus(_btnAccept);
        showNoBrowser ??= ShowNoBrowser;
        GameObject.Runtime.Application.UrlOpenFailed += showNoBrowser;
    }

    protected override void OnDisable()
    {
        if (showNoBrowser is not null) GameObject.Runtime.Application.UrlOpenFailed -= showNoBrowser;
    }

    /// <summary>Tells the player no browser opened <paramref name="link"/>, and shows it to copy.</summary>
    public void ShowNoBrowser(string link)
    {
        if (_noBrowser is null) return;
        _noBrowser.SetArgument("0", link);
        _noBrowser.GameObject.SetActive(true);
        _body?.SetActive(false);
    }

    public void OnApcceptPolicy()
    {
        Preferences.SetInt(PreferenceKey, 1);
        // Kept at once: a launch that never quits cleanly must not ask again.
        Preferences.Save();
        GameObject.SetActive(false);
    }

    public void OpenPolicy() => Open(_policyLink);

    public void OpenTermOfService() => Open(_tosLink);

    // The platform opens http and https addresses only, and says so in the log otherwise.
    private void Open(string? link)
    {
        if (link is not null) GameObject.Runtime.Application.OpenUrl(link);
    }
}
