/*
 * Names the events and parameters that AdNetworkManager sends through the broker's analytics, so
 * one advertisement can be followed from request to close.
 */
namespace Quiverline.Game.Services.Ads;

/// <summary>The analytics events of an advertisement's life, logged by the ad network adapter.</summary>
public static class AdEvents
{
    public const string InterRequest = "ad_inter_request";
    /// <summary>
    /// Logged just before the mediation is asked to show; InterShownSuccess waits for its Displayed
    /// callback, so a failed display leaves the first without the second.
    /// </summary>
    public const string InterShown = "ad_inter_shown";
    public const string InterShownSuccess = "ad_inter_shown_success";
    public const string InterFailed = "ad_inter_failed";
    public const string InterClicked = "ad_inter_clicked";

    public const string RewardRequest = "ad_reward_request";
    public const string RewardShown = "ad_reward_shown";
    public const string RewardShownSuccess = "ad_reward_shown_success";
    public const string RewardFailed = "ad_reward_failed";
    public const string RewardClicked = "ad_reward_clicked";
    public const string RewardReceive = "ad_reward_receive";

    /// <summary>
    /// Logged by the refill check alone: the first load and the reload after a close go without it.
    /// </summary>
    public const string OpenRequest = "ad_open_request";
    public const string OpenShown = "ad_open_shown";
    public const string OpenShownSuccess = "ad_open_shown_success";
    public const string OpenClicked = "ad_open_clicked";

    public const string BannerClicked = "ad_banner_clicked";

    /// <summary>A paid impression of any format, with the parameters <see cref="ImpressionValue"/> and <see cref="ImpressionCurrency"/>.</summary>
    public const string Impression = "ad_impression";
    public const string ImpressionValue = "value";
    public const string ImpressionCurrency = "currency";
    /// <summary>
    /// Sent beside the unconverted revenue figure.
    /// </summary>
    public const string Currency = "USD";
}
