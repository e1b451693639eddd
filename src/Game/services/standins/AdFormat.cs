/*
 * Names the advertisement formats; HouseAdMediation uses their values, 0 to 3, as indexes into its
 * slot and callback arrays.
 */
namespace Quiverline.Game.Services.StandIns;

public enum AdFormat
{
    Interstitial = 0,
    Rewarded = 1,
    AppOpen = 2,
    Banner = 3,
}
