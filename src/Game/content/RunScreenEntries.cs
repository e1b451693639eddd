using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Content;

/// <summary>Entries of the run screens' table: the revive, end-of-run and pause screens, and one per pause row type.</summary>
public static class RunScreenEntries
{
    public const string ReviveTitle = "ReviveTitle";
    public const string ReviveButton = "ReviveButton";
    public const string ReviveClose = "ReviveClose";
    public const string EndTitle = "EndTitle";
    public const string EndScore = "EndScore";
    public const string EndGold = "EndGold";
    public const string EndPlayAgain = "EndPlayAgain";
    public const string EndHome = "EndHome";
    public const string EndTutorial = "EndTutorial";
    public const string PauseTitle = "PauseTitle";
    public const string PauseResume = "PauseResume";
    public const string PauseRestart = "PauseRestart";
    public const string PauseHome = "PauseHome";
    public const string PauseFocus = "PauseFocus";
    public const string RestartAsk = "RestartAsk";
    public const string HomeAsk = "HomeAsk";
    public const string Yes = "Yes";
    public const string No = "No";

    /// <summary>The sign at the top of a run that shows where the next boss stands.</summary>
    public const string BossAhead = "BossAhead";

    /// <summary>Every entry: the screens' texts, then the row names keyed by their type's name.</summary>
    public static string[] All()
    {
        var keys = new List<string>
        {
            ReviveTitle, ReviveButton, ReviveClose, EndTitle, EndScore, EndGold, EndPlayAgain, EndHome, EndTutorial,
            PauseTitle, PauseResume, PauseRestart, PauseHome, PauseFocus, RestartAsk, HomeAsk, Yes, No, BossAhead,
        };
        keys.AddRange(Enum.GetNames<ItemSettingType>());
        return keys.ToArray();
    }
}
