/*
 * Assembles the upgrades tab from engine widgets. Build makes a holder object, puts the scrolling
 * view and the gold button inside it, and adds the tab component to the holder, while the view
 * goes back through the out parameter so that the caller can handle it apart from the component.
 * Row describes a single upgrade row and is handed to the tab as a delegate, so Build itself never
 * calls it. Both methods create their widgets first and connect them last, because the component's
 * fields need finished objects.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>The upgrades tab: a scrolling list of upgrade rows and the rewarded-gold button.</summary>
public static class HomeSceneUpgrades
{
    public const float RowHeight = 270f;
    private const float StarSize = 44f;

    // How far the row's upper band sits above its middle, leaving the lower band to the description.
    private const float UpperBand = 35f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UIUpgradeTab Build(Transform views, ScreenServices screens, UIHome home, out GameObject view)
    {
        // The tab's component lives on an object that stays on, so its rows and the menu's dot are made at start, not on first visit.
        RectTransform holder = UiFactory.Fill("UpgradeTab", views);
        RectTransform root = HomeScene.ListView("UpgradeView", holder, out ScrollList list);
        view = root.GameObject;
        // A child of the view and not of the list's content, so the button keeps its place at the
        // top while the rows scroll.
        Button ads = UiFactory.Button("BtnAdsGetGold", root, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(560f, 120f), "", UiTheme.PanelLight);
        UiFactory.Icon("Video", ads.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 90f, Icons.Button(ButtonIcon.Advertisement));
        // Shifted 50 right to clear the icon: the 560-wide button reaches 280 either side of its
        // middle, the icon covers -255 to -165 and the caption -140 to 240.
        RectTransform caption = UiFactory.Rect("Caption", ads.Transform, Centre, new Vector2(50f, 0f), new Vector2(380f, 90f));
        UiFactory.LocalizedText("Text", caption, LocaleTables.HomeScene, HomeTexts.FreeGold, UiTheme.BodySize);

        return holder.GameObject.AddComponent<UIUpgradeTab>(t =>
        {
            // The method itself is assigned, not a finished row, so each call by the tab yields a
            // new, independent row under the parent it passes.
            t._itemTemplate = Row;
            t.services = screens;
            t.home = home;
            t._contentRTransf = list.Content!;
            t._btnAdsGetGold = ads;
        });
    }

    /// <summary>The row template: background, icon, title, stars, price button with its lock cover, and the MAX badge.</summary>
    private static UIUpgradeItem Row(Transform parent)
    {
        // Each row starts at the top middle of its parent with no offset, so rows lie on top of
        // each other until the code that makes them spaces them out.
        Image background = UiFactory.Panel("UpgradeItem", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(980f, RowHeight), UiTheme.PanelLight, 28f);
        Transform row = background.Transform;
        // The upper band holds the icon, title, stars and price; the lower one says what the upgrade does.
        Image icon = UiFactory.Icon("Icon", row, new Vector2(0f, 0.5f), new Vector2(105f, UpperBand), 160f, Icons.Upgrade(0));
        // Title and stars share one left edge at 200 (420 less half of 440), just right of the
        // icon, which ends at 185. The title's middle is 75 above the row's and the stars' is 10
        // below it.
        RectTransform title = UiFactory.Rect("Title", row, new Vector2(0f, 0.5f), new Vector2(420f, UpperBand + 40f), new Vector2(440f, 80f));
        LocalizedLabel titleText = UiFactory.LocalizedText("Text", title, LocaleTables.Upgrades, "", UiTheme.BodySize, TextAlign.Left);
        RectTransform description = UiFactory.Rect("Description", row, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(920f, 90f));
        LocalizedLabel descriptionText = UiFactory.LocalizedText("Text", description, LocaleTables.UpgradeInfo, "", UiTheme.SmallSize, TextAlign.Left);
        // The translated text and the drawn label are two components of one object; the row needs
        // both, one to choose the entry and one for the look.
        Label descriptionLabel = descriptionText.GetComponent<Label>()!;
        descriptionLabel.Wrap = true;
        descriptionLabel.Color = UiTheme.Text;

        RectTransform stars = UiFactory.Rect("Stars", row, new Vector2(0f, 0.5f), new Vector2(420f, UpperBand - 45f), new Vector2(440f, StarSize));
        // Half a star in from the left, so the star's edge meets the group's edge and the title's
        // above it.
        Image star = UiFactory.Icon("StarTemplate", stars, new Vector2(0f, 0.5f), new Vector2(StarSize / 2f, 0f), StarSize, Icons.StarEmpty);

        Button buy = UiFactory.Button("BtnUpgrade", row, new Vector2(1f, 0.5f), new Vector2(-150f, UpperBand), new Vector2(250f, 120f), "", UiTheme.Positive);
        UiFactory.Icon("Gold", buy.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), 64f, Icons.Gold);
        Label price = UiFactory.Text("Price", buy.Transform, Centre, new Vector2(30f, 0f), new Vector2(160f, 80f), "", UiTheme.BodySize);
        Image locked = UiFactory.Panel("Locked", buy.Transform, Centre, Vector2.Zero, new Vector2(250f, 120f), new Color(0.1f, 0.1f, 0.15f, 0.6f), 36f);
        // The cover lets presses through to the button beneath, so showing it does not by itself
        // stop a purchase.
        locked.RaycastTarget = false;

        // Same anchor, offset and size as the price button, so the badge takes exactly its place;
        // move or resize the two together.
        Image maxed = UiFactory.Panel("Upgraded", row, new Vector2(1f, 0.5f), new Vector2(-150f, UpperBand), new Vector2(250f, 120f), UiTheme.Accent, 36f);
        UiFactory.LocalizedText("Text", maxed.Transform, LocaleTables.HomeScene, HomeTexts.Max, UiTheme.BodySize);
        maxed.GameObject.SetActive(false);

        return background.GameObject.AddComponent<UIUpgradeItem>(u =>
        {
            u._btnUpgrade = buy;
            u._imgIcon = icon;
            u._titleLocalize = titleText;
            u._descriptionLocalize = descriptionText;
            u._txtDes = descriptionLabel;
            u._txtPrice = price;
            u._upgraded = maxed.GameObject;
            u._locked = locked.GameObject;
            u._starTemplate = star;
            u._rtransfStarGroup = stars;
            u._bgRTransf = background.RectTransform;
        });
    }
}
