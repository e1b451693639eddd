using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Run;

/// <summary>One award slot of the offer: icon, stars and the localised description; its button takes the award.</summary>
public sealed class UIChooseBossAward : Component
{
    public const int HealthEntry = 53;
    public const float GachaSeconds = 1f;

    public Button btnChooseAward = null!;

    /// <summary>The award panel, hidden when the slot is chosen.</summary>
    public GameObject uiSelectBossAward = null!;

    public Image icon = null!;
    public List<Image> stars = new();
    public Label? infoTxt;
    public UIManager uiManager = null!;

    /// <summary>With reduced motion the lottery is short and still; set with the scene.</summary>
    public PlayerSettings? settings;
    public BossItemInfo? itemData;
    public BossE1ItemInfo? E1AwardItem;
    public bool isE1Award;
    public int index;

    /// <summary>The award's description, the entry named by its key.</summary>
    public LocalizedString localizeString = new(LocalizeTable, "");

    /// <summary>
    /// The health award's text (entry 53 with its amount) has a label of its own, so the amount is
    /// formatted only when it changes, not each time the slot turns to or from a health award.
    /// </summary>
    public LocalizedString? healthString;

    public GameObject? descriptionLabel, healthLabel;

    /// <summary>Brightened while the keyboard points at this slot.</summary>
    public Image? highlight;

    public const string LocalizeTable = "BossChess";

    // PERF: entry keys are the decimal texts of small numbers, made once.
    private static readonly string[] EntryKeys = Keys(64);
    private float shownHealth = float.NaN;

    public bool OnGacha { get; private set; }

    /// <summary>Whether the slot holds an award that can be taken now.</summary>
    public bool CanChoose => !OnGacha && (isE1Award ? E1AwardItem is not null : itemData is not null);

    protected override void Awake() => btnChooseAward.OnClick.AddListener(Choose);

    /// <summary>Shows an award at once. <paramref name="info"/> is not used.</summary>
    public void SetInfo(Sprite? icon, int starCount, string info, BossItemInfo? item, int index, BossE1ItemInfo? e1Award, bool isE1Awrad, int localizeIndex, float health)
    {
        isE1Award = isE1Awrad;
        if (icon is not null) this.icon.Sprite = icon;
        if (!isE1Awrad && item is { itemType: ItemType.Dragon }) starCount--;
        ShowStars(starCount);
        if (isE1Awrad) E1AwardItem = e1Award;
        else
        {
            itemData = item;
            this.index = index;
        }
        localizeString.Key = EntryKey(localizeIndex);
        bool isHealth = localizeIndex == HealthEntry && healthString is not null;
        descriptionLabel?.SetActive(!isHealth);
        healthLabel?.SetActive(isHealth);
        if (isHealth && health != shownHealth)
        {
            shownHealth = health;
            healthString!.SetArgument("0", Toolkit.NumberText.Shown(health));
        }
    }

    /// <summary>The lottery after a reroll: flickers through <paramref name="iconArr"/> for a second of real time (with reduced motion, a still third of it) with the caption hidden, then settles.</summary>
    public IEnumerator<object?> IEGachaInfo(Sprite? icon, int starCount, string info, BossItemInfo? item, int index, BossE1ItemInfo? e1Award,
        bool isE1Awrad, int localizeIndex, float health, Sprite?[] iconArr, float delay)
    {
        btnChooseAward.Interactable = false;
        OnGacha = true;
        // An award left from before the reroll must not be taken while the lottery runs.
        itemData = null;
        E1AwardItem = null;
        // The flickering icons belong to no award, so no caption or stars stand beside them until the slot settles.
        descriptionLabel?.SetActive(false);
        healthLabel?.SetActive(false);
        ShowStars(0);
        bool reduced = settings is { IsMotionReduced: true };
        // Reduced motion: a short still pause instead of a second of flicker, the slots' stagger shortened alike.
        float share = reduced ? PlayerSettings.ReducedMotionShare : 1f;
        if (delay > 0f) yield return Wait.Realtime(delay * share);
        float seconds = GachaSeconds * share;
        if (reduced && iconArr.Length > 0) this.icon.Sprite = iconArr[0];
        float timer = 0f;
        int cursor = 0;
        while (timer < seconds)
        {
            timer += Time.UnscaledDeltaTime;
            if (!reduced && iconArr.Length > 0)
            {
                this.icon.Sprite = iconArr[cursor];
                cursor = (cursor + 1) % iconArr.Length;
            }
            yield return null;
        }
        SetInfo(icon, starCount, info, item, index, e1Award, isE1Awrad, localizeIndex, health);
        btnChooseAward.Interactable = true;
        OnGacha = false;
    }

    /// <summary>Stops a lottery that will not finish (the offer closed under it).</summary>
    public void CancelGacha()
    {
        OnGacha = false;
        btnChooseAward.Interactable = true;
    }

    /// <summary>The slot's button: takes the award and resumes the run.</summary>
    public void Choose()
    {
        if (!CanChoose || !uiSelectBossAward.ActiveSelf) return;
        uiManager.UIGamePlay.ChooseAward(this);
    }

    /// <summary>Distance between the centres of two stars, in canvas units.</summary>
    public float starSpacing = 56f;

    // The shown stars sit centred under the icon.
    private void ShowStars(int starCount)
    {
        int shown = Math.Clamp(starCount, 0, stars.Count);
        for (int j = 0; j < stars.Count; j++)
        {
            bool on = j < starCount;
            stars[j].GameObject.SetActive(on);
            if (!on) continue;
            RectTransform star = stars[j].RectTransform;
            star.AnchoredPosition = new System.Numerics.Vector2((j - (shown - 1) * 0.5f) * starSpacing, star.AnchoredPosition.Y);
        }
    }

    /// <summary>The entry key of a localised award text: the decimal text of its number.</summary>
    public static string EntryKey(int id) =>
        (uint)id < (uint)EntryKeys.Length ? EntryKeys[id] : id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Keys(int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++) keys[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
