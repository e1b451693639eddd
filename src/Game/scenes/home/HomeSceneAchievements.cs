using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>The achievements tab: the unlock count and a scrolling list of achievement rows.</summary>
public static class HomeSceneAchievements
{
    /// <summary>
    /// Sizes both the row panel and the locked cover, so the cover still fits when the height
    /// changes.
    /// </summary>
    public const float RowHeight = 190f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UIAchievementTab Build(Transform views, ScreenServices screens, UIHome home, out GameObject view)
    {
        // The tab's component lives on an object that stays on, so its rows and the menu's dot are made at start, not on first visit.
        RectTransform holder = UiFactory.Fill("AchievementTab", views);
        // The view is a child of the holder: switching off the view leaves the component running,
        // while switching off the holder would stop both.
        RectTransform root = HomeScene.ListView("AchievementView", holder, out ScrollList list);
        view = root.GameObject;
        RectTransform status = UiFactory.Rect("Status", root, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(900f, 100f));
        LocalizedLabel statusText = UiFactory.LocalizedText("Text", status, LocaleTables.HomeScene, HomeTexts.UnlockStatus, UiTheme.BodySize);
        return holder.GameObject.AddComponent<UIAchievementTab>(t =>
        {
            // The method itself is handed over, not a finished row, so each use gives a new and
            // independent set of objects.
            t._itemTemplate = Row;
            t.services = screens;
            t.home = home;
            // The null-forgiving mark checks nothing at run time; ListView must have set Content
            // by now.
            t._contentRTransf = list.Content!;
            t._txtStatus = statusText;
        });
    }

    /// <summary>The row template: icon, description, reward, claim button, and the locked cover, claimed badge and dot.</summary>
    private static UIAchievementItem Row(Transform parent)
    {
        Image background = UiFactory.Panel("AchievementItem", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(980f, RowHeight), UiTheme.PanelLight, 28f);
        Transform row = background.Transform;
        // Picture 0 only fills the slot; the row's component gets this Image and can change the
        // sprite.
        Image icon = UiFactory.Icon("Icon", row, new Vector2(0f, 0.5f), new Vector2(100f, 0f), 150f, Icons.Achievement(0));
        RectTransform description = UiFactory.Rect("Description", row, new Vector2(0f, 0.5f), new Vector2(430f, 30f), new Vector2(470f, 110f));
        // The table is fixed here but the entry is empty, so the label has no description until it
        // is given an entry.
        LocalizedLabel descriptionText = UiFactory.LocalizedText("Text", description, LocaleTables.Achievements, "", UiTheme.SmallSize, TextAlign.Left);
        Image gold = UiFactory.Icon("IconGold", row, new Vector2(0f, 0.5f), new Vector2(225f, -55f), 56f, Icons.Gold);
        Label reward = UiFactory.Text("Reward", row, new Vector2(0f, 0.5f), new Vector2(350f, -55f), new Vector2(180f, 60f), "", UiTheme.SmallSize, TextAlign.Left);
        reward.Color = UiTheme.Accent;

        Button claim = UiFactory.Button("BtnClaim", row, new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(230f, 110f), "", UiTheme.Positive);
        UiFactory.LocalizedText("Text", claim.Transform, LocaleTables.HomeScene, HomeTexts.Claim, UiTheme.BodySize);
        // A child of the button, so it moves and hides together with it.
        GameObject dot = HomeScene.Dot(claim.Transform, new Vector2(1f, 1f), new Vector2(-8f, -8f));

        // Same anchor, position and size as the claim button, and made after it, so the badge
        // covers the button when shown. Keep the two sets of numbers equal.
        Image claimed = UiFactory.Panel("Claimed", row, new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(230f, 110f), UiTheme.Panel, 36f);
        Label claimedText = UiFactory.LocalizedText("Text", claimed.Transform, LocaleTables.HomeScene, HomeTexts.Claimed, UiTheme.SmallSize).GameObject.GetComponent<Label>()!;
        claimedText.Color = UiTheme.TextMuted;
        claimed.GameObject.SetActive(false);

        // The cover dims the whole row, claim button included, while the goal is still to reach; light
        // enough that the goal itself still reads.
        Image locked = UiFactory.Panel("Locked", row, Centre, Vector2.Zero, new Vector2(980f, RowHeight), new Color(0.05f, 0.06f, 0.1f, 0.35f), 28f);
        // A child of the cover, so one switch shows or hides both. It repeats the claim button's
        // place and size to put the caption exactly over it.
        Image lockedCaption = UiFactory.Panel("Caption", locked.Transform, new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(230f, 110f), UiTheme.Panel, 36f);
        UiFactory.LocalizedText("Text", lockedCaption.Transform, LocaleTables.HomeScene, HomeTexts.Locked, UiTheme.SmallSize);

        // The cover is left on and the badge off, so a row looks locked until its component sets
        // the real state.
        return background.GameObject.AddComponent<UIAchievementItem>(a =>
        {
            a._icon = icon;
            a._iconGold = gold;
            a._btnClaim = claim;
            a._desLocalize = descriptionText;
            a._rewardAmount = reward;
            a._locked = locked.GameObject;
            a._claimed = claimed.GameObject;
            a._dot = dot;
            a._bgRTransf = background.RectTransform;
        });
    }
}
