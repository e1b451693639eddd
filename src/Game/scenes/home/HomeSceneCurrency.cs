/*
 * Builds two separate pieces of currency UI. BuildDisplay adds the gold and diamond pills to an
 * existing root and puts UICurrencyControl on that root, using Pill for the shared layout.
 * BuildPool makes its own canvas with a high sort order, holding the gold icon pool and the hidden
 * notice, and returns the GamePoolUI that ties both together. The methods share no objects, so
 * neither has to run before the other.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;
using TarnCore.Game;

namespace Quiverline.Game.Scenes;

/// <summary>The gold and diamond display at the top, and the pooled gold icons and notices above every screen.</summary>
public static class HomeSceneCurrency
{
    /// <summary>
    /// Must stay above the sort order of other canvases, such as the settings popup's 1000, or
    /// flying icons and notices would be drawn beneath them.
    /// </summary>
    public const int PoolSortOrder = 25000;
    public const int GoldIconsUpFront = 40;
    public const float FlyingIconSize = 80f;

    public static UICurrencyControl BuildDisplay(Transform root, SOGameData gameData, EventActionManager? events)
    {
        Image gold = Pill("Gold", root, new Vector2(220f, -95f), Icons.Gold, out Label goldText);
        goldText.Color = UiTheme.Accent;
        Image diamond = Pill("Diamond", root, new Vector2(580f, -95f), Icons.Diamond, out Label diamondText);
        // Diamonds start with a visible 0, while the gold text stays empty until it is first
        // written.
        diamondText.Text = "0";
        return root.GameObject.AddComponent<UICurrencyControl>(c =>
        {
            c._gameData = gameData;
            c.events = events;
            // The info objects are filled in, not created, so the component must already hold them
            // when this runs.
            c.UIGoldInfo.Icon = gold;
            c.UIGoldInfo.TxtValue = goldText;
            c.UIDiamondInfo.Icon = diamond;
            c.UIDiamondInfo.TxtValue = diamondText;
        });
    }

    /// <summary>
    /// Returns the icon, not the pill, and gives the text through the out parameter; callers get no
    /// reference to the panel. Both pills hang from the top left: with widths of 320 and centres at
    /// 220 and 580, they leave a gap of 40.
    /// </summary>
    private static Image Pill(string name, Transform root, Vector2 position, Engine.Rendering.Sprite sprite, out Label text)
    {
        Image pill = UiFactory.Panel(name + "Pill", root, new Vector2(0f, 1f), position, new Vector2(320f, 100f), UiTheme.Panel, 50f);
        Image icon = UiFactory.Icon(name + "Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), 84f, sprite);
        text = UiFactory.Text(name + "Txt", pill.Transform, new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(190f, 80f), "", UiTheme.BodySize, Engine.Rendering.TextAlign.Left);
        return icon;
    }

    /// <summary>The pool of flying gold icons and the not-enough-gold notice, on a canvas of their own above the screens.</summary>
    public static GamePoolUI BuildPool()
    {
        Canvas canvas = UiFactory.Canvas("GamePoolUI", PoolSortOrder);
        canvas.DrawOverWorldItems = true;
        RectTransform poolRect = UiFactory.Fill("UIIMGPool", canvas.Transform);
        ImageUIPool pool = poolRect.GameObject.AddComponent<ImageUIPool>(p => p.settings = new PlayerSettings(Runtime.Current.Preferences));
        // The hold condition is set only if an SDKCaller is found for this runtime; otherwise
        // holdWhile keeps its default.
        if (SDKCaller.In(canvas.GameObject.Runtime) is { } sdk) pool.holdWhile = sdk.IsRewardAdOpen;
        pool.templateList.Add(new PoolItemTemplate<Image>
        {
            TemplateObj = parent => UiFactory.Icon("GoldIcon", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, FlyingIconSize, Icons.Gold),
            PoolSize = GoldIconsUpFront,
        });

        Image notice = UiFactory.Panel("NotEnoughGold", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(760f, 150f), UiTheme.Negative, 40f);
        // Lets presses pass through the notice to the screen under it.
        notice.RaycastTarget = false;
        UiFactory.LocalizedText("Text", notice.Transform, LocaleTables.HomeScene, HomeTexts.NotEnoughGold, UiTheme.BodySize);
        notice.GameObject.SetActive(false);
        UINotiEvent noti = canvas.GameObject.AddComponent<UINotiEvent>(n =>
        {
            n._notEnoughGold = notice.RectTransform;
            // A second PlayerSettings, separate from the pool's but built over the same
            // Preferences.
            n.settings = new PlayerSettings(Runtime.Current.Preferences);
        });

        return canvas.GameObject.AddComponent<GamePoolUI>(g =>
        {
            g.IsDestroy = true;
            g.UIIMGPool = pool;
            g.UINotiEvent = noti;
        });
    }
}
