using System.Globalization;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Toolkit;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// One stored run in the records view: rank, score, date, duration, the damage of each source (in
/// words and as a small stacked bar of arrow, sword, dog and dragon) and the build's icons.
/// </summary>
public sealed class RecordUIElement : Component
{
    public Label Rank = null!, Score = null!;

    /// <summary>The date in the selected language's order; the save keeps it as "dd/MM/yyyy".</summary>
    public LocalizedLabel DateTime = null!;
    public LocalizedLabel Duration = null!;
    public LocalizedLabel ArrowDamage = null!, SwordDamage = null!, ImpactDamage = null!, DogDamage = null!, DragonDamage = null!;
    public List<ItemBuildElementUI> itemBuildElementUIs = new();

    /// <summary>Bow icons: blue, red, purple.</summary>
    public Sprite[] arrowIcon = [];

    /// <summary>Sword icons: blue, red, purple.</summary>
    public Sprite[] swordIcon = [];

    /// <summary>The stacked bar's segments (arrow, sword, dog, dragon) inside the bar of width <see cref="barWidth"/>.</summary>
    public RectTransform[] damageBar = [];
    public float barWidth;

    /// <summary>Shown on the best run only.</summary>
    public GameObject? bestMark;

    /// <summary>Says the speed of a run played slower than full speed; hidden at full speed.</summary>
    public LocalizedLabel? speedMark;

    public void SetInfo(int rank, int score, string dateTime, float duration, float arrowDamage, float swordDamage, float impactDamage,
        float dogDamage, float dragonDamage, ItemElementBuild[] buildItemRecordList)
    {
        Rank.Text = rank.ToString(CultureInfo.InvariantCulture);
        Score.Text = score.ToString(CultureInfo.InvariantCulture);
        SetDate(dateTime);
        bestMark?.SetActive(rank == 1);
        SetDuration(duration);
        SetDamage(ArrowDamage, arrowDamage);
        SetDamage(SwordDamage, swordDamage);
        SetDamage(ImpactDamage, impactDamage);
        SetDamage(DogDamage, dogDamage);
        SetDamage(DragonDamage, dragonDamage);
        SetBar(arrowDamage, swordDamage, dogDamage, dragonDamage);
        for (int i = 0; i < itemBuildElementUIs.Count; i++) SetBuildView(itemBuildElementUIs[i], buildItemRecordList);
    }

    public void SetGameSpeed(int percent)
    {
        if (speedMark is null) return;
        speedMark.GameObject.SetActive(percent < 100);
        speedMark.SetArgument("0", percent);
    }

    private void SetDate(string stored)
    {
        bool known = System.DateTime.TryParseExact(stored, RecordManager.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out System.DateTime date);
        // A date the save holds in another form is shown as it stands rather than dropped.
        DateTime.Enabled = known;
        if (!known)
        {
            DateTime.GetComponent<Label>()!.Text = stored;
            return;
        }
        DateTime.SetArgument("0", date.Day.ToString("00", CultureInfo.InvariantCulture));
        DateTime.SetArgument("1", date.Month.ToString("00", CultureInfo.InvariantCulture));
        DateTime.SetArgument("2", date.Year.ToString(CultureInfo.InvariantCulture));
    }

    private void SetDuration(float duration)
    {
        float seconds = MathF.Max(0f, duration);
        Duration.SetArgument("0", ((int)MathF.Floor(seconds / 60f)).ToString("00", CultureInfo.InvariantCulture));
        Duration.SetArgument("1", ((int)MathF.Floor(seconds % 60f)).ToString("00", CultureInfo.InvariantCulture));
    }

    private static void SetDamage(LocalizedLabel label, float sum) => label.SetArgument("0", Utils.ConvertMoneyToString(MathF.Truncate(sum)));

    private void SetBar(float arrow, float sword, float dog, float dragon)
    {
        ReadOnlySpan<float> parts = [arrow, sword, dog, dragon];
        float total = 0f;
        foreach (float part in parts) total += MathF.Max(0f, part);
        float x = 0f;
        for (int i = 0; i < damageBar.Length && i < parts.Length; i++)
        {
            float width = total > 0f ? barWidth * MathF.Max(0f, parts[i]) / total : 0f;
            RectTransform segment = damageBar[i];
            segment.GameObject.SetActive(width > 0f);
            segment.SizeDelta = new System.Numerics.Vector2(width, segment.SizeDelta.Y);
            segment.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
            x += width;
        }
    }

    private void SetBuildView(ItemBuildElementUI view, ItemElementBuild[] build)
    {
        int position = EntryPosition(view.ItemBuildType);
        if (position < 0) return;
        // A record stored by an older or damaged save may hold fewer entries than the build has lines.
        if (position >= build.Length)
        {
            view.SetInfoOnHomeUI(0);
            return;
        }
        ItemElementBuild entry = build[position];
        if (position == 0 && ColourIndex(entry.type, ItemBuildType.BOWBLUE) is int bow && bow < arrowIcon.Length) view.icon.Sprite = arrowIcon[bow];
        if (position == 1 && ColourIndex(entry.type, ItemBuildType.SWORDBLUE) is int sword && sword < swordIcon.Length) view.icon.Sprite = swordIcon[sword];
        view.SetInfoOnHomeUI(entry.info);
    }

    // Blue, red and purple follow each other in the build types, from the blue one.
    private static int? ColourIndex(ItemBuildType type, ItemBuildType blue) =>
        type >= blue && type <= blue + 2 ? type - blue : null;

    /// <summary>Where a stored build keeps the entry of a view's type, or -1 for a type the records do not show.</summary>
    public static int EntryPosition(ItemBuildType type) => type switch
    {
        ItemBuildType.BOW => 0,
        ItemBuildType.SWORD => 1,
        ItemBuildType.CRIT => 2,
        ItemBuildType.SPEEDCAPE => 3,
        ItemBuildType.REDUCE => 4,
        ItemBuildType.DOUBLEENEMY => 5,
        ItemBuildType.LIFESTEAL => 6,
        ItemBuildType.PRIRCE => 7,
        ItemBuildType.DRAGON => 8,
        ItemBuildType.DOG => 9,
        ItemBuildType.RINGSWORDDAMAGE => 10,
        ItemBuildType.RINGSWORDCOUNT => 11,
        ItemBuildType.RINGARROWDAMAGE => 12,
        ItemBuildType.RINGARROWCOUNT => 13,
        ItemBuildType.RINGHEALTH => 14,
        ItemBuildType.RINGPET => 15,
        ItemBuildType.RINGGOLD => 16,
        ItemBuildType.HEALTH => 17,
        _ => -1,
    };
}
