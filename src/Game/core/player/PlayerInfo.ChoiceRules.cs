using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Player;

/// <summary>The one table of stat offers that boosters and ordinary chests make, by choice id.</summary>
public sealed partial class PlayerInfo
{
    // PERF: static lambdas, built once; taking an offer calls one without allocating.
    private static readonly ChoiceRule[] ChoiceRuleTable =
    [
        new(ChoiceIds.ArrowDamage, "adamage", ChoiceLogFigure.Value, static (p, v) =>
        {
            p.arrowDamage += v;
            p.CheckUnlockArrowDamageAchievement();
        }),
        new(ChoiceIds.ArrowDistance, "adistance", ChoiceLogFigure.Value,
            static (p, v) => (p.arrowDistance, p.maxDistance) = GrowRange(p.arrowDistance, p.maxDistance, v)),
        new(ChoiceIds.ArrowFrequency, "afrequnecy", ChoiceLogFigure.Value, static (p, v) => p.ArrowFrequency = p.arrowFrequency + v),
        new(ChoiceIds.ArrowSpeed, "aspeed", ChoiceLogFigure.Value, static (p, v) => p.arrowSpeed += v),
        new(ChoiceIds.Health, "health", ChoiceLogFigure.WaveBand, static (p, v) => p.HP = p.hp + v),
        new(ChoiceIds.Dodge, "dodge", ChoiceLogFigure.Value, static (p, v) => p.AddDodge((int)v)),
        new(ChoiceIds.SwordCooldown, "scooldown", ChoiceLogFigure.PercentCut, static (p, v) =>
        {
            if (v != 0f) p.swordManager?.ScaleCooldown(v);
        }),
        new(ChoiceIds.SwordCount, "scount", ChoiceLogFigure.Value, static (p, v) => p.swordManager?.SpawnSword((int)v)),
        new(ChoiceIds.SwordDamage, "sdamage", ChoiceLogFigure.TenthsBelowOne, static (p, v) => p.swordManager?.AddSwordDamage(v)),
        new(ChoiceIds.SwordDistance, "sdistance", ChoiceLogFigure.Value, static (p, v) => p.swordManager?.AddSwordDistance(v)),
    ];

    /// <summary>The rule of a stat offer, or null for an id that is none (the chests' dog included).</summary>
    public static ChoiceRule? ChoiceRuleOf(int id)
    {
        foreach (ChoiceRule rule in ChoiceRuleTable)
        {
            if (rule.Id == id) return rule;
        }
        return null;
    }
}
