namespace Quiverline.Game.Services.Loading;

/// <summary>How the loading screen obtains the player's privacy consent.</summary>
public enum PrivacyFlow
{
    /// <summary>The game's own consent popup is shown until accepted; acceptance is kept in the preferences store.</summary>
    GDPR = 0,

    /// <summary>The advertising set-up runs its own consent flow while it initialises; the loading screen waits for it to report.</summary>
    CMP = 1,
}
