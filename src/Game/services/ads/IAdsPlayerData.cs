namespace Quiverline.Game.Services.Ads;

/// <summary>The few flags of the player's save that the broker and its adapters read and write.</summary>
public interface IAdsPlayerData
{
    /// <summary>False while the player data service does not exist; the other members are then not used.</summary>
    bool IsAvailable { get; }

    /// <summary>Interstitial and app-open advertisements show only while this is true.</summary>
    bool IsRateApp { get; }

    /// <summary>While true no interstitial, app-open or banner advertisement is set up; rewarded ones stay.</summary>
    bool NoAds { get; }

    /// <summary>Sets <see cref="NoAds"/> and saves the player data at once.</summary>
    void MarkNoAds();

    /// <summary>The highest play-time checkpoint already reported.</summary>
    int Checkpoint { get; }

    /// <summary>Stores <paramref name="checkpoint"/> as the reported checkpoint and saves the player data at once.</summary>
    void StoreCheckpoint(int checkpoint);
}
