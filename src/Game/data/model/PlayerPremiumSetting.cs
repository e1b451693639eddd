namespace TarnCore.Game.Model;

/// <summary>Advertisement switches; only <see cref="NoAds"/> is acted on, the others are kept as stored.</summary>
public sealed class PlayerPremiumSetting
{
    public bool NoAds;
    public bool NoInterAds;
    public bool NoBannerAds;
    public bool NoRewardAds;
}
