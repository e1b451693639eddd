/*
 * Builds the bottom menu bar and ties it to the home screen. Build lays out the bar, the select
 * layer and the menu component, then calls TabButton once for each entry of tabViews. A tab's
 * array index is also its ETabSelectType value and picks its icon, caption and position, so these
 * orders must agree. The menu and the UIHome end up holding references to each other.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>The bottom menu of the home screen: one button per tab, the sliding select layer and the dots.</summary>
public static class HomeSceneMenu
{
    private const float IconSize = 120f;
    private static readonly Color SelectColor = new(0.30f, 0.40f, 0.68f);

    /// <summary>
    /// A null entry in tabViews still gets a button, only without a view. At least one entry is
    /// needed, because the bar's width is divided by the count.
    /// </summary>
    public static UIMenuHomeControl Build(Transform root, UIHome home, ScreenServices screens, GameObject?[] tabViews)
    {
        Image background = UiFactory.Panel("MenuBG", root, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, HomeScene.MenuHeight), UiTheme.Panel, 0f);
        // With the pivot on the bottom edge, position zero rests the bar on the root's bottom; a
        // centred pivot would leave half of it below. The position is set again after the pivot
        // for this reason.
        background.RectTransform.Pivot = new Vector2(0.5f, 0f);
        background.RectTransform.AnchoredPosition = Vector2.Zero;

        RectTransform strip = UiFactory.Rect("Tabs", background.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -HomeScene.MenuHeight / 2f), new Vector2(1080f, HomeScene.MenuHeight));
        int count = tabViews.Length;
        float width = 1080f / count;
        // Made before the buttons so that it is drawn behind them, and placed at tab 0 to begin
        // with.
        Image layer = UiFactory.Panel("SelectLayer", strip, new Vector2(0.5f, 0.5f), ButtonPosition(0, count, width), new Vector2(width - 12f, HomeScene.MenuHeight - 24f), SelectColor, 32f);
        layer.RaycastTarget = false;

        var menu = background.GameObject.AddComponent<UIMenuHomeControl>(m =>
        {
            m._selectLayer = layer;
            m._uiHome = home;
            m.services = screens;
        });
        // The menu has to exist first, since each button keeps a reference to it; that is why the
        // list is filled after AddComponent.
        for (int i = 0; i < count; i++) menu._mainTabList.Add(TabButton(strip, menu, (ETabSelectType)i, ButtonPosition(i, count, width), width, tabViews[i]));
        home.MenuHomeControl = menu;
        return menu;
    }

    /// <summary>
    /// Centres the buttons around the strip's middle. With 5 tabs of width 216, index 0 gives (0 -
    /// 2) * 216 = -432, index 2 gives 0 and index 4 gives 432.
    /// </summary>
    private static Vector2 ButtonPosition(int index, int count, float width) => new((index - (count - 1) / 2f) * width, 0f);

    private static UIMenuHomeSelect TabButton(Transform strip, UIMenuHomeControl menu, ETabSelectType type, Vector2 position, float width, GameObject? view)
    {
        RectTransform rect = UiFactory.Rect("Tab" + type, strip, new Vector2(0.5f, 0.5f), position, new Vector2(width - 12f, HomeScene.MenuHeight - 24f));
        // Invisible, but it gives the button an area to be pressed across its whole size.
        Image hit = rect.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        Button button = rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = hit);

        // The holder is what the component receives, so it can be moved or scaled while the
        // picture keeps its own offset of 22 inside it.
        RectTransform iconHolder = UiFactory.Rect("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize));
        UiFactory.Icon("Picture", iconHolder, new Vector2(0.5f, 0.5f), new Vector2(0f, 22f), IconSize, Icons.Tab((int)type));
        RectTransform caption = UiFactory.Rect("Caption", rect, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(width - 16f, 56f));
        UiFactory.LocalizedText("Text", caption, LocaleTables.HomeScene, HomeTexts.Tabs[(int)type], UiTheme.SmallSize);

        GameObject dot = HomeScene.Dot(rect, new Vector2(0.5f, 1f), new Vector2(IconSize / 2f, -34f));
        dot.SetActive(false);

        return rect.GameObject.AddComponent<UIMenuHomeSelect>(s =>
        {
            s.TabType = type;
            s.TabID = (int)type;
            s._UIMain = menu;
            s._tabView = view;
            s._BT = button;
            s._btRectT = rect;
            s._iconBT = iconHolder;
            s._dot = dot;
        });
    }
}
