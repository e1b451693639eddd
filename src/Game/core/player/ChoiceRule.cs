namespace Quiverline.Game.Core.Player;

/// <summary>One stat offer: its choice id, the key and figure its analytics event logs, and what it does to the archer.</summary>
public sealed record ChoiceRule(int Id, string LogKey, ChoiceLogFigure Figure, Action<PlayerInfo, float> Apply);
