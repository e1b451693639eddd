/*
 * Selects the figure that PauseRowValue.Of turns into text for a pause-menu row.
 */
namespace Quiverline.Game.UI.Run;

/// <summary>What a row of the pause menu shows of the archer's build.</summary>
public enum ItemSettingType
{
    ARROWDAMAGE = 0,
    ARROWFREQUENCY = 1,
    ARROWSPEED = 2,
    ARROWDISTANCE = 3,
    ARROWCOUNT = 4,
    SWORDDAMAGE = 5,
    SWORDCOOLDOWN = 6,
    SWORDSPEED = 7,
    SWORDDISTANCE = 8,
    SWORDCOUNT = 9,
    CRIT = 10,
    SPEEDCAPE = 11,
    REDUCE = 12,
    LIFESTEAL = 13,
    PRIRCE = 14,
    /// <summary>
    /// The five dragon levels, like the five dog levels, must stay consecutive: the pet level is
    /// computed by offset, so DRAGONLEVEL3 gives 17 - 15 + 1 = 3.
    /// </summary>
    DRAGONLEVEL1 = 15,
    DRAGONLEVEL2 = 16,
    DRAGONLEVEL3 = 17,
    DRAGONLEVEL4 = 18,
    DRAGONLEVEL5 = 19,
    DOGLEVEL1 = 20,
    DOGLEVEL2 = 21,
    DOGLEVEL3 = 22,
    DOGLEVEL4 = 23,
    DOGLEVEL5 = 24,
}
