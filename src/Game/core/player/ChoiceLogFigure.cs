namespace Quiverline.Game.Core.Player;

/// <summary>Which figure a taken offer's analytics event carries.</summary>
public enum ChoiceLogFigure
{
    /// <summary>The offer's value as it stands.</summary>
    Value,

    /// <summary>The wave band (the wave over six), not the value: health values grow with the wave.</summary>
    WaveBand,

    /// <summary>A factor logged as the cut it makes, in percent.</summary>
    PercentCut,

    /// <summary>The value, or ten times it with the "below one" event when it is under 1.</summary>
    TenthsBelowOne,
}
