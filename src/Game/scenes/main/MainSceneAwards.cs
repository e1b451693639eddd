/*
 * Builds the parts of a run that offer awards and show what the player has gathered: the item
 * pool, the award panel with its slots and build summary, and the pet merge popup. MergePopup and
 * Panel run while the heads-up display is made and store their results in its fields, which later
 * steps read back. ShowMerges and OpenOffersOnChests come afterwards, as they tie those results to
 * the finished player and pool. The icon arrays are looked up by position, so the order in which
 * the helpers at the end fill them is part of the contract.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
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
    /// The distance from one build cell to the next. A cell is drawn 8 smaller, 104 of 112, which
    /// leaves the gap between neighbours.
    /// </summary>
    private const float BuildCell = 112f;

    /// <summary>
    /// The game manager must already hold its services, because they are copied from it here.
    /// </summary>
    public static ItemManager Pool(GameManager game, RunChance chance) =>
        new GameObject("ItemManager").AddComponent<ItemManager>(m =>
        {
            m.GameManager = game;
            m.services = game.services;
            // Offers draw from the run's own stream, which the scene sets up before anything that
            // depends on the save, so one seed gives the same stream to every save.
            m.offerRandom = chance.Offers;
            m.arrowBlueIcon = Stars(s => Icons.ArrowAward(ColourFamily.Blue, s));
            m.arrowVioletIcon = Stars(s => Icons.ArrowAward(ColourFamily.Violet, s));
            m.arrowRedIcon = Stars(s => Icons.ArrowAward(ColourFamily.Red, s));
            m.swordBlueIcon = Stars(s => Icons.SwordAward(ColourFamily.Blue, s));
            m.swordVioletIcon = Stars(s => Icons.SwordAward(ColourFamily.Violet, s));
            m.swordRedIcon = Stars(s => Icons.SwordAward(ColourFamily.Red, s));
            m.itemIcon = Each<AwardIcon>(i => Icons.Award(i));
            m.itemE1Icon = Each<FinalAwardIcon>(i => Icons.FinalAward(i));
        });

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 SlotSize = new(320f, 700f);
    /// <summary>
    /// A slot with its highlight rim is 344 wide, so at 345 the rims of neighbours nearly touch
    /// without overlapping, while the cards stay 25 apart.
    /// </summary>
    private const float SlotSpacing = 345f;
    private const float SlotY = 230f;

    /// <summary>The award panel over the whole screen, hidden until an offer opens: title, three slots, the build, reroll and advertisement.</summary>
    public static UISelectBossAward Panel(Transform root, UIGameplay hud, UIManager manager)
    {
        // The dim backdrop catches every touch, so nothing under the panel steers or presses while it is open.
        RectTransform backdrop = UiFactory.Fill("UISelectBossAward", root);
        backdrop.GameObject.AddComponent<Image>(i => i.Color = new Color(0.02f, 0.03f, 0.08f, 0.8f));
        RectTransform title = UiFactory.Rect("Title", backdrop, Middle, new Vector2(0f, 700f), new Vector2(1000f, 130f));
        UiFactory.LocalizedText("Text", title, "HomeScene", "ChooseAward", UiTheme.TitleSize).GetComponent<Label>()!.Color = UiTheme.Accent;

        // The number of slots follows the offer size, but Slot centres them by subtracting one
        // from the index, which suits exactly three. Another size needs a new placing rule.
        var slots = new UIChooseBossAward[ItemManager.OfferSize];
        for (int i = 0; i < slots.Length; i++) slots[i] = Slot(backdrop, i, manager);
        BuildGroupItemUIController build = BuildSummary(backdrop, hud);

        Button reroll = WideButton("buttonReRoll", backdrop, new Vector2(-230f, -560f), UiTheme.Primary, ButtonIcon.Reroll, "Reroll");
        UiFactory.Icon("GoldIcon", reroll.Transform, new Vector2(1f, 0.5f), new Vector2(-120f, 0f), 56f, Icons.Gold);
        Label price = UiFactory.Text("pricetxt", reroll.Transform, new Vector2(1f, 0.5f), new Vector2(-55f, 0f), new Vector2(80f, 70f), "2", UiTheme.BodySize);
        price.Color = UiTheme.Accent;
        Button ads = WideButton("btnAdsGold", backdrop, new Vector2(230f, -560f), UiTheme.Positive, ButtonIcon.Advertisement, "AdGold");
        // Fills the caption's argument from the constant, so the text follows when the amount
        // changes. The search finds the right label because WideButton makes just one localized
        // label.
        ads.GetComponentInChildren<LocalizedLabel>()!.SetArgument("0", UIGameplay.AdGold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UiFactory.Icon("GoldIcon", ads.Transform, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), 56f, Icons.Gold);

        RectTransform notice = UiFactory.Rect("notEnoughGold", backdrop, Middle, new Vector2(-230f, -680f), new Vector2(460f, 70f));
        UiFactory.LocalizedText("Text", notice, OfferTable, "NotEnoughGold", UiTheme.SmallSize).GetComponent<Label>()!.Color = UiTheme.NegativeText;
        notice.GameObject.SetActive(false);
        RectTransform hint = UiFactory.Rect("Keys", backdrop, Middle, new Vector2(0f, -800f), new Vector2(1000f, 70f));
        UiFactory.LocalizedText("Text", hint, OfferTable, "Keys", UiTheme.SmallSize).GetComponent<Label>()!.Color = UiTheme.TextMuted;

        UISelectBossAward panel = backdrop.GameObject.AddComponent<UISelectBossAward>(p =>
        {
            p.itemBuildController = build;
            p.buttonReroll = reroll;
            p._btnGoldAds = ads;
        });
        // The slots were made before the panel was complete, so they learn only now which object
        // they belong to. They get the game object and not the component.
        foreach (UIChooseBossAward slot in slots) slot.uiSelectBossAward = backdrop.GameObject;
        // Both presses go to the heads-up display, which also holds the slots, the price and the
        // notice, so look there for what a reroll does.
        reroll.OnClick.AddListener(hud.OnPressButtonReroll);
        ads.OnClick.AddListener(hud.OnPressButtonAdsGold);
        // Switching off the backdrop hides the whole panel at once, since every widget of the
        // offer is below it.
        backdrop.GameObject.SetActive(false);
        hud.UISelectBossAward = backdrop.GameObject;
        hud.itemBuildController = build;
        hud.allItemSelect = slots;
        hud.buttonReRoll = reroll;
        hud.btnAdsGold = ads;
        hud.pricetxt = price;
        hud.notEnoughGold = notice.GameObject;
        return panel;
    }

    /// <summary>
    /// The table for the wide buttons, the notice and the key hint. The panel's title is read from
    /// the home scene's table instead.
    /// </summary>
    public const string OfferTable = "AwardOffer";

    // An item of the merge popup: flown out by UIMergePet.SpreadX, its outer edge stays inside the 1000-wide popup.
    private const float MergeItemWidth = 300f;

    /// <summary>The pet merge popup over the running game; it catches no touches, so steering goes on under it.</summary>
    public static UIMergePet MergePopup(Transform root, UIGameplay hud)
    {
        // High on the screen and see-through, so the track ahead stays readable while the run goes on.
        RectTransform holder = UiFactory.Rect("UIMergePet", root, Middle, new Vector2(0f, 480f), new Vector2(1000f, 420f));
        Image popup = UiFactory.Panel("Popup", holder, Middle, Vector2.Zero, new Vector2(1000f, 420f), UiTheme.Panel.WithAlpha(0.7f), UiTheme.Radius);
        popup.RaycastTarget = false;
        // The items' starting pose is 150 above this origin, which puts them in the middle of the popup.
        RectTransform origin = UiFactory.Rect("Items", popup.Transform, Middle, new Vector2(0f, -150f), Vector2.Zero);
        var items = new ItemMergePet[3];
        for (int i = 0; i < items.Length; i++)
        {
            RectTransform item = UiFactory.Rect("Item" + i, origin, Middle, UIMergePet.StartPosition, new Vector2(MergeItemWidth, 380f));
            Image icon = UiFactory.Icon("icon", item, Middle, new Vector2(0f, 60f), 210f, Icons.Dog(1));
            RectTransform text = UiFactory.Rect("Info", item, Middle, new Vector2(0f, -125f), new Vector2(MergeItemWidth, 120f));
            LocalizedLabel info = UiFactory.LocalizedText("Text", text, UIChooseBossAward.LocalizeTable, "", UiTheme.SmallSize);
            items[i] = item.GameObject.AddComponent<ItemMergePet>(m =>
            {
                m.icon = icon;
                m.LocalizeString = info.Text;
            });
        }
        // Only the inner popup is switched off. The holder stays on, so the component added to it
        // next is on an active object and can show the popup later.
        popup.GameObject.SetActive(false);
        UIMergePet merge = holder.GameObject.AddComponent<UIMergePet>(m =>
        {
            m.itemMergePet = items;
            m.popup = popup.GameObject;
            m.dogIcon = PetIcons(Icons.Dog);
            m.dragonIcon = PetIcons(Icons.Dragon);
            m.settings = new PlayerSettings(Runtime.Current.Preferences);
        });
        hud.uiMergePet = merge;
        return merge;
    }

    /// <summary>The dog pack and the dragon flight show their merges on the popup.</summary>
    public static void ShowMerges(PlayerInfo player, UIMergePet popup)
    {
        // Both managers must already exist under the player; if either is missing, the assignment
        // fails with a null reference and the scene is not finished.
        player.GetComponentInChildren<DogManager>()!.mergePopup = popup;
        player.GetComponentInChildren<DragonManager>()!.mergePopup = popup;
    }

    /// <summary>
    /// Pets count their stars from one, so index 0 holds the one-star icon and the last index the
    /// icon for the full star count. Stars, used for awards, passes its index on unchanged.
    /// </summary>
    private static Sprite[] PetIcons(Func<int, Sprite> icon)
    {
        var icons = new Sprite[Icons.PetStarCount];
        for (int s = 0; s < icons.Length; s++) icons[s] = icon(s + 1);
        return icons;
    }

    /// <summary>The boss chests open the offer; a dragon boss chest first tells the pool to draw for the dragon boss.</summary>
    public static void OpenOffersOnChests(PlayerCollision collision, UIGameplay hud, ItemManager pool)
    {
        // Subscribe once for each player: a second call would open the offer twice for one chest.
        collision.AwardOfferRequested += hud.OpenUISelectItem;
        // Has to be raised before the offer request of the same chest, or the offer is drawn with
        // the flag still unset. The handler only sets the flag and does not clear it.
        collision.DragonOfferRequested += () => pool.IsBossDragon = true;
    }

    /// <summary>
    /// The index counts from zero and decides place, key badge and identity together: index 0
    /// stands at x -345 with badge 1, index 1 in the middle with badge 2, index 2 at x 345 with
    /// badge 3.
    /// </summary>
    private static UIChooseBossAward Slot(Transform panel, int index, UIManager manager)
    {
        RectTransform holder = UiFactory.Rect("Slot" + index, panel, Middle, new Vector2((index - 1) * SlotSpacing, SlotY), SlotSize + new Vector2(24f, 24f));
        // Made before the card, so it lies behind it, and 24 larger each way, so a rim of 12 shows
        // on every side when it is switched on.
        Image highlight = UiFactory.Panel("Highlight", holder, Middle, Vector2.Zero, SlotSize + new Vector2(24f, 24f), UiTheme.Accent, UiTheme.Radius + 8f);
        highlight.RaycastTarget = false;
        highlight.GameObject.SetActive(false);
        Image card = UiFactory.Panel("Card", holder, Middle, Vector2.Zero, SlotSize, UiTheme.PanelLight, UiTheme.Radius);
        // The button sits on the card and not on the holder, so its state colours leave the
        // highlight alone and the rim takes no presses.
        Button button = card.GameObject.AddComponent<Button>(b => b.TargetGraphic = card);
        Image icon = UiFactory.Icon("icon", card.Transform, Middle, new Vector2(0f, 170f), 250f, Icons.Award(AwardIcon.Health));
        var stars = new List<Image>(Icons.AwardStarCount);
        // Stars stand 56 apart with the third at the card's middle, so a row of five runs from
        // -112 to 112. Another star count would no longer be centred.
        for (int j = 0; j < Icons.AwardStarCount; j++)
            stars.Add(UiFactory.Icon("Star" + j, card.Transform, Middle, new Vector2((j - 2) * 56f, 0f), 52f, Icons.StarFilled));
        RectTransform text = UiFactory.Rect("Description", card.Transform, Middle, new Vector2(0f, -200f), new Vector2(290f, 290f));
        LocalizedLabel description = UiFactory.LocalizedText("Text", text, UIChooseBossAward.LocalizeTable, "", UiTheme.SmallSize);
        // Shares the description's rectangle, so only one of the two should be on at a time. Its
        // entry is fixed here, while the description's is chosen for each offer.
        LocalizedLabel healthText = UiFactory.LocalizedText("Health", text, UIChooseBossAward.LocalizeTable, UIChooseBossAward.EntryKey(UIChooseBossAward.HealthEntry), UiTheme.SmallSize);
        healthText.GameObject.SetActive(false);
        Image badge = UiFactory.Panel("Key", card.Transform, new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(60f, 60f), UiTheme.Panel, 30f);
        // The badge covers a corner of the card and would otherwise take presses meant for the
        // button.
        badge.RaycastTarget = false;
        UiFactory.Text("Text", badge.Transform, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.SmallSize);
        return holder.GameObject.AddComponent<UIChooseBossAward>(s =>
        {
            s.btnChooseAward = button;
            s.icon = icon;
            s.stars = stars;
            s.uiManager = manager;
            s.index = index;
            s.highlight = highlight;
            s.localizeString = description.Text;
            s.healthString = healthText.Text;
            s.descriptionLabel = description.GameObject;
            s.healthLabel = healthText.GameObject;
            s.settings = new PlayerSettings(Runtime.Current.Preferences);
        });
    }

    /// <summary>
    /// The key is looked up in the offer table. The caption sits 10 left of the middle and is only
    /// 200 of 420 wide, which leaves the right end for the gold icon and price that the callers
    /// add.
    /// </summary>
    private static Button WideButton(string name, Transform panel, Vector2 position, Color colour, ButtonIcon glyph, string key)
    {
        Image background = UiFactory.Panel(name, panel, Middle, position, new Vector2(420f, 150f), colour, 45f);
        Button button = background.GameObject.AddComponent<Button>(b => b.TargetGraphic = background);
        UiFactory.Icon("Glyph", background.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 90f, Icons.Button(glyph));
        RectTransform caption = UiFactory.Rect("Caption", background.Transform, Middle, new Vector2(-10f, 0f), new Vector2(200f, 110f));
        UiFactory.LocalizedText("Text", caption, OfferTable, key, UiTheme.BodySize);
        return button;
    }

    private static BuildGroupItemUIController BuildSummary(Transform panel, UIGameplay hud)
    {
        RectTransform row = UiFactory.Rect("BuildGroup", panel, Middle, new Vector2(0f, -330f), new Vector2(1000f, 2f * BuildCell));
        // Two arrays in step: the same index means the same build type in both, and that index is
        // the type's place in BuildOrder.
        var views = new ItemBuildElementUI[BuildOrder.Length];
        var entries = new ItemElementBuild[BuildOrder.Length];
        for (int i = 0; i < BuildOrder.Length; i++)
        {
            ItemBuildType type = BuildOrder[i];
            // The picture is chosen by the type's enum number and not by its place in BuildOrder,
            // so reordering the list moves cells without changing their icons.
            Sprite icon = Icons.BuildEntry((int)type);
            entries[i] = new ItemElementBuild { type = type, icon = icon };
            // Cells are all made at the same point; the controller gets the cell size below so
            // that it can lay them out.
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
    /// The array index is the number passed to the icon function, starting at 0, so a lookup must
    /// use the same count from zero.
    /// </summary>
    private static Sprite[] Stars(Func<int, Sprite> icon)
    {
        var icons = new Sprite[Icons.AwardStarCount];
        for (int s = 0; s < icons.Length; s++) icons[s] = icon(s);
        return icons;
    }

    /// <summary>
    /// Stores each icon at its enum value, so a lookup is a plain index. The values therefore have
    /// to run from 0 without gaps or repeats: 0, 1, 2 fill three places, 0, 1, 5 would fail with an
    /// index out of range, and 0, 1, 1 would leave the last place null.
    /// </summary>
    private static Sprite[] Each<T>(Func<T, Sprite> icon) where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        var icons = new Sprite[values.Length];
        // A generic enum cannot be cast straight to int, hence the conversion.
        for (int i = 0; i < values.Length; i++) icons[Convert.ToInt32(values[i], System.Globalization.CultureInfo.InvariantCulture)] = icon(values[i]);
        return icons;
    }
}
