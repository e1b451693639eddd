using System.Globalization;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Player;

/// <summary>Taking the stat offers of boosters and ordinary chests (their rules: <see cref="ChoiceRuleTable"/>).</summary>
public sealed partial class PlayerInfo
{
    public const string ChoiceEvent = "choose_option_{0}_stat_{1}";
    public const string ChoiceEventBelowOne = "choose_option_{0}_stat_z{1}";

    /// <summary>The flying swords; absent until the sword manager is in the scene.</summary>
    public ISwordAwards? swordManager;

    /// <summary>The dog pack; absent until the dog manager is in the scene.</summary>
    public IDogAwards? dogManager;

    /// <summary>The dragon flight; absent until the dragon manager is in the scene.</summary>
    public IDragonAwards? dragonManager;

    /// <summary>A booster's offer, applied and logged.</summary>
    public void TakeChoiceAward(int id, float value)
    {
        if (ChoiceRuleOf(id) is not { } rule) return;
        rule.Apply(this, value);
        string name = ChoiceEventName(rule, value, GameManager.CurrentWave);
        services.Analytics.LogEvent(name);
    }

    /// <summary>An ordinary chest's offer: the same changes, unlogged, and the dog choice brings a dog.</summary>
    public void TakeMobAward(int id, float value)
    {
        if (id == ChoiceIds.Dog)
        {
            dogManager?.SpawnDog(1, 1, true);
            return;
        }
        ChoiceRuleOf(id)?.Apply(this, value);
    }

    /// <summary>Adds arrow units; more than 14 unlock an achievement, and 30 or more a second.</summary>
    public void AddArrowUnits(int units)
    {
        arrowCount += units;
        if (arrowCount <= 14) return;
        UnlockAchievement(AchievementIds.FifteenArrowsPerShot);
        if (arrowCount >= 30) UnlockAchievement(AchievementIds.ThirtyArrowsPerShot);
    }

    /// <summary>The analytics name of a booster offer, or null for an id that is no stat offer.</summary>
    public static string? ChoiceEventName(int id, float value, int currentWave) =>
        ChoiceRuleOf(id) is { } rule ? ChoiceEventName(rule, value, currentWave) : null;

    private static string ChoiceEventName(ChoiceRule rule, float value, int currentWave)
    {
        (float logged, bool belowOne) = rule.Figure switch
        {
            ChoiceLogFigure.WaveBand => (currentWave / 6, false),
            ChoiceLogFigure.PercentCut => (MathF.Round(1f - value, 2, MidpointRounding.ToEven) * 100f, false),
            ChoiceLogFigure.TenthsBelowOne when value < 1f => (value * 10f, true),
            _ => (value, false),
        };
        return string.Format(CultureInfo.InvariantCulture, belowOne ? ChoiceEventBelowOne : ChoiceEvent, rule.LogKey, NumberText.Logged(logged));
    }
}
