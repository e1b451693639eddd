using Quiverline.Engine;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// The advertising mediation service. Called on the main thread; every callback (format callbacks,
/// <see cref="Initialized"/>, consent completion) reaches its handlers on the main thread too.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once initialisation (with its consent flow, if any) has finished.</summary>
    event Action? Initialized;

    AdFormatCallbacks Interstitial { get; }
    AdFormatCallbacks Rewarded { get; }
    AdFormatCallbacks AppOpen { get; }
    AdFormatCallbacks Banner { get; }

    void Initialize();

    /// <summary>Loads one full-screen advertisement of the format for the unit; a load already under way or done is left alone.</summary>
    void Load(AdFormat format, string unitId);

    bool IsReady(AdFormat format, string unitId);

    /// <summary>Shows the loaded advertisement; without one it raises the format's display failure.</summary>
    void Show(AdFormat format, string unitId);

    /// <summary>Creates the banner of the unit at <paramref name="position"/> and starts loading it; hidden until <see cref="ShowBanner"/>.</summary>
    void CreateBanner(string unitId, BannerPosition position);

    void SetBannerBackgroundColor(string unitId, Color color);

    void LoadBanner(string unitId);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    /// <summary>The banner's rectangle in pixels of the game area (origin bottom left); empty when there is none.</summary>
    RectF GetBannerLayout(string unitId);

    /// <summary>Runs the consent flow again for a player who has already answered; <paramref name="completed"/> runs when it closes.</summary>
    void ShowConsentFlow(Action? completed);
}
