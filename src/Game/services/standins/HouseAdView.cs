using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.UI;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// Draws the house-ad mediation: the full-window card with its close button, the banner at the
/// bottom and the consent card, all in the game's own art and the player's language. It follows the
/// mediation's state once per frame, passes presses back to it and tells the UI system how much room
/// the banner takes, so every other screen lays itself out above it. Lives on its own canvas above
/// every screen and survives scene loads.
/// </summary>
public sealed class HouseAdView : Component, ILateUpdatable
{
    public const int SortOrder = 1000;

    /// <summary>Name of the banner's object; everything under it is the banner.</summary>
    public const string BannerName = "Banner";

    public HouseAdMediation mediation = null!;
    public GameObject card = null!;
    public HouseAdFace cardFace = null!;
    public LocalizedLabel cardStatus = null!;
    public Image banner = null!;
    public HouseAdFace bannerFace = null!;
    public GameObject consent = null!;

    /// <summary>
    /// The card the widgets currently show, null while hidden; SyncCard compares against it to
    /// notice a change.
    /// </summary>
    private HouseAdCard? shownCard;
    private HouseAdCreative? shownBanner;
    /// <summary>
    /// Kept in the mediation's pixels, not canvas units, so it compares directly with the next
    /// reported layout.
    /// </summary>
    private RectF bannerLayout;
    private int shownCountdown = -1;

    /// <summary>Builds the view's canvas for <paramref name="mediation"/>, kept across scene loads.</summary>
    public static HouseAdView Create(Runtime runtime, HouseAdMediation mediation)
    {
        runtime.BeginBuild();
        try
        {
            Canvas canvas = UiFactory.Canvas("HouseAds", SortOrder);
            canvas.DrawOverWorldItems = true;
            // The banner's strip is this canvas's own; every other screen keeps clear of it.
            canvas.KeepsClearOfBottomReserve = false;
            var view = canvas.GameObject.AddComponent<HouseAdView>();
            view.mediation = mediation;
            HouseAdViewParts.Build(view, canvas.Transform);
            GameObject.DontDestroyOnLoad(canvas.GameObject);
            return view;
        }
        finally
        {
            runtime.EndBuild();
        }
    }

    /// <summary>Whether <paramref name="part"/> is the banner or inside it.</summary>
    public static bool IsBannerPart(GameObject part)
    {
        for (Transform? t = part.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == BannerName && t.Parent?.GameObject.GetComponent<HouseAdView>() is not null) return true;
        }
        return false;
    }

    /// <summary>After every frame's updates: shows, hides and refreshes the cards and the banner.</summary>
    public void LateUpdate()
    {
        SyncCard();
        SyncBanner();
        if (consent.ActiveSelf != mediation.IsConsentFlowOpen) consent.SetActive(mediation.IsConsentFlowOpen);
    }

    private void SyncCard()
    {
        HouseAdCard? open = mediation.OpenCard;
        if (open != shownCard)
        {
            shownCard = open;
            shownCountdown = -1;
            card.SetActive(open is not null);
            if (open is not null) cardFace.Show(open.Creative);
        }
        if (open is null) return;
        int countdown = open.Format == AdFormat.Rewarded ? (int)MathF.Ceiling(mediation.RewardSecondsLeft) : -1;
        if (countdown == shownCountdown) return;
        shownCountdown = countdown;
        cardStatus.GameObject.SetActive(countdown >= 0);
        if (countdown < 0) return;
        cardStatus.Key = countdown > 0 ? HouseAdTexts.RewardIn : HouseAdTexts.RewardEarned;
        cardStatus.SetArgument("0", countdown);
    }

    private void SyncBanner()
    {
        HouseAdCreative? creative = mediation.BannerCreative;
        RectF layout = creative is null ? default : mediation.BannerLayout;
        if (creative == shownBanner && layout == bannerLayout) return;
        shownBanner = creative;
        bannerLayout = layout;
        banner.GameObject.SetActive(creative is not null);
        GameObject.Runtime.UI.BottomReserve = creative is null ? 0f : layout.YMax;
        if (creative is null) return;
        // The mediation lays the banner out in pixels; the canvas is in units of its scale.
        Vector2 size = UISystem.ScreenToCanvas(layout.Size);
        banner.RectTransform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, UISystem.ScreenToCanvas(layout.Min), size);
        HouseAdViewParts.LayOutBanner(bannerFace, size);
        bannerFace.Show(creative);
    }
}
