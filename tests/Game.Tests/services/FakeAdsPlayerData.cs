/*
 * Holds the flags as plain properties; MarkNoAds and StoreCheckpoint raise Saves on every call,
 * even for an unchanged value, while setting a property directly does not.
 */
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.Tests.Services;

/// <summary>The save's ad flags in memory; counts the saves asked for.</summary>
internal sealed class FakeAdsPlayerData : IAdsPlayerData
{
    public bool IsAvailable { get; set; } = true;
    public bool IsRateApp { get; set; } = true;
    public bool NoAds { get; set; }
    public int Checkpoint { get; set; }
    public int Saves { get; private set; }

    public void MarkNoAds()
    {
        NoAds = true;
        Saves++;
    }

    public void StoreCheckpoint(int checkpoint)
    {
        Checkpoint = checkpoint;
        Saves++;
    }
}
