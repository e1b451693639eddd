/*
 * Tags a build line with its kind, using explicit numbers from 0 to 23. Stored records choose
 * their icon by this value, so renumbering members can change what an old run shows.
 */
namespace TarnCore.Game.Model;

/// <summary>What a line of a run's build stands for.</summary>
public enum ItemBuildType
{
    BOW = 0,
    BOWBLUE = 1,
    BOWRED = 2,
    BOWPURPLE = 3,
    SWORD = 4,
    SWORDBLUE = 5,
    SWORDRED = 6,
    SWORDPURPLE = 7,
    CRIT = 8,
    SPEEDCAPE = 9,
    REDUCE = 10,
    LIFESTEAL = 11,
    PRIRCE = 12,
    DRAGON = 13,
    DOG = 14,
    RINGSWORDDAMAGE = 15,
    RINGSWORDCOUNT = 16,
    RINGARROWDAMAGE = 17,
    RINGARROWCOUNT = 18,
    RINGHEALTH = 19,
    RINGPET = 20,
    RINGGOLD = 21,
    HEALTH = 22,
    DOUBLEENEMY = 23,
}
