/*
 * Turns the source of a blow into the fixed text that runs are grouped and labelled by.
 * ChartColours.Causes pairs its colours with the names by their position in All, so adding or
 * moving a name there needs the same change in the colours.
 */
using Quiverline.Game.Core.Run;

namespace Quiverline.Desktop.Simulation;

/// <summary>The names runs.csv and the charts give to what struck the archer last.</summary>
public static class DeathCause
{
    /// <summary>
    /// RunsCsv writes these names without quotes, so none may contain a comma, a quote or a line
    /// break.
    /// </summary>
    public const string Enemy = "enemy";
    public const string BossBody = "boss_body";
    public const string StandingBossBullet = "standing_boss_bullet";
    public const string SwordBossBullet = "sword_boss_bullet";
    public const string DragonBossBullet = "dragon_boss_bullet";
    public const string FinalBossBlow = "final_boss_blow";
    public const string FinalBossBullet = "final_boss_bullet";
    public const string Other = "other";

    /// <summary>Every name, in the order the charts stack them.</summary>
    public static readonly string[] All = [Enemy, BossBody, StandingBossBullet, SwordBossBullet, DragonBossBullet, FinalBossBlow, FinalBossBullet, Other];

    /// <summary>
    /// A source without a case of its own is counted under Other instead of throwing.
    /// </summary>
    public static string Of(HitSource source) => source switch
    {
        HitSource.EnemyBody => Enemy,
        HitSource.BossBody => BossBody,
        HitSource.StandingBossBullet => StandingBossBullet,
        HitSource.SwordBossBullet => SwordBossBullet,
        HitSource.DragonBossBullet => DragonBossBullet,
        HitSource.FinalBossBlow => FinalBossBlow,
        HitSource.FinalBossBullet => FinalBossBullet,
        _ => Other,
    };
}
