/*
 * Turns a row type into display text by reading the player or the sword, dog and dragon managers
 * anew on each call, with no figure kept between calls. Of picks the source, and the small helpers
 * below it do the formatting. A null manager reads as zero, so its rows still get text, while the
 * player has no such fallback and must be present for the rows that read it.
 */
using System.Globalization;
using Quiverline.Engine.Localization;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.UI.Run;

/// <summary>The text of a pause-menu row: the archer's figure that its type names.</summary>
public static class PauseRowValue
{
    /// <summary>
    /// The placeholder takes an amount that is already text, so the number's own formatting happens
    /// before this string is applied.
    /// </summary>
    public const string SpeedBonusFormat = "<color=#00FFFF>+{0}</color>";

    /// <summary>
    /// Keeps counts and the bonus text independent of the machine's culture; the sword cooldown
    /// uses Localization.NumberFormat instead.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The row's text, or null for a type without a figure (the row keeps its text).</summary>
    public static string? Of(ItemSettingType type, PlayerInfo player, SwordManager? swords, DogManager? dogs, DragonManager? dragons) => type switch
    {
        ItemSettingType.ARROWDAMAGE => ArrowDamage(player),
        ItemSettingType.ARROWFREQUENCY => Number(player.ArrowFrequency),
        ItemSettingType.ARROWSPEED => Number(player.ArrowSpeed),
        ItemSettingType.ARROWDISTANCE => Number(player.ArrowDistance),
        ItemSettingType.ARROWCOUNT => player.ArrowCount.ToString(Invariant),
        ItemSettingType.SWORDDAMAGE => Number(swords?.swordDamage ?? 0f),
        ItemSettingType.SWORDCOOLDOWN => (swords?.SwordCooldown ?? 0f).ToString("F1", Localization.NumberFormat) + "s",
        ItemSettingType.SWORDSPEED => Number(swords?.SwordSpeed ?? 0f),
        ItemSettingType.SWORDDISTANCE => Number(swords?.swordDistance ?? 0f),
        ItemSettingType.SWORDCOUNT => (swords?.SwordCount ?? 0).ToString(Invariant),
        ItemSettingType.CRIT => Percent(player.CritChance),
        ItemSettingType.SPEEDCAPE => Percent(player.SpeedyCape),
        ItemSettingType.REDUCE => Percent(player.ReduceImpactDamage),
        ItemSettingType.LIFESTEAL => Percent(player.Lifesteal),
        ItemSettingType.PRIRCE => Percent(player.PierceDamage),
        >= ItemSettingType.DRAGONLEVEL1 and <= ItemSettingType.DRAGONLEVEL5 => Count(dragons?.FindDragonCountWithLevel(type - ItemSettingType.DRAGONLEVEL1 + 1)),
        >= ItemSettingType.DOGLEVEL1 and <= ItemSettingType.DOGLEVEL5 => Count(dogs?.FindDogCountWithLevel(type - ItemSettingType.DOGLEVEL1 + 1)),
        _ => null,
    };

    /// <summary>The base damage, then the speedy cape's bonus in cyan; both cut to whole numbers.</summary>
    public static string ArrowDamage(PlayerInfo player) =>
        Utils.ConvertMoneyToString(MathF.Truncate(player.ArrowDamageForUI)) +
        string.Format(Invariant, SpeedBonusFormat, Utils.ConvertMoneyToString(MathF.Truncate(player.SpeedyCapeDamage)));

    private static string Number(float value) => NumberText.Shown(value);

    /// <summary>
    /// Takes a fraction, not a percentage: a share of 0.25 is passed on as 25 before the sign is
    /// added.
    /// </summary>
    private static string Percent(float share) => NumberText.Shown(share * 100f) + "%";

    /// <summary>
    /// Nullable because the callers use ?. on the pet managers: a missing manager arrives as null
    /// and shows as 0.
    /// </summary>
    private static string Count(int? pets) => (pets ?? 0).ToString(Invariant);
}
