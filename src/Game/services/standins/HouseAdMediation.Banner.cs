/*
 * Runs the banner from creation to payment on the slot and load path it shares with the other
 * formats. Loading and visibility are independent: CreateBanner starts a load with the banner
 * hidden, ShowBanner marks it wanted, and it appears once both conditions hold. Whichever comes
 * last triggers the impression payment. After creation, calls naming a different unit id have no
 * effect.
 */
using Quiverline.Engine;

namespace Quiverline.Game.Services.StandIns;

/// <summary>The house banner: one unit, drawn by the banner view while <see cref="IsBannerShowing"/>.</summary>
public sealed partial class HouseAdMediation
{
    private bool bannerCreated;
    private bool bannerVisible;
    private bool bannerImpressionPaid;
    private BannerPosition bannerPosition;

    private HouseAdSlot BannerSlot => slots[(int)AdFormat.Banner];

    /// <summary>True while a loaded banner is meant to be on screen.</summary>
    public bool IsBannerShowing => bannerCreated && bannerVisible && BannerSlot.State == HouseAdSlotState.Ready;

    public HouseAdCreative? BannerCreative => IsBannerShowing ? BannerSlot.Creative : null;

    /// <summary>Where the created banner sits, in pixels of the game area.</summary>
    public RectF BannerLayout => bannerCreated ? GetBannerLayout(BannerSlot.UnitId) : default;

    public Color BannerBackgroundColor { get; private set; } = Color.Black;

    public void CreateBanner(string unitId, BannerPosition position)
    {
        bannerCreated = true;
        bannerVisible = false;
        bannerPosition = position;
        ReloadBanner(unitId);
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        if (IsBannerUnit(unitId)) BannerBackgroundColor = color;
    }

    public void LoadBanner(string unitId)
    {
        if (IsBannerUnit(unitId)) ReloadBanner(unitId);
    }

    public void ShowBanner(string unitId)
    {
        if (!IsBannerUnit(unitId)) return;
        bannerVisible = true;
        // If the load is still running, nothing is paid here; OnBannerLoaded pays when it
        // finishes.
        if (BannerSlot.State == HouseAdSlotState.Ready) PayBannerImpression();
    }

    public void HideBanner(string unitId)
    {
        if (IsBannerUnit(unitId)) bannerVisible = false;
    }

    /// <summary>
    /// Vertical positions grow upwards, so the bottom banner starts at the safe area's Y and the
    /// top one a banner height below YMax. On a 1080 x 1920 screen the banner is 640 x 100, with x
    /// at (1080 - 640) * 0.5 = 220.
    /// </summary>
    public RectF GetBannerLayout(string unitId)
    {
        if (!IsBannerUnit(unitId)) return default;
        ApplicationState app = runtime.Application;
        float height = AdaptiveBanner.Height(app.ScreenHeight);
        float width = AdaptiveBanner.Width(app.ScreenWidth, app.ScreenHeight);
        // The banner sits inside the safe area, clear of notches and rounded corners.
        float y = bannerPosition == BannerPosition.BottomCenter ? app.SafeArea.Y : app.SafeArea.YMax - height;
        return new RectF((app.ScreenWidth - width) * 0.5f, y, width, height);
    }

    /// <summary>The player pressed the banner.</summary>
    public void ClickBanner()
    {
        if (IsBannerShowing) Raise(Banner.RaiseClicked, BannerSlot.Info);
    }

    private bool IsBannerUnit(string unitId) => bannerCreated && BannerSlot.UnitId == unitId;

    private void ReloadBanner(string unitId)
    {
        BannerSlot.Reset();
        // Each load may pay one impression, so reloading a visible banner pays again once the new
        // advertisement arrives.
        bannerImpressionPaid = false;
        StartLoad(BannerSlot, unitId);
    }

    /// <summary>
    /// FinishLoad calls this after setting the slot to Ready, covering a ShowBanner that came
    /// before the load finished.
    /// </summary>
    private void OnBannerLoaded()
    {
        if (bannerVisible) PayBannerImpression();
    }

    private void PayBannerImpression()
    {
        // Hiding leaves the flag set, so showing the same loaded banner again pays nothing more.
        if (bannerImpressionPaid) return;
        bannerImpressionPaid = true;
        Raise(Banner.RaiseRevenuePaid, BannerSlot.Info with { Revenue = settings.ImpressionRevenue });
    }
}
