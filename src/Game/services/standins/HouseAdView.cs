using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.UI;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// Draws the house-ad mediation: the full-window card with its close button, the banner at the
/// bottom and the consent card. It follows the mediation's state once per frame and passes presses
/// back to it. Lives on its own canvas above every screen and survives scene loads.
/// </summary>
public sealed class HouseAdView : Component, ILateUpdatable
{
    public const int SortOrder = 1000;

    /// <summary>Name of the banner's object; everything under it is the banner.</summary>
    public const string BannerName = "Banner";

    private static readonly string[] RewardCountdown = ["Reward earned - you may close", "Reward in 1 s", "Reward in 2 s", "Reward in 3 s", "Reward in 4 s", "Reward in 5 s"];

    public HouseAdMediation mediation = null!;
    public GameObject card = null!;
    public Label cardTitle = null!;
    public Label cardBody = null!;
    public Label cardStatus = null!;
    public Image cardAccent = null!;
    public Image banner = null!;
    public Label bannerText = null!;
    public GameObject consent = null!;

    private HouseAdCard? shownCard;
    private HouseAdCreative? shownBanner;
    private RectF bannerLayout;
    private int shownCountdown = -1;

    /// <summary>Builds the view's canvas for <paramref name="mediation"/>, kept across scene loads.</summary>
    public static HouseAdView Create(HouseAdMediation mediation)
    {
        Runtime runtime = Runtime.Current;
        runtime.BeginBuild();
        try
        {
            Canvas canvas = UiFactory.Canvas("HouseAds", SortOrder);
            canvas.DrawOverWorldItems = true;
            Transform root = canvas.Transform;
            var view = canvas.GameObject.AddComponent<HouseAdView>();
            view.mediation = mediation;
            view.BuildCard(root);
            view.BuildBanner(root);
            view.BuildConsent(root);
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
            if (open is not null)
            {
                cardTitle.Text = open.Creative.Title;
                cardBody.Text = open.Creative.Body;
                cardAccent.Color = open.Creative.Accent;
            }
        }
        if (open is null) return;
        int countdown = open.Format == AdFormat.Rewarded ? (int)MathF.Ceiling(mediation.RewardSecondsLeft) : 0;
        if (countdown == shownCountdown) return;
        shownCountdown = countdown;
        cardStatus.Text = open.Format == AdFormat.Rewarded ? RewardCountdown[Math.Clamp(countdown, 0, RewardCountdown.Length - 1)] : "";
    }

    private void SyncBanner()
    {
        HouseAdCreative? creative = mediation.BannerCreative;
        RectF layout = creative is null ? default : mediation.BannerLayout;
        if (creative == shownBanner && layout == bannerLayout) return;
        shownBanner = creative;
        bannerLayout = layout;
        banner.GameObject.SetActive(creative is not null);
        if (creative is null) return;
        // The mediation lays the banner out in pixels; the canvas is in units of its scale.
        banner.RectTransform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, UISystem.ScreenToCanvas(layout.Min), UISystem.ScreenToCanvas(layout.Size));
        banner.Color = creative.Accent;
        bannerText.Text = creative.Title;
    }

    private void BuildCard(Transform root)
    {
        RectTransform dim = UiFactory.Fill("Card", root);
        dim.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.8f);
        card = dim.GameObject;
        var centre = new Vector2(0.5f, 0.5f);
        Image panel = UiFactory.Panel("Creative", dim, centre, Vector2.Zero, new Vector2(900f, 1200f));
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(mediation.ClickCard);
        cardAccent = UiFactory.Panel("Accent", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(780f, 420f));
        cardAccent.RaycastTarget = false;
        UiFactory.Text("Sponsored", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(780f, 50f), "Quiverline", UiTheme.SmallSize);
        cardTitle = UiFactory.Text("Title", panel.Transform, centre, new Vector2(0f, -60f), new Vector2(800f, 120f), "", UiTheme.TitleSize);
        cardBody = UiFactory.Text("Body", panel.Transform, centre, new Vector2(0f, -220f), new Vector2(800f, 200f), "", UiTheme.BodySize);
        cardStatus = UiFactory.Text("Status", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(800f, 60f), "", UiTheme.SmallSize);
        UiFactory.Button("Close", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(420f, 120f), "Close")
            .OnClick.AddListener(mediation.CloseCard);
        card.SetActive(false);
    }

    private void BuildBanner(Transform root)
    {
        banner = UiFactory.Panel(BannerName, root, Vector2.Zero, Vector2.Zero, Vector2.One, radius: 0f);
        banner.GameObject.AddComponent<Button>().OnClick.AddListener(mediation.ClickBanner);
        bannerText = UiFactory.Text("Text", banner.Transform, "", UiTheme.SmallSize);
        banner.GameObject.SetActive(false);
    }

    private void BuildConsent(Transform root)
    {
        RectTransform dim = UiFactory.Fill("Consent", root);
        dim.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.8f);
        consent = dim.GameObject;
        var centre = new Vector2(0.5f, 0.5f);
        Image panel = UiFactory.Panel("Panel", dim, centre, Vector2.Zero, new Vector2(900f, 900f));
        UiFactory.Text("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(800f, 110f), "Your privacy", UiTheme.TitleSize);
        UiFactory.Text("Body", panel.Transform, centre, new Vector2(0f, 40f), new Vector2(800f, 360f),
            "Quiverline shows its own advertisements between runs. May they be chosen by how you play?", UiTheme.BodySize);
        UiFactory.Button("Accept", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-200f, 120f), new Vector2(360f, 120f), "Accept", UiTheme.Positive)
            .OnClick.AddListener(() => mediation.AnswerConsent(true));
        UiFactory.Button("Decline", panel.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 120f), new Vector2(360f, 120f), "Decline", UiTheme.PanelLight)
            .OnClick.AddListener(() => mediation.AnswerConsent(false));
        consent.SetActive(false);
    }
}
