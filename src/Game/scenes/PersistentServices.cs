using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Loading;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The services that outlive every scene: the player data, the ads and analytics broker with its
/// adapters, and the audio manager with every synthesised clip. They are objects of the first scene
/// built (the loading scene on an ordinary start, or whichever scene --scene opens), made before the
/// rest of that scene so every routine finds them, and never made twice.
/// </summary>
public static class PersistentServices
{
    public const string SoundCacheFolder = "sound-cache";

    /// <summary>Every synthesised clip, read from the data folder's sound cache when it is current.</summary>
    public static SoundBank LoadSoundBank() => SoundBank.Load(Path.Combine(DataFolder.Path, SoundCacheFolder));

    public static void Ensure(GameOptions options)
    {
        Runtime runtime = Runtime.Current;
        GameDataManager data = PlayerDataRecipe.Ensure();
        // The mediation runs a consent flow of its own only when the game is set to rely on it.
        if (!HasBroker) SDKCallerRecipe.CreateForGame(runtime, data, options.AdsFill, mediationConsent: ConsentSettings.LoadForGame().Flow == PrivacyFlow.CMP);
        if (!AudioManager.HasInstance) AudioManagerRecipe.Create(runtime, options.Sounds ?? LoadSoundBank(), data);
        // A bad stored setting is dropped with its log line at start, not whenever a screen first reads it.
        var settings = new PlayerSettings(runtime.Preferences);
        settings.CheckAll();
        runtime.UI.TextScale = settings.Share(PlayerSettings.TextScale);
    }

    /// <summary>
    /// A session opened past the loading screen (--scene, --wave) sets the advertisements up as that screen
    /// would, once consent has been given; the set-up runs once however many scenes ask.
    /// </summary>
    public static void StartAdsPastLoading()
    {
        if (SDKCaller.In(Runtime.Current) is not { } broker) return;
        if (ConsentSettings.LoadForGame().Flow == PrivacyFlow.CMP || GDPRPopup.IsAccepted) broker.InitAdsSDK();
    }

    // A broker left behind by an earlier game in this process is no broker of this one.
    private static bool HasBroker => SDKCaller.In(Runtime.Current) is not null;
}
