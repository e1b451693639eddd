/*
 * Builds three pieces under the view's canvas root, namely the full card, the banner and the
 * consent card, and stores their handles in the view's public fields. Build runs once, after the
 * view has its mediation, because button presses are wired straight to it. All three pieces start
 * inactive; the view's LateUpdate later shows them and fills in the creative. Card and banner
 * share one set of face parts, which the card places once with fixed numbers, while the banner is
 * laid out again through LayOutBanner whenever its creative or layout changes.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.UI;

namespace Quiverline.Game.Services.StandIns;

/// <summary>
/// Builds the house-ad view's parts as finished cards in the game's art: a dark card with the
/// creative's icon on its accent tile, its title and line, and a light call-to-action pill. Texts are
/// light on the dark card and dark on the pill, well over 4.5:1 either way.
/// </summary>
internal static class HouseAdViewParts
{
    private static readonly Color CardBack = new(0.07f, 0.08f, 0.15f);
    private static readonly Color PillBack = new(0.96f, 0.96f, 0.98f);
    /// <summary>
    /// Same values as CardBack, so the pill reads as the card with its colours swapped; change the
    /// two together.
    /// </summary>
    private static readonly Color PillText = new(0.07f, 0.08f, 0.15f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(HouseAdView view, Transform root)
    {
        BuildCard(view, root);
        BuildBanner(view, root);
        BuildConsent(view, root);
    }

    /// <summary>Places the banner's parts for its size in canvas units: tile, two lines of text, then the pill.</summary>
    public static void LayOutBanner(HouseAdFace face, Vector2 size)
    {
        // Everything scales with the height, except that a narrow banner caps the pill at 28% of
        // the width. For 1000 by 100 the margin is 10 and the pill is min(280, 260) = 260 wide.
        float h = size.Y, w = size.X, margin = h * 0.1f, pillWidth = MathF.Min(w * 0.28f, h * 2.6f);
        Place(face.accentLine.RectTransform, 0f, h - h * 0.05f, w, h * 0.05f);
        Place(face.tile.RectTransform, margin, margin, h - 2f * margin, h - 2f * margin);
        // At 1000 by 100 the tile ends at 90, the text starts at 105 and is 615 wide, so it stops
        // at 720, one margin short of the pill at 730.
        float textX = h + margin * 0.5f, textWidth = w - textX - pillWidth - 2f * margin;
        // The title spans 48% to 90% of the height and the body 10% to 48%, so the boxes meet
        // without overlapping and stay below the accent line at 95%.
        Place(face.titleBox, textX, h * 0.48f, textWidth, h * 0.42f);
        Place(face.bodyBox, textX, h * 0.1f, textWidth, h * 0.38f);
        // Only the banner's face has a pill; passing the card's face here would fail on null.
        Place(face.callToAction!, w - pillWidth - margin, h * 0.22f, pillWidth, h * 0.56f);
        Fit(face.title.GetComponent<Label>()!, h * 0.3f);
        Fit(face.body.GetComponent<Label>()!, h * 0.22f);
        Fit(face.callToActionText!, h * 0.24f);
    }

    private static void BuildBanner(HouseAdView view, Transform root)
    {
        // The view's IsBannerPart recognises the banner by this name and by its parent holding the
        // view, so it must stay a direct child of the root. The size of one unit is a placeholder
        // until LayOutBanner runs.
        Image banner = UiFactory.Panel(HouseAdView.BannerName, root, Vector2.Zero, Vector2.Zero, Vector2.One, CardBack, radius: 0f);
        // The handler is bound to the mediation instance held now; replacing view.mediation later
        // would not redirect it.
        banner.GameObject.AddComponent<Button>().OnClick.AddListener(view.mediation.ClickBanner);
        view.banner = banner;
        view.bannerFace = Face(banner.Transform, TextAlign.Left, 0f);
        Image pill = UiFactory.Panel("CallToAction", banner.Transform, Vector2.Zero, Vector2.Zero, Vector2.One, PillBack, 24f);
        // The pill takes no presses itself, leaving them to the button on the whole banner.
        pill.RaycastTarget = false;
        view.bannerFace.callToAction = pill.RectTransform;
        view.bannerFace.callToActionText = Caption(pill.Transform, HouseAdTexts.CallToAction, UiTheme.SmallSize, PillText).GetComponent<Label>()!;
        view.bannerFace.callToActionText.OutlineWidth = 0f;
        // Must start hidden: SyncBanner returns early while there is no creative and nothing has
        // changed, so it would not hide a banner left active.
        banner.GameObject.SetActive(false);
    }

    private static void BuildCard(HouseAdView view, Transform root)
    {
        RectTransform dim = UiFactory.Fill("Card", root);
        dim.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.85f);
        view.card = dim.GameObject;
        Image panel = UiFactory.Panel("Creative", dim, Centre, Vector2.Zero, new Vector2(900f, 1320f), CardBack, 48f);
        // The whole panel is a click area, and the call-to-action button below reports the same
        // ClickCard.
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(view.mediation.ClickCard);
        Caption(UiFactory.Rect("Sponsored", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(800f, 50f)),
            HouseAdTexts.Sponsored, UiTheme.SmallSize, UiTheme.TextMuted);

        HouseAdFace face = Face(panel.Transform, TextAlign.Center, 40f);
        // Fixed boxes measured up from the panel's bottom left, in its 900 by 1320 units: line at
        // 1280, tile 720 to 1200, title 580 to 700, body 400 to 570. The buttons and the status
        // use the space below.
        Place(face.accentLine.RectTransform, 60f, 1300f - 20f, 780f, 8f);
        Place(face.tile.RectTransform, 70f, 720f, 760f, 480f);
        // Replaces the stretch set by Face: this tile is 760 by 480, so a 400 square keeps the
        // icon undistorted, with 40 free above and below.
        face.icon.RectTransform.SetLayout(Centre, Centre, Centre, Vector2.Zero, new Vector2(400f, 400f));
        Place(face.titleBox, 50f, 580f, 800f, 120f);
        Place(face.bodyBox, 50f, 400f, 800f, 170f);
        Fit(face.title.GetComponent<Label>()!, UiTheme.TitleSize);
        Fit(face.body.GetComponent<Label>()!, UiTheme.BodySize);
        view.cardFace = face;

        Button play = UiFactory.Button("CallToAction", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 310f), new Vector2(520f, 120f), "", PillBack);
        play.OnClick.AddListener(view.mediation.ClickCard);
        // Relies on the button's first child carrying its Label. The button is made with empty
        // text because the localized entry supplies the words.
        Localize(play.Transform.GetChild(0).GameObject.GetComponent<Label>()!, HouseAdTexts.CallToAction, UiTheme.BodySize, PillText);
        RectTransform status = UiFactory.Rect("Status", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(800f, 60f));
        // For a rewarded card, SyncCard switches this between RewardIn and RewardEarned and passes
        // the seconds left as argument "0".
        view.cardStatus = Caption(status, HouseAdTexts.RewardIn, UiTheme.SmallSize, UiTheme.TextMuted);
        Button close = UiFactory.Button("Close", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(420f, 110f), "", UiTheme.PanelLight);
        close.OnClick.AddListener(view.mediation.CloseCard);
        Localize(close.Transform.GetChild(0).GameObject.GetComponent<Label>()!, HouseAdTexts.Close, UiTheme.BodySize, UiTheme.Text);
        // Hidden for the same reason as the banner: SyncCard only toggles the card when the open
        // card changes.
        view.card.SetActive(false);
    }

    private static void BuildConsent(HouseAdView view, Transform root)
    {
        RectTransform dim = UiFactory.Fill("Consent", root);
        dim.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.8f);
        view.consent = dim.GameObject;
        Image panel = UiFactory.Panel("Panel", dim, Centre, Vector2.Zero, new Vector2(900f, 900f), CardBack, 48f);
        Caption(UiFactory.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(800f, 110f)), HouseAdTexts.ConsentTitle, UiTheme.TitleSize, UiTheme.Accent);
        Caption(UiFactory.Rect("Body", panel.Transform, Centre, new Vector2(0f, 40f), new Vector2(800f, 360f)), HouseAdTexts.ConsentBody, UiTheme.BodySize, UiTheme.Text);
        Button accept = UiFactory.Button("Accept", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-200f, 120f), new Vector2(360f, 120f), "", PillBack);
        // An answer only stores the choice and ends the flow in the mediation; the view hides this
        // card on its next LateUpdate.
        accept.OnClick.AddListener(() => view.mediation.AnswerConsent(true));
        Localize(accept.Transform.GetChild(0).GameObject.GetComponent<Label>()!, HouseAdTexts.Accept, UiTheme.BodySize, PillText);
        Button decline = UiFactory.Button("Decline", panel.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 120f), new Vector2(360f, 120f), "", UiTheme.PanelLight);
        decline.OnClick.AddListener(() => view.mediation.AnswerConsent(false));
        Localize(decline.Transform.GetChild(0).GameObject.GetComponent<Label>()!, HouseAdTexts.Decline, UiTheme.BodySize, UiTheme.Text);
        dim.GameObject.AddComponent<NavigationScope>(s =>
        {
            s.Modal = true;
            // Accept has to be built before this point, as it receives the first selection.
            s.FirstSelected = accept;
        });
        view.consent.SetActive(false);
    }

    /// <summary>The accent line, the tile with its icon and the two texts, placed by the caller.</summary>
    private static HouseAdFace Face(Transform parent, TextAlign align, float tileRadius)
    {
        // The component sits on the parent itself, so each parent gets one face. Sizes here are
        // placeholders, and white stands until Show applies the accent colour.
        var face = parent.GameObject.AddComponent<HouseAdFace>();
        face.accentLine = UiFactory.Panel("AccentLine", parent, Vector2.Zero, Vector2.Zero, Vector2.One, Color.White, 0f);
        face.accentLine.RaycastTarget = false;
        // A radius of 0 means "use 16" and not square corners; the banner relies on this.
        face.tile = UiFactory.Panel("Tile", parent, Vector2.Zero, Vector2.Zero, Vector2.One, Color.White, tileRadius > 0f ? tileRadius : 16f);
        face.tile.RaycastTarget = false;
        // The first creative only gives the icon and texts something valid to be built with; Show
        // replaces them.
        HouseAdCreative first = HouseAdCreative.All[0];
        face.icon = UiFactory.Icon("Icon", face.tile.Transform, Centre, Vector2.Zero, 1f, HouseAdArt.Icon(first));
        face.icon.RectTransform.StretchToParent();
        face.titleBox = UiFactory.Rect("Title", parent, Vector2.Zero, Vector2.Zero, Vector2.One);
        face.title = Caption(face.titleBox, first.TitleEntry, UiTheme.TitleSize, UiTheme.Text, align);
        face.bodyBox = UiFactory.Rect("Line", parent, Vector2.Zero, Vector2.Zero, Vector2.One);
        face.body = Caption(face.bodyBox, first.BodyEntry, UiTheme.BodySize, UiTheme.TextMuted, align);
        return face;
    }

    /// <summary>
    /// Creates a new localized text under the parent, whereas Localize turns an existing button
    /// label into one.
    /// </summary>
    private static LocalizedLabel Caption(Transform parent, string entry, float size, Color color, TextAlign align = TextAlign.Center)
    {
        LocalizedLabel text = UiFactory.LocalizedText("Text", parent, LocaleTables.HouseAds, entry, size, align);
        Label label = text.GetComponent<Label>()!;
        label.Color = color;
        label.Wrap = true;
        return text;
    }

    private static void Localize(Label label, string entry, float size, Color color)
    {
        Fit(label, size);
        label.Color = color;
        label.OutlineWidth = 0f;
        label.GameObject.AddComponent<LocalizedLabel>(l =>
        {
            l.Table = LocaleTables.HouseAds;
            l.Key = entry;
        });
    }

    /// <summary>
    /// Lets the text range from the given size down to half of it, for example 30 to 15 for the
    /// title of a banner 100 high.
    /// </summary>
    private static void Fit(Label label, float size)
    {
        label.FontSize = label.MaxFontSize = size;
        label.MinFontSize = size * 0.5f;
    }

    /// <summary>
    /// Anchors and pivot are all zero, so x and y locate the box's bottom-left corner from the
    /// parent's bottom left, with y growing upwards.
    /// </summary>
    private static void Place(RectTransform rect, float x, float y, float width, float height) =>
        rect.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
}
