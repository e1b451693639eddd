/*
 * Builds the two halves of the award offer: Pool makes the component that holds the award icons,
 * and Panel makes the full-screen panel with the summary of the build inside it. Panel also hands
 * the finished objects to the HUD, so the HUD must exist before it is called. The summary's cells
 * follow BuildOrder, while the icon arrays are indexed by star or by enum number.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Run;
using Quiverline.Game.UI;
using Quiverline.Game.UI.Run;
using TarnCore.Game.Model;

namespace Quiverline.Game.Scenes;

/// <summary>Builds the award pool with its icons and the award panel with the build summary under the offer.</summary>
public static class MainSceneAwards
{
    /// <summary>The build lines in the order of a stored build.</summary>
    public static readonly ItemBuildType[] BuildOrder =
    [
        ItemBuildType.BOW, ItemBuildType.SWORD, ItemBuildType.CRIT, ItemBuildType.SPEEDCAPE, ItemBuildType.REDUCE,
        ItemBuildType.DOUBLEENEMY, ItemBuildType.LIFESTEAL, ItemBuildType.PRIRCE, ItemBuildType.DRAGON, ItemBuildType.DOG,
        ItemBuildType.RINGSWORDDAMAGE, ItemBuildType.RINGSWORDCOUNT, ItemBuildType.RINGARROWDAMAGE, ItemBuildType.RINGARROWCOUNT,
        ItemBuildType.RINGHEALTH, ItemBuildType.RINGPET, ItemBuildType.RINGGOLD, ItemBuildType.HEALTH,
    ];

    /// <summary>
    /// Space one summary cell takes. The cell's panel is 8 smaller (104), its icon 26 smaller (86),
    /// and the row is two cells high (224).
    /// </summary>
    private const float BuildCell = 112f;

    public static ItemManager Pool(GameManager game) =>
        new GameObject("ItemManager").AddComponent<ItemManager>(m =>
        {
            m.GameManager = game;
            m.arrowBlueIcon = Stars(s => Icons.ArrowAward(ColourFamily.Blue, s));
            m.arrowVioletIcon = Stars(s => Icons.ArrowAward(ColourFamily.Violet, s));
            m.arrowRedIcon = Stars(s => Icons.ArrowAward(ColourFamily.Red, s));
            m.swordBlueIcon = Stars(s => Icons.SwordAward(ColourFamily.Blue, s));
            m.swordVioletIcon = Stars(s => Icons.SwordAward(ColourFamily.Violet, s));
            m.swordRedIcon = Stars(s => Icons.SwordAward(ColourFamily.Red, s));
            // These two are indexed by the number of the enum value, unlike the arrays above,
            // which go by star.
            m.itemIcon = Each<AwardIcon>(i => Icons.Award(i));
            m.itemE1Icon = Each<FinalAwardIcon>(i => Icons.FinalAward(i));
        });

    /// <summary>The award panel over the whole screen, hidden until an offer opens.</summary>
    public static UISelectBossAward Panel(Transform root, UIGameplay hud)
    {
        // The dim backdrop catches every touch, so nothing under the panel steers or presses while it is open.
        RectTransform backdrop = UiFactory.Fill("UISelectBossAward", root);
        backdrop.GameObject.AddComponent<Image>(i => i.Color = new Color(0.02f, 0.03f, 0.08f, 0.78f));
        BuildGroupItemUIController build = BuildSummary(backdrop, hud);
        UISelectBossAward panel = backdrop.GameObject.AddComponent<UISelectBossAward>(p => p.itemBuildController = build);
        backdrop.GameObject.SetActive(false);
        hud.UISelectBossAward = backdrop.GameObject;
        // The HUD and the panel share this one controller, so both work on the same summary.
        hud.itemBuildController = build;
        return panel;
    }

    private static BuildGroupItemUIController BuildSummary(Transform panel, UIGameplay hud)
    {
        RectTransform row = UiFactory.Rect("BuildGroup", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -300f), new Vector2(1000f, 2f * BuildCell));
        var views = new ItemBuildElementUI[BuildOrder.Length];
        var entries = new ItemElementBuild[BuildOrder.Length];
        for (int i = 0; i < BuildOrder.Length; i++)
        {
            ItemBuildType type = BuildOrder[i];
            // Looked up by the enum's number, not by the position i, so a change to BuildOrder
            // moves a cell together with its picture.
            Sprite icon = Icons.BuildEntry((int)type);
            entries[i] = new ItemElementBuild { type = type, icon = icon };
            // Each cell starts at the same point, the middle of the row's top edge; the controller
            // below receives the cell size and the views.
            Image cell = UiFactory.Panel("Build" + type, row, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(BuildCell - 8f, BuildCell - 8f), UiTheme.PanelLight, 18f);
            Image picture = UiFactory.Icon("Icon", cell.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), BuildCell - 26f, icon);
            Label count = UiFactory.Text("Count", cell.Transform, new Vector2(1f, 0f), new Vector2(-22f, 20f), new Vector2(60f, 44f), "0", UiTheme.SmallSize);
            count.Color = UiTheme.Accent;
            views[i] = cell.GameObject.AddComponent<ItemBuildElementUI>(v =>
            {
                v.icon = picture;
                v.infotxt = count;
                v.ItemBuildType = type;
            });
        }
        return row.GameObject.AddComponent<BuildGroupItemUIController>(c =>
        {
            c.itemBuildElementArr = views;
            c.itemElemtArr = entries;
            c.uIGameplay = hud;
            c.cellSize = new Vector2(BuildCell, BuildCell);
        });
    }

    /// <summary>
    /// Index s of the result holds the picture for s, from 0 to Icons.AwardStarCount − 1.
    /// </summary>
    private static Sprite[] Stars(Func<int, Sprite> icon)
    {
        var icons = new Sprite[Icons.AwardStarCount];
        for (int s = 0; s < icons.Length; s++) icons[s] = icon(s);
        return icons;
    }

    private static Sprite[] Each<T>(Func<T, Sprite> icon) where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        var icons = new Sprite[values.Length];
        // Stored under the enum's own number, so a reader can index the array with the value
        // itself. This needs members numbered 0 to n − 1 without gaps or repeats: three members 0,
        // 1, 2 fill the array, while 0, 1, 5 would write index 5 of a length of 3 and throw.
        // Convert is used because a generic T can't be cast straight to int.
        for (int i = 0; i < values.Length; i++) icons[Convert.ToInt32(values[i], System.Globalization.CultureInfo.InvariantCulture)] = icon(values[i]);
        return icons;
    }
}
