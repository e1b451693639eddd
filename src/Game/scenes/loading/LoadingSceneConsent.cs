/*
 * Lays out the consent popup as a tree under the given parent and returns its root, still switched
 * on, for the caller to hide or show. The buttons and texts are made first, then handed to the
 * popup component together with the two links, and last the navigation scope closes off what lies
 * behind. Both link buttons come from one helper that also decides whether they can be pressed.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Services.Loading;
using Quiverline.Game.UI;

namespace Quiverline.Game.Scenes;

/// <summary>The loading screen's consent popup: title, explanation, accept, and the privacy policy and terms of service links.</summary>
public static class LoadingSceneConsent
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>Builds the popup (hidden by the loading screen until needed); a button whose address is unusable is switched off.</summary>
    public static GameObject Build(Transform parent, ConsentSettings consent)
    {
        RectTransform root = UiFactory.Fill("GDPRPopup", parent);
        // The image fills the whole screen, so presses beside the panel land on it, and its alpha
        // of 0.55 leaves the splash faintly visible.
        root.GameObject.AddComponent<Image>(i => i.Color = Dim);
        Image panel = UiFactory.Panel("Panel", root, Centre, Vector2.Zero, new Vector2(920f, 1080f), UiTheme.PanelLight, 48f);

        RectTransform title = UiFactory.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(820f, 110f));
        UiFactory.LocalizedText("Text", title, LocaleTables.Startup, StartupTexts.ConsentTitle, UiTheme.TitleSize).GetComponent<Label>()!.Color = UiTheme.Accent;
        RectTransform body = UiFactory.Rect("Body", panel.Transform, Centre, new Vector2(0f, 110f), new Vector2(800f, 460f));
        UiFactory.LocalizedText("Text", body, LocaleTables.Startup, StartupTexts.ConsentBody, UiTheme.BodySize).GetComponent<Label>()!.Wrap = true;
        // Has the body's anchor, offset and size, so the notice can replace the body in place.
        // With both switched on, the two texts would print over each other, which is why the
        // notice starts hidden.
        RectTransform notice = UiFactory.Rect("NoBrowser", panel.Transform, Centre, new Vector2(0f, 110f), new Vector2(800f, 460f));
        LocalizedLabel noBrowser = UiFactory.LocalizedText("Text", notice, LocaleTables.Startup, StartupTexts.NoBrowser, UiTheme.BodySize);
        noBrowser.GetComponent<Label>()!.Wrap = true;
        noBrowser.GameObject.SetActive(false);

        // With a width of 400, offsets of -215 and 215 leave a gap of 30 between the link buttons
        // and 45 to each side of the 920-wide panel.
        Button policy = LinkButton("BtnPolicy", panel.Transform, new Vector2(-215f, -210f), StartupTexts.Policy, consent.PolicyLink);
        Button terms = LinkButton("BtnTermOfService", panel.Transform, new Vector2(215f, -210f), StartupTexts.Terms, consent.TermsLink);
        Button accept = UiFactory.Button("BtnAccept", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(620f, 170f), "", UiTheme.Positive);
        Caption(accept, StartupTexts.Accept, UiTheme.TitleSize);

        GDPRPopup popup = root.GameObject.AddComponent<GDPRPopup>(p =>
        {
            p._btnAccept = accept;
            p._btnPolicy = policy;
            p._btnTermOfService = terms;
            p._policyLink = consent.PolicyLink;
            p._tosLink = consent.TermsLink;
            p._noBrowser = noBrowser;
            p._body = body.GameObject;
        });
        // The listener is a method of the popup component, so it can be added only once that
        // component exists.
        terms.OnClick.AddListener(popup.OpenTermOfService);
        // Keys and pads reach nothing behind the popup, not even the home screen that loads after it.
        root.GameObject.AddComponent<NavigationScope>(s =>
        {
            s.Modal = true;
            s.FirstSelected = accept;
        });
        return root.GameObject;
    }

    private static Button LinkButton(string name, Transform parent, Vector2 position, string entry, string? link)
    {
        Button button = UiFactory.Button(name, parent, Centre, position, new Vector2(400f, 120f), "", UiTheme.Panel);
        Caption(button, entry, UiTheme.SmallSize);
        // Only null switches the button off; it stays visible but cannot be pressed. Any other
        // string leaves it on, so the settings have to turn an unusable address into null.
        button.Interactable = link is not null;
        return button;
    }

    /// <summary>
    /// Captions are looked up in the startup table, so a new button's entry has to be added there.
    /// </summary>
    private static void Caption(Button button, string entry, float size) => UiFactory.LocalizedCaption(button, LocaleTables.Startup, entry, size);
}
