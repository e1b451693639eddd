using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Engine.UI;

namespace Quiverline.Game.Core.Run;

/// <summary>The sword boss chest; its label says whether it opens the award offer or mounts the sword.</summary>
public sealed class ChessBoss : Component
{
    public readonly LocalizedString _localzieString = new("BossChess", "61");
    public WorldLabel? label;

    /// <summary>Chooses the label: the award offer when the archer already rides the sword, else the sword ride.</summary>
    public void ChangeLocalizeString(bool ownRiding)
    {
        _localzieString.Table = ownRiding ? "HomeScene" : "BossChess";
        _localzieString.Key = ownRiding ? "ChooseAward" : "61";
        if (label is not null) label.Text = _localzieString.Value;
    }
}
