using System.Globalization;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// The game's analytics event names, lower case with underscores. Names with numbers in them are
/// formats with positional placeholders; the helpers fill them with invariant decimal numbers.
/// </summary>
public static class AnalyticsEvents
{
    public const string StartGameHome = "start_game_home";
    public const string StartGameEndGame = "start_game_endgame";
    public const string StartGameSetting = "start_game_setting";
    public const string FinishGameWave = "finish_game_wave_{0}";
    public const string CrossWave = "cross_wave_{0}";
    public const string ChooseBossStar = "choose_boss_{0}_star_{1}";
    public const string ChooseOptionStat = "choose_option_{0}_stat_{1}";
    public const string ChooseOptionStatZ = "choose_option_{0}_stat_z{1}";
    public const string RerollNormalBoss = "reroll_normalboss_{0}";
    public const string RerollFinalBoss = "reroll_finalboss_{0}";
    public const string Revive = "revive";
    public const string AdRewardFirstChoice = "ad_reward_firstchoice";
    public const string AdRewardGoldEndGame = "ad_reward_gold_endgame";
    public const string AdRewardGoldReroll = "ad_reward_gold_reroll";
    public const string AdRewardRevive = "ad_reward_revive";
    public const string AdRewardGoldUpgrade = "ad_reward_gold_upgrade";
    public const string UnlockUpgrade = "unlock_upgrade_{0}_{1}";
    public const string CheckpointSingleDigit = "checkpoint_0{0}";
    public const string Checkpoint = "checkpoint_{0}";
    public const string Score = "score_{0}";

    /// <summary>The stat words of "choose_option_{0}_stat_{1}", as the chest choices name them.</summary>
    public static readonly IReadOnlyList<string> OptionStats =
        ["adamage", "adistance", "afrequnecy", "aspeed", "health", "dodge", "scooldown", "scount", "sdamage", "sdistance"];

    public static string Format(string format, long value) => string.Format(CultureInfo.InvariantCulture, format, value);

    public static string Format(string format, object first, object second) => string.Format(CultureInfo.InvariantCulture, format, first, second);

    /// <summary>"checkpoint_0N" for checkpoints 1 to 9 (two digits), "checkpoint_N" from 10 on.</summary>
    public static string CheckpointName(int checkpoint) => Format(checkpoint <= 9 ? CheckpointSingleDigit : Checkpoint, checkpoint);

    /// <summary>
    /// The "finish_game_wave_{0}" name for a run that ended at <paramref name="wave"/>: waves 3 to 8 as
    /// they are, from 9 on the wave rounded down to 9, 15, 21, …; null below wave 3 (nothing is logged).
    /// </summary>
    public static string? FinishGameWaveName(int wave)
    {
        if (wave < 3) return null;
        int bucket = wave <= 8 ? wave : wave - (wave - 3) % 6;
        return Format(FinishGameWave, bucket);
    }
}
