namespace Quiverline.Game.Content.Art.Icons;

/// <summary>The award icons besides arrows and swords, numbered as the award pool's list of other award icons.</summary>
public enum AwardIcon
{
    Crit = 0,
    Lifesteal = 1,
    Piercing = 2,
    ImpactBelt = 3,
    SpeedyCape = 4,
    DoubleEnemy = 5,
    Health = 6,
    Dog = 7,
    Dragon = 8,

    /// <summary>The dragon offered right after a dragon boss (it comes at star 2).</summary>
    DragonBoss = 9,
}

/// <summary>The final boss's award icons, numbered as the award pool's list of final-boss icons.</summary>
public enum FinalAwardIcon
{
    SwordDamage = 0,
    SwordCount = 1,
    ArrowCount = 2,
    Health = 3,
    PetCount = 4,
    ArrowDamage = 5,
    Gold = 6,
}

/// <summary>The round buttons of the screens.</summary>
public enum ButtonIcon
{
    Settings = 0,
    Pause = 1,
    Reroll = 2,
    Advertisement = 3,
    Close = 4,
}
